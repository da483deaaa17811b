namespace Snaglist.Engine.Animation;

/// <summary>
/// A state of an animator controller: the clip it plays, at what speed, the state behaviours that hear of
/// it being entered, played and left, and the transitions out of it.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<StateBehaviour> _behaviours = new();
    private readonly List<AnimatorStateTransition> _transitions = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, float speed, bool isAnyState = false)
    {
        Controller = controller;
        Name = name;
        NameHash = Animator.StringToHash(name);
        Clip = clip;
        Speed = speed;
        IsAnyState = isAnyState;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public int NameHash { get; }

    /// <summary>The clip played; a state without one (or with a clip of no length) runs on a one-second cycle.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Multiplies the clip's playback rate.</summary>
    public float Speed { get; set; }

    public IReadOnlyList<StateBehaviour> Behaviours => _behaviours;

    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;

    /// <summary>True for the controller's <see cref="AnimatorController.AnyState"/>, which holds only transitions.</summary>
    public bool IsAnyState { get; }

    /// <summary>Seconds one pass of the state takes: the clip's length over the speed.</summary>
    public float Length
    {
        get
        {
            var speed = MathF.Abs(Speed);
            return speed > 0f ? CycleLength / speed : float.PositiveInfinity;
        }
    }

    internal float CycleLength => Clip is { Length: > 0f } clip ? clip.Length : 1f;

    internal bool Loops => Clip?.Loop ?? false;

    public T AddBehaviour<T>() where T : StateBehaviour, new() => AddBehaviour(new T());

    /// <summary>Adds a behaviour instance owned by this state; every animator playing the state calls it.</summary>
    public T AddBehaviour<T>(T behaviour) where T : StateBehaviour
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        if (IsAnyState)
        {
            throw new InvalidOperationException("The any-state entry holds transitions only; add behaviours to a real state.");
        }
        _behaviours.Add(behaviour);
        return behaviour;
    }

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.Controller != Controller || destination.IsAnyState)
        {
            throw new ArgumentException($"'{destination.Name}' is not a state of the controller '{Controller.Name}'.", nameof(destination));
        }
        var transition = new AnimatorStateTransition(destination);
        _transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
