using System.Numerics;
using Snaglist.Engine.Analytics;
using Snaglist.Engine.Input;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay.Player.States;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Flow;

/// <summary>
/// A tap or Space during the realtor's talk, his despair or the flight between steps ends it at once: the game
/// comes to the same state as a player who waits (the same camera, state, step and money), in far fewer
/// frames, and what happens at that moment happens once. The fixture's first room: step 1 (a long transition;
/// Crack, then Stain with a 0.5 s found delay) and step 2 (Hole), from the room menu of a house in process.
/// </summary>
public sealed class SkipTests
{
    public enum Segment
    {
        Talk,
        Despair,
        Flight,
    }

    public enum SkipBy
    {
        Tap,
        Space,
    }

    private static readonly Dictionary<string, string> s_houseInProcess = new() { [SaveKeys.HouseStatusKey] = "1" };

    private sealed record Outcome(GameStateName? State, int Step, int Money, Vector3 Position, Quaternion Rotation, int Frames, List<string> Events);

    [Theory]
    [InlineData(Segment.Talk, SkipBy.Tap, 2.0f)]
    [InlineData(Segment.Talk, SkipBy.Space, 2.0f)]
    [InlineData(Segment.Despair, SkipBy.Tap, 2.0f)]
    [InlineData(Segment.Despair, SkipBy.Space, 2.0f)]
    [InlineData(Segment.Flight, SkipBy.Tap, 1.5f)]
    [InlineData(Segment.Flight, SkipBy.Space, 1.5f)]
    public void Skipping_EndsInTheStateWaitingReaches_InFarFewerFrames(Segment segment, SkipBy by, float savedSeconds)
    {
        var waited = Play(segment, skip: null);
        var skipped = Play(segment, skip: by);

        Assert.Equal(waited.State, skipped.State);
        Assert.Equal(waited.Step, skipped.Step);
        Assert.Equal(waited.Money, skipped.Money);
        Assert.True(Vector3.Distance(waited.Position, skipped.Position) < 1e-3f, $"{waited.Position} against {skipped.Position}");
        Assert.True(MathF.Abs(Quaternion.Dot(waited.Rotation, skipped.Rotation)) > 0.99999f, $"{waited.Rotation} against {skipped.Rotation}");
        Assert.Equal(waited.Events, skipped.Events);
        Assert.True(waited.Frames - skipped.Frames > savedSeconds * 60f, $"waiting took {waited.Frames} frames, skipping {skipped.Frames}");
    }

    [Fact]
    public void TappingEveryFrame_ThroughTheLastStep_GoesToRepairOnce_WithEachEventOnce()
    {
        var waited = PlayLastStep(tapEveryFrame: false);
        var tapped = PlayLastStep(tapEveryFrame: true);

        Assert.Equal(GameStateName.Repair, tapped.State);
        Assert.Equal(waited.Events, tapped.Events);
        Assert.Equal(waited.Money, tapped.Money);
        Assert.True(tapped.Frames < waited.Frames - 120, $"waiting took {waited.Frames} frames, tapping {tapped.Frames}");
    }

    [Fact]
    public void TheStatusLine_SaysWhereTheGameHeads_WithTheSkipHint_AndGoesInPlay()
    {
        using var game = GameHarness.Start(prefs: s_houseInProcess);
        var texts = game.Parts.Content.Tuning.Texts;
        var status = game.Get<StatusLine>();
        StartPlaying(game);
        Assert.Null(status.Status);
        Assert.Null(status.Hint);

        var first = game.Parts.Steps.CurrentStep!;
        FindAll(first);
        game.Frames(2);
        Assert.Equal(texts.StatusNextSpot, status.Status);
        Assert.Equal(texts.SkipHint, status.Hint);
        game.Until(() => first.LookNextStepCamera.GameObject.ActiveSelf, what: "the flight");
        Assert.Equal(texts.StatusNextSpot, status.Status);

        // The next step's talk: only the hint, by the realtor's bubble; in play nothing.
        game.Until(() => Top(game) == GameStateName.StartGameTransition, what: "the next step's talk");
        Assert.Null(status.Status);
        Assert.Equal(texts.SkipHint, status.Hint);
        game.Until(() => Top(game) == GameStateName.Gameplay, what: "play on the last step");
        Assert.Null(status.Hint);

        FindAll(game.Parts.Steps.CurrentStep!);
        game.Frames(2);
        Assert.Equal(texts.StatusToRepairs, status.Status);
        game.Until(() => Top(game) == GameStateName.TransitionToRepair, what: "the curtain");
        Assert.Equal(texts.StatusToRepairs, status.Status);
        Assert.Null(status.Hint);
        game.Until(() => Top(game) == GameStateName.Repair, what: "the repairs");
        Assert.Null(status.Status);
    }

    [Fact]
    public void Space_StillPressesTheCallToAction_AndSkipsNothingWhileOneIsShown()
    {
        using var game = GameHarness.Start(prefs: s_houseInProcess);
        game.Seconds(1f);
        Assert.Equal(GameStateName.MenuRoom, Top(game));

        game.Hold(0.1f, Key.Space);
        game.Until(() => Top(game) == GameStateName.StartGameTransition, what: "the room's start by Space");
        game.Frames(2);

        Assert.True(game.Parts.Steps.CurrentStep!.Realtor.IsActing);
    }

    private static GameStateName? Top(GameHarness game) => game.Parts.States.TopState?.Name;

    private static void StartPlaying(GameHarness game)
    {
        StartTalk(game);
        game.Until(() => Top(game) == GameStateName.Gameplay, what: "play");
    }

    private static void StartTalk(GameHarness game)
    {
        game.Seconds(0.6f);
        game.Tap(game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuRoom)!.menuButton.button);
        game.Until(() => Top(game) == GameStateName.StartGameTransition, what: "the realtor's talk");
    }

    private static void FindAll(Step step)
    {
        foreach (var defect in step.defects)
        {
            defect.Activate();
        }
    }

    private static void Skip(GameHarness game, SkipBy by)
    {
        if (by == SkipBy.Tap)
        {
            game.QuickTap(new Vector2(game.Runtime.Screen.Width * 0.5f, game.Runtime.Screen.Height * 0.5f));
        }
        else
        {
            game.Press(Key.Space);
        }
    }

    // From the segment's start to play on the step it leads to, with the view settled there.
    private static Outcome Play(Segment segment, SkipBy? skip)
    {
        using var game = GameHarness.Start(prefs: s_houseInProcess);
        var steps = game.Parts.Steps;
        var frames = 0;
        if (segment == Segment.Talk)
        {
            StartTalk(game);
            game.Frames(3);
        }
        else
        {
            StartPlaying(game);
            var first = steps.CurrentStep!;
            FindAll(first);
            if (segment == Segment.Despair)
            {
                game.Until(() => first.Realtor.IsActing, what: "the despair");
            }
            else
            {
                game.Until(() => first.LookNextStepCamera.GameObject.ActiveSelf, what: "the flight");
            }
            game.Frames(3);
        }
        var start = game.Runtime.Time.FrameCount;
        if (skip is { } by)
        {
            Skip(game, by);
        }
        var target = segment == Segment.Talk ? 0 : 1;
        game.Until(() => Top(game) == GameStateName.Gameplay && steps.CurrentStepIndex == target && !game.Parts.Brain.IsBlending
            && game.Parts.Environment.Player!.StateMachine.currentState is FindingState, what: "play, settled");
        frames = (int)(game.Runtime.Time.FrameCount - start);
        var pose = game.Parts.Brain.CurrentPose;
        return new Outcome(Top(game), steps.CurrentStepIndex, game.Parts.Money.Value, pose.Position, pose.Rotation, frames, Events(game));
    }

    // The last step found, then every frame a tap (or none) until the repairs open.
    private static Outcome PlayLastStep(bool tapEveryFrame)
    {
        using var game = GameHarness.Start(prefs: s_houseInProcess);
        var steps = game.Parts.Steps;
        StartPlaying(game);
        FindAll(steps.CurrentStep!);
        game.Until(() => Top(game) == GameStateName.Gameplay && steps.CurrentStepIndex == 1, what: "play on the last step");
        var last = steps.CurrentStep!;
        FindAll(last);
        var start = game.Runtime.Time.FrameCount;
        var center = new Vector2(game.Runtime.Screen.Width * 0.5f, game.Runtime.Screen.Height * 0.5f);
        game.Until(() =>
        {
            if (tapEveryFrame)
            {
                game.QuickTap(center);
            }
            return Top(game) == GameStateName.Repair;
        }, what: "the repairs");
        game.Seconds(1f);
        var pose = game.Parts.Brain.CurrentPose;
        return new Outcome(Top(game), steps.CurrentStepIndex, game.Parts.Money.Value, pose.Position, pose.Rotation,
            (int)(game.Runtime.Time.FrameCount - start), Events(game));
    }

    private static List<string> Events(GameHarness game) => game.Runtime.Module<AnalyticsJournal>().Events.Select(e => e.ToString()).ToList();
}
