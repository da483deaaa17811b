/*
 * Finds the method on a component that an animation event should call and wraps it in a delegate
 * bound to that component. Find filters the public instance methods by name, ranks their parameter
 * lists against the event and builds a receiver from the lowest rank, or returns null if none
 * fits. The constructor fills just one of the delegate fields according to the parameter type, and
 * Invoke calls that one with the matching value from the event passed to it.
 */
using System.Reflection;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Animation;

/// <summary>The method an animation event calls on one component, as a typed delegate made once.</summary>
internal sealed class EventReceiver
{
    private readonly Action? _call;
    private readonly Action<string?>? _callWithString;
    private readonly Action<float>? _callWithFloat;
    private readonly Action<int>? _callWithInt;
    private readonly Action<AnimationEvent>? _callWithEvent;

    private EventReceiver(Component target, MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            _call = (Action)Delegate.CreateDelegate(typeof(Action), target, method);
            return;
        }
        var type = parameters[0].ParameterType;
        if (type == typeof(string))
        {
            _callWithString = (Action<string?>)Delegate.CreateDelegate(typeof(Action<string?>), target, method);
        }
        else if (type == typeof(float))
        {
            _callWithFloat = (Action<float>)Delegate.CreateDelegate(typeof(Action<float>), target, method);
        }
        else if (type == typeof(int))
        {
            _callWithInt = (Action<int>)Delegate.CreateDelegate(typeof(Action<int>), target, method);
        }
        else
        {
            // Relies on Rank having let through no other parameter type; CreateDelegate would
            // throw on a signature that does not fit.
            _callWithEvent = (Action<AnimationEvent>)Delegate.CreateDelegate(typeof(Action<AnimationEvent>), target, method);
        }
    }

    /// <summary>
    /// The receiver on <paramref name="target"/>: a public void method of the event's name taking nothing, a
    /// string, a float, an int or the event. A method taking the argument the event carries wins over others.
    /// </summary>
    public static EventReceiver? Find(Component target, AnimationEvent animationEvent)
    {
        MethodInfo? best = null;
        var bestRank = int.MaxValue;
        foreach (var method in target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            // A generic method definition has open type parameters and cannot be bound to a
            // delegate.
            if (method.Name != animationEvent.FunctionName || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
            {
                continue;
            }
            var rank = Rank(method.GetParameters(), animationEvent);
            // The strict comparison keeps the first of equally ranked methods and never accepts
            // int.MaxValue, so best stays null when nothing fits. For an event carrying only the
            // int 5, overloads taking a string, an int and nothing rank 3, 0 and 2, and the int
            // one is chosen.
            if (rank < bestRank)
            {
                best = method;
                bestRank = rank;
            }
        }
        return best is null ? null : new EventReceiver(target, best);
    }

    public void Invoke(AnimationEvent animationEvent)
    {
        if (_call is not null)
        {
            _call();
        }
        else if (_callWithString is not null)
        {
            _callWithString(animationEvent.StringParameter);
        }
        else if (_callWithFloat is not null)
        {
            _callWithFloat(animationEvent.FloatParameter);
        }
        else if (_callWithInt is not null)
        {
            _callWithInt(animationEvent.IntParameter);
        }
        else
        {
            _callWithEvent?.Invoke(animationEvent);
        }
    }

    // Lower is better; int.MaxValue means the method cannot receive the event.
    private static int Rank(ParameterInfo[] parameters, AnimationEvent animationEvent)
    {
        if (parameters.Length == 0)
        {
            return 2;
        }
        if (parameters.Length > 1)
        {
            return int.MaxValue;
        }
        var type = parameters[0].ParameterType;
        if (type == typeof(AnimationEvent))
        {
            return 1;
        }
        // Null and 0 count as not carried. An event whose int is 0 therefore ranks an int method
        // 3, behind an overload with no parameters at 2.
        var carries = (type == typeof(string) && animationEvent.StringParameter is not null)
            || (type == typeof(float) && animationEvent.FloatParameter != 0f)
            || (type == typeof(int) && animationEvent.IntParameter != 0);
        if (carries)
        {
            return 0;
        }
        // A method whose argument the event does not carry is still usable as a last resort, and
        // Invoke then passes it null or 0.
        return type == typeof(string) || type == typeof(float) || type == typeof(int) ? 3 : int.MaxValue;
    }
}
