using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;

namespace Snaglist.Game.Common;

/// <summary>
/// The base of every event channel: a shared asset that producers raise events on and consumers subscribe
/// to, made once by the scene's composition and handed to both sides. Each channel declares its own events
/// and a raiser beside each; raising calls the subscribers in the order they subscribed, and does nothing
/// when there are none. A subscriber that throws is logged to the channel's runtime and the others still hear
/// the event.
/// </summary>
public abstract class EventChannel
{
    protected EventChannel() => Name = GetType().Name;

    /// <summary>The asset's name, for messages.</summary>
    public string Name { get; init; }

    /// <summary>
    /// The runtime whose log hears of a failing subscriber (and which may ask for the failure to be thrown);
    /// a channel given none logs to the process-wide book.
    /// </summary>
    public Runtime? Runtime { get; set; }

    /// <summary>Where the channel tells what goes wrong: its runtime's log, else the process-wide book.</summary>
    protected LogBook Log => Runtime?.Log ?? Engine.Logging.Log.Fallback;

    public override string ToString() => Name;

    /// <summary>Calls each subscriber of <paramref name="handlers"/> in order; one that throws is logged and skipped.</summary>
    public static void Invoke(Runtime? runtime, Action? handlers, string eventName)
    {
        if (handlers is null)
        {
            return;
        }
        if (handlers.HasSingleTarget)
        {
            Run(runtime, handlers, eventName);
            return;
        }
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            Run(runtime, handler, eventName);
        }
    }

    /// <summary>Calls each subscriber of <paramref name="handlers"/> with <paramref name="argument"/>, in order; failures go to <paramref name="runtime"/>.</summary>
    public static void Invoke<T>(Runtime? runtime, Action<T>? handlers, T argument, string eventName)
    {
        if (handlers is null)
        {
            return;
        }
        if (handlers.HasSingleTarget)
        {
            Run(runtime, handlers, argument, eventName);
            return;
        }
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            Run(runtime, handler, argument, eventName);
        }
    }

    /// <summary>Calls each subscriber of <paramref name="handlers"/> with two arguments, in order.</summary>
    public static void Invoke<T1, T2>(Runtime? runtime, Action<T1, T2>? handlers, T1 first, T2 second, string eventName)
    {
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(first, second);
            }
            catch (Exception ex) when (ex is not FatalEngineException)
            {
                Report(runtime, ex, eventName);
            }
        }
    }

    /// <summary>Calls each subscriber of <paramref name="handlers"/> with three arguments, in order.</summary>
    public static void Invoke<T1, T2, T3>(Runtime? runtime, Action<T1, T2, T3>? handlers, T1 first, T2 second, T3 third, string eventName)
    {
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(first, second, third);
            }
            catch (Exception ex) when (ex is not FatalEngineException)
            {
                Report(runtime, ex, eventName);
            }
        }
    }

    private static void Run(Runtime? runtime, Action handler, string eventName)
    {
        try
        {
            handler();
        }
        catch (Exception ex) when (ex is not FatalEngineException)
        {
            Report(runtime, ex, eventName);
        }
    }

    private static void Run<T>(Runtime? runtime, Action<T> handler, T argument, string eventName)
    {
        try
        {
            handler(argument);
        }
        catch (Exception ex) when (ex is not FatalEngineException)
        {
            Report(runtime, ex, eventName);
        }
    }

    // Logged like a failing component callback; a runtime that asks for callback errors to surface (tests) gets it thrown.
    private static void Report(Runtime? runtime, Exception error, string eventName)
    {
        (runtime?.Log ?? Engine.Logging.Log.Fallback).Exception(error, $"A subscriber of {eventName} failed");
        if (runtime is { RethrowCallbackExceptions: true })
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(error);
        }
    }
}
