using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;

namespace Snaglist.Game.Common;

/// <summary>
/// The base of every event channel: a shared asset that producers raise events on and consumers subscribe
/// to, made once by the scene's composition and handed to both sides. Each channel declares its own events
/// and a raiser beside each; raising calls the subscribers in the order they subscribed, and does nothing
/// when there are none. A subscriber that throws is logged and the others still hear the event.
/// </summary>
public abstract class EventChannel
{
    protected EventChannel() => Name = GetType().Name;

    /// <summary>The asset's name, for messages.</summary>
    public string Name { get; init; }

    public override string ToString() => Name;

    /// <summary>Calls each subscriber of <paramref name="handlers"/> in order; one that throws is logged and skipped.</summary>
    public static void Invoke(Action? handlers, string eventName)
    {
        if (handlers is null)
        {
            return;
        }
        if (handlers.HasSingleTarget)
        {
            Run(handlers, eventName);
            return;
        }
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            Run(handler, eventName);
        }
    }

    /// <summary>Calls each subscriber of <paramref name="handlers"/> with <paramref name="argument"/>, in order.</summary>
    public static void Invoke<T>(Action<T>? handlers, T argument, string eventName)
    {
        if (handlers is null)
        {
            return;
        }
        if (handlers.HasSingleTarget)
        {
            Run(handlers, argument, eventName);
            return;
        }
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            Run(handler, argument, eventName);
        }
    }

    /// <summary>Calls each subscriber of <paramref name="handlers"/> with two arguments, in order.</summary>
    public static void Invoke<T1, T2>(Action<T1, T2>? handlers, T1 first, T2 second, string eventName)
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
                Report(ex, eventName);
            }
        }
    }

    /// <summary>Calls each subscriber of <paramref name="handlers"/> with three arguments, in order.</summary>
    public static void Invoke<T1, T2, T3>(Action<T1, T2, T3>? handlers, T1 first, T2 second, T3 third, string eventName)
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
                Report(ex, eventName);
            }
        }
    }

    private static void Run(Action handler, string eventName)
    {
        try
        {
            handler();
        }
        catch (Exception ex) when (ex is not FatalEngineException)
        {
            Report(ex, eventName);
        }
    }

    private static void Run<T>(Action<T> handler, T argument, string eventName)
    {
        try
        {
            handler(argument);
        }
        catch (Exception ex) when (ex is not FatalEngineException)
        {
            Report(ex, eventName);
        }
    }

    // Logged like a failing component callback; a runtime that asks for callback errors to surface (tests) gets it thrown.
    private static void Report(Exception error, string eventName)
    {
        Log.Exception(error, $"A subscriber of {eventName} failed");
        if (Runtime.CurrentOrNull is { RethrowCallbackExceptions: true })
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(error);
        }
    }
}
