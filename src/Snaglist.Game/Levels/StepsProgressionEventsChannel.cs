using Snaglist.Game.Common;

namespace Snaglist.Game.Levels;

/// <summary>The progress of a room's steps, for the bars that follow it: a room was loaded with so many steps, a step was completed.</summary>
public sealed class StepsProgressionEventsChannel : EventChannel
{
    /// <summary>A room was loaded; the argument is its number of steps.</summary>
    public event Action<int>? Loaded;

    /// <summary>A step was completed; the argument is its index.</summary>
    public event Action<int>? StepCompleted;

    public void CallLoaded(int stepsCount) => Invoke(Runtime, Loaded, stepsCount, nameof(Loaded));

    public void CallStepCompleted(int stepIndex) => Invoke(Runtime, StepCompleted, stepIndex, nameof(StepCompleted));
}
