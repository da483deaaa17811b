/*
 * Plays a room's first step in the harness, with a long transition and with a short one, and
 * records where the main camera is until play has settled on the second step. The positions are
 * held against samples of the FlightPath built from the same room's records. Positions alone are
 * compared, not the way the camera faces.
 */
using System.Numerics;
using Snaglist.Game.Content;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay.Player.States;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Content;

/// <summary>The path the content check follows is the one the game flies: every pose the main camera takes between two steps lies on it.</summary>
public sealed class FlightPathTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMainCamera_FliesAlongTheCheckedPath(bool longTransition)
    {
        using var game = GameHarness.Start(prefs: new Dictionary<string, string> { [SaveKeys.HouseStatusKey] = "1" });
        game.Seconds(0.6f);
        game.Tap(game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuRoom)!.menuButton.button);
        var steps = game.Parts.Steps;
        var brain = game.Parts.Brain;
        game.Until(() => game.Parts.States.TopState?.Name == GameStateName.Gameplay && !brain.IsBlending, what: "play, settled");
        var first = steps.CurrentStep!;
        first.LongTransition = longTransition;
        var room = game.Parts.Content.Rooms.Single(r => r.Name == "two");
        // The flag is set on the running step and on a copy of its record, so that the game and
        // the path fly the same kind of transition.
        var step = room.Steps[0] with { LongTransition = longTransition };
        var path = new FlightPath(step, room.Steps[1], game.Parts.Content.Tuning.Cameras.Blend).Sample(1f / 240f).Select(p => p.Position).ToList();

        foreach (var defect in first.defects)
        {
            defect.Activate();
        }
        var flown = new List<Vector3>();
        // The condition doubles as the recorder: each time it is evaluated it notes the camera's
        // position first, so the settled end pose is the last entry.
        game.Until(() =>
        {
            flown.Add(brain.CurrentPose.Position);
            return steps.CurrentStepIndex == 1 && game.Parts.States.TopState?.Name == GameStateName.Gameplay && !brain.IsBlending
                && game.Parts.Environment.Player!.StateMachine.currentState is FindingState;
        }, what: "play on the next step, settled");

        // The largest distance from a flown position to its nearest sample; sampling at 1/240
        // keeps the gaps between samples from counting as straying.
        var off = flown.Max(p => path.Min(q => Vector3.Distance(p, q)));
        Assert.True(off < 0.02f, $"the camera strays {off} m from the checked path");
        Assert.True(Vector3.Distance(flown[^1], path[^1]) < 1e-3f);
    }
}
