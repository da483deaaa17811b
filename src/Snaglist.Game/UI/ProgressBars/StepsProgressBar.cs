using System.Collections;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Routines;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI.ProgressBars;

/// <summary>
/// A three-stage steps bar: one continuous fill with a check mark per stage, ticked as the fill passes it.
/// It follows the steps-progression channel once initialised: a room's load empties it, each step's end
/// fills it to that stage.
/// </summary>
public sealed class StepsProgressBar : Component
{
    // The fill reached when step 0, 1 and 2 is completed, and the fill at which each step's mark is ticked.
    private static readonly float[] s_targetStepsFill = [0.3f, 0.7f, 1f];
    private static readonly float[] s_checkMarkTargetFill = [0.175f, 0.575f, 1f];

    /// <summary>Designer-set.</summary>
    public FillBar fillBar = null!;

    /// <summary>Designer-set: the check marks' animators, one per stage, playing "StageComplete" and "Reset".</summary>
    public List<Animator> marks = new();

    /// <summary>Designer-set: the channel this bar listens on.</summary>
    public StepsProgressionEventsChannel stepsProgressionEventsChannel = null!;

    private bool _subscribed;

    /// <summary>The number of stages the bar can show.</summary>
    public static int StageCount => s_targetStepsFill.Length;

    /// <summary>Starts following the channel: its loads reset the bar, its completed steps fill it.</summary>
    public void Initialize()
    {
        if (_subscribed)
        {
            return;
        }
        stepsProgressionEventsChannel.Loaded += Load;
        stepsProgressionEventsChannel.StepCompleted += CompleteStep;
        _subscribed = true;
    }

    /// <summary>Stops following the channel.</summary>
    public void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }
        stepsProgressionEventsChannel.Loaded -= Load;
        stepsProgressionEventsChannel.StepCompleted -= CompleteStep;
        _subscribed = false;
    }

    /// <summary>A room was loaded: the bar starts empty (the count of steps does not change its three stages).</summary>
    public void Load(int stepsCount) => Reset();

    public void Reset()
    {
        fillBar.Reset();
        ResetMarks();
    }

    /// <summary>Puts every check mark in its unticked pose at once.</summary>
    public void ResetMarks()
    {
        foreach (var mark in marks)
        {
            mark.Play(ProgressPart.ResetHash, 0, 1f);
        }
    }

    /// <summary>Fills the bar to the stage of <paramref name="stepIndex"/> and ticks its mark as the fill passes it; only while the bar is shown.</summary>
    public void CompleteStep(int stepIndex)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (stepIndex < 0 || stepIndex >= StageCount || stepIndex >= marks.Count)
        {
            Runtime.Log.Warning($"The steps bar '{GameObject.Name}' has {Math.Min(StageCount, marks.Count)} stages; step {stepIndex} is not one of them.");
            return;
        }
        fillBar.UpdateFill(s_targetStepsFill[stepIndex]);
        StartCoroutine(TickWhenFilled(stepIndex));
    }

    protected override void OnDestroy() => Unsubscribe();

    private IEnumerator TickWhenFilled(int stepIndex)
    {
        var threshold = s_checkMarkTargetFill[stepIndex];
        yield return new WaitWhile(() => fillBar.FillAmount < threshold);
        marks[stepIndex].Play(ProgressPart.StageCompleteHash, 0, 0f);
    }
}
