using Snaglist.Engine.Core;

namespace Snaglist.Engine.Animation;

/// <summary>
/// Runs the enabled animators of one runtime in the frame's animation stage, in the order they were enabled.
/// An animator joins in its OnEnable and leaves in its OnDisable, so a disabled animator costs nothing.
/// </summary>
public sealed class AnimationSystem : IRuntimeModule
{
    private readonly TickList _animators = new();
    private readonly Action<Component> _evaluate = static component => ((Animator)component).Evaluate();

    /// <summary>How many animators are enabled.</summary>
    public int Count => _animators.Count;

    public void Attach(Runtime runtime) => runtime.AddStageWork(FrameStage.Animation, Run);

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);

    private void Run() => _animators.ForEach(_evaluate);
}
