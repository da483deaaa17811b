namespace Snaglist.Engine.Tweening;

/// <summary>A tween that moves nothing and runs an action when its time is up; killed first, it never runs it.</summary>
internal sealed class DelayedCallTween : Tween
{
    private Action? _action;

    public DelayedCallTween(float seconds, Action action)
        : base(seconds, Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(action);
        _action = action;
    }

    private protected override void Apply(float progress)
    {
    }

    private protected override void OnCompleted()
    {
        var action = _action;
        _action = null;
        RunCallback(action, "DelayedCall");
    }

    private protected override void OnKilled() => _action = null;
}
