/*
 * Checks the bar that fills towards a stage and ticks a mark as the fill passes it. The
 * constructor builds it by hand from a fill image, three animators sharing one controller and an
 * events channel. Tests either call CompleteStep directly or go through the channel, which reaches
 * the bar between Initialize and Unsubscribe. Simulated time then moves the fill, so results are
 * read after running the host.
 */
using Snaglist.Engine.Animation;
using Snaglist.Engine.Logging;
using Snaglist.Engine.UI;
using Snaglist.Game.Levels;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.Tests.UI.ProgressBars;

public sealed class StepsProgressBarTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly StepsProgressionEventsChannel _channel;
    private readonly StepsProgressBar _bar;

    public StepsProgressBarTests()
    {
        _channel = new StepsProgressionEventsChannel { Runtime = _world.Runtime };
        var controller = new AnimatorController("Check Mark");
        // The reset state is the default, so a mark counts as unticked until the bar plays the
        // completed state on it.
        controller.DefaultState = controller.AddState(ProgressPart.ResetState, new AnimationClip(ProgressPart.ResetState, 0.2f));
        controller.AddState(ProgressPart.StageCompleteState, new AnimationClip(ProgressPart.StageCompleteState, 0.4f));
        _bar = _world.Make<StepsProgressBar>("Steps Bar", bar =>
        {
            bar.fillBar = _world.Make<FillBar>("Fill", fill =>
            {
                fill.fill = fill.GameObject.AddComponent<Image>();
                fill.fill.FillAmount = 0f;
                // At speed 1 the fill gains 1.0 a second, which lets the tests turn running time
                // straight into a fill amount.
                fill.fillSpeed = 1f;
            }, bar.Transform);
            for (var i = 0; i < 3; i++)
            {
                bar.marks.Add(_world.Make<Animator>($"Mark {i}", mark => mark.Controller = controller, bar.Transform));
            }
            bar.stepsProgressionEventsChannel = _channel;
        });
    }

    public void Dispose() => _world.Dispose();

    private bool Ticked(int mark) => _bar.marks[mark].GetCurrentStateInfo(0).ShortNameHash == ProgressPart.StageCompleteHash;

    [Fact]
    public void CompleteStep_FillsTowardsItsStage_AndTicksItsMarkOnlyOnceTheFillPassesIt()
    {
        _bar.fillBar.UpdateFillInstant(0.3f);

        _bar.CompleteStep(1);

        // From 0.3, a quarter of a second brings the fill to about 0.55, short of mark 1. Another
        // 0.05 s brings it to about 0.6 and past the mark, and it then runs on to its stage end at
        // 0.7.
        _world.Host.RunSeconds(0.25f);
        Assert.InRange(_bar.fillBar.FillAmount, 0.5f, 0.57f);
        Assert.False(Ticked(1));
        _world.Host.RunSeconds(0.05f);
        Assert.True(Ticked(1));
        Assert.False(Ticked(0) || Ticked(2));
        _world.Host.RunSeconds(0.5f);
        Assert.Equal(0.7f, _bar.fillBar.FillAmount);
    }

    [Fact]
    public void Channel_AfterInitialize_DrivesTheBar_AndAfterUnsubscribeNoMore()
    {
        _bar.Initialize();

        _channel.CallStepCompleted(0);
        _world.Host.RunSeconds(0.5f);
        Assert.True(Ticked(0));
        Assert.Equal(0.3f, _bar.fillBar.FillAmount);

        // Loading empties the bar and unticks its marks within one frame, without the gradual fill
        // a completed step gets.
        _channel.CallLoaded(3);
        _world.Host.RunFrame();
        Assert.Equal(0f, _bar.fillBar.FillAmount);
        Assert.False(Ticked(0));

        _bar.Unsubscribe();
        _channel.CallStepCompleted(2);
        // The wait is longer than a complete fill would take at speed 1, so a step that still got
        // through would be seen.
        _world.Host.RunSeconds(1.5f);
        Assert.Equal(0f, _bar.fillBar.FillAmount);
        Assert.False(Ticked(2));
    }

    [Fact]
    public void CompleteStep_WhileHidden_DoesNothing()
    {
        _bar.GameObject.SetActive(false);

        _bar.CompleteStep(0);
        // The bar is shown again and given time to run, which proves the step was dropped and not
        // kept for later.
        _bar.GameObject.SetActive(true);
        _world.Host.RunSeconds(1f);

        Assert.Equal(0f, _bar.fillBar.FillAmount);
        Assert.False(Ticked(0));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void CompleteStep_PastItsThreeStages_IsIgnoredWithAWarning(int stepIndex)
    {
        // The valid indices are 0 to 2, so 3 and -1 lie just outside either end; each must log one
        // warning and leave the fill at zero.
        _bar.CompleteStep(stepIndex);
        _world.Host.RunSeconds(1f);

        Assert.Equal(0f, _bar.fillBar.FillAmount);
        Assert.Equal(1, _world.Logged(LogLevel.Warning, $"step {stepIndex} is not one of them"));
    }
}
