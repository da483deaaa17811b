namespace Snaglist.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) into <see cref="Destination"/>. It is taken when all its
/// conditions hold and, with <see cref="HasExitTime"/>, once the state has played to <see cref="ExitTime"/>.
/// Taking it consumes the triggers its conditions test.
/// </summary>
/// <remarks>
/// Poses are not cross-faded: during <see cref="Duration"/> the source state keeps playing, and when the
/// duration has passed the animator switches to the destination, which starts from its beginning.
/// </remarks>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = new();
    private float _duration;

    internal AnimatorStateTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>When true the transition waits until the state's normalised time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>
    /// Normalised time (1 = one pass of the clip) from which the transition may be taken. On a looping clip an
    /// exit time below 1 is met on the frame after a pass crosses it; from 1 up it is met once the state has played
    /// that far in total, and stays met.
    /// </summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Seconds the source state keeps playing after the transition is taken; 0 switches at once.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value < 0f ? 0f : value;
    }

    /// <summary>For a transition from any state: whether it may re-enter the state the animator is in.</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Requires the trigger to be set; taking the transition resets it.</summary>
    public AnimatorStateTransition WhenTrigger(string trigger) => AddCondition(AnimatorConditionMode.If, trigger);

    public AnimatorStateTransition WhenTrue(string boolean) => AddCondition(AnimatorConditionMode.If, boolean);

    public AnimatorStateTransition WhenFalse(string boolean) => AddCondition(AnimatorConditionMode.IfNot, boolean);

    public AnimatorStateTransition WithExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorStateTransition WithDuration(float seconds)
    {
        Duration = seconds;
        return this;
    }

    public override string ToString() => $"-> {Destination.Name}";
}
