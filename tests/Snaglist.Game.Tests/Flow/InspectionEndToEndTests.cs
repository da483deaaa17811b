using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Snaglist.Engine.Analytics;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.Storage;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Gameplay.Finder;
using Snaglist.Game.Gameplay.Player.States;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Flow;

/// <summary>
/// The shipped game played as a player would: buy the first house on the street, then inspect every step of its
/// first room through the pointer alone, dragging each defect under the aim and resting there until it is found.
/// </summary>
public sealed class InspectionEndToEndTests
{
    // Frames a defect is given to come under the aim and be found.
    private const int AimFrames = 600;

    // Screen pixels from the middle within which the pointer stops turning and rests.
    private const float OnTarget = 10f;

    // How much of the defect's distance from the middle each frame's drag makes up, and the most it moves.
    private const float Gain = 0.2f;
    private const float MaxDragFrame = 40f;

    private static GameStateName? Top(GameHarness game) => game.Parts.States.TopState?.Name;

    private static List<string> LevelReports(GameHarness game) => game.Runtime.Module<AnalyticsJournal>().Events
        .Where(e => e.Call == "progression").Select(e => e.ToString()).ToList();

    private static readonly string[] s_levelStart =
        ["GameAnalytics progression Start [Level, Level_1]", "GameAnalytics progression Start [1]", "ByteBrew progression Started [Level, level_1]"];

    private static readonly string[] s_repairEntry =
    [
        "GameAnalytics progression Complete [Level, Level_1]", "GameAnalytics progression Complete [1]", "ByteBrew progression Completed [Level, level_1]",
        "GameAnalytics progression Start [Repair, Level_1]", "ByteBrew progression Started [Repair, level_1]",
    ];

    private static void Buy(GameHarness game)
    {
        game.Seconds(0.6f);
        game.Tap(game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuOutdoor)!.menuButton.button);
    }

    private static Vector2 Middle(GameHarness game) => new(game.Runtime.Screen.Width / 2, game.Runtime.Screen.Height / 2);

    private static Vector3 Centre(Defect defect)
        => defect.GetComponent<BoxCollider>() is { } box ? box.Bounds.Center : defect.Transform.Position;

    // Presses low in the view and steers: every frame the pointer moves towards the side the defect is on, by a
    // share of its distance from the middle, then holds still once it is there, until the defect is found.
    private static void AimAndRest(GameHarness game, Defect defect)
    {
        var middle = Middle(game);
        var start = middle - new Vector2(0f, middle.Y * 0.4f);
        var pointer = start;
        game.Down(pointer);
        for (var frame = 0; frame < AimFrames && !defect.IsUsed; frame++)
        {
            var offset = game.WorldPoint(Centre(defect)) - middle;
            var step = offset.Length() <= OnTarget ? Vector2.Zero : offset * Gain;
            if (step.Length() > MaxDragFrame)
            {
                step = Vector2.Normalize(step) * MaxDragFrame;
            }
            pointer += step;
            if (pointer.X < 0f || pointer.X > middle.X * 2f || pointer.Y < 0f || pointer.Y > middle.Y * 2f)
            {
                // Out of the screen: lift the finger and take hold again where the drag began.
                game.Up();
                pointer = start;
                game.Down(pointer);
                continue;
            }
            game.DragTo(pointer, frames: 1);
        }
        game.Up();
        Assert.True(defect.IsUsed, $"The defect '{defect.GameObject.Name}' was not found by resting the aim on it.");
    }

    [Fact]
    public void ThePlayer_BuysTheFirstHouse_AndFindsEveryDefectOfItsRoom_ThroughThePointer_UpToTheHandOverToRepair()
    {
        using var game = GameHarness.StartShipped();
        var states = new List<GameStateName>();
        void Watch()
        {
            if (Top(game) is { } top && (states.Count == 0 || states[^1] != top))
            {
                states.Add(top);
            }
        }
        var price = game.Parts.LevelsManager.CurrentSet.houseInfo.BuyPrice;
        Assert.True(game.Parts.Money.Value >= price, "The starting money does not buy the first house.");
        var money = game.Parts.Money.Value - price;
        var paid = money;

        Watch();
        Buy(game);
        game.Until(() => { Watch(); return Top(game) == GameStateName.Gameplay; }, what: "play");

        Assert.Equal(money, game.Parts.Money.Value);
        Assert.Equal(s_levelStart, LevelReports(game));
        var hint = game.Get<ControlsHint>();
        Assert.True(hint.Showing);
        var counter = game.Parts.Screens.DefectsCounter.countText!;
        var player = game.Parts.Environment.Player!;
        var steps = game.Parts.Steps;
        var found = 0;
        for (var index = 0; index < steps.TotalStepsCount; index++)
        {
            game.Until(() => { Watch(); return Top(game) == GameStateName.Gameplay && player.StateMachine.currentState is FindingState; },
                what: $"looking around at step {index + 1}");
            var step = steps.CurrentStep!;
            Assert.Equal(index, steps.CurrentStepIndex);
            Assert.Equal($"0/{step.defects.Count}", counter.Value);
            for (var d = 0; d < step.defects.Count; d++)
            {
                var defect = step.defects.First(candidate => !candidate.IsUsed);
                AimAndRest(game, defect);
                found++;
                money += defect.Cost;

                Assert.False(hint.Showing);
                Assert.Equal(money, game.Parts.Money.Value);
                Assert.Equal($"{d + 1}/{step.defects.Count}", counter.Value);
                Assert.Contains(game.Scene.FindObjectsOfType<DefectCostText>(),
                    text => text.costText!.Value == defect.Cost.ToString(CultureInfo.InvariantCulture) + "$");
            }
            Watch();
        }
        game.Until(() => { Watch(); return Top(game) == GameStateName.Repair; }, what: "the hand-over to repair");

        // The coins have landed: the counter in the shared bar reads the real amount. The earnings are saved with
        // the repair; until then a restart replays the room from its start and earns them again.
        Assert.Equal(money.ToString(CultureInfo.InvariantCulture) + "$", game.Parts.Money.StringValue);
        Assert.Equal(paid, game.Saves().GetIntPropertyEncrypted(SaveKeys.MoneyKey, int.MinValue));
        Assert.Equal(game.Parts.Environment.Room!.TotalDefectsCount, found);
        Assert.Equal(1, game.Saves().GetIntProperty(SaveKeys.ControlsHintDone, 0));

        var expected = new List<GameStateName> { GameStateName.MenuOutdoorState, GameStateName.OutdoorStartGameTransition };
        for (var index = 0; index < steps.TotalStepsCount; index++)
        {
            expected.AddRange([GameStateName.StartGameTransition, GameStateName.Gameplay, GameStateName.GameplayStepTransition]);
        }
        expected.AddRange([GameStateName.TransitionToRepair, GameStateName.Repair]);
        Assert.Equal(expected, states);
        // The level's start when play began, nothing through the steps, then its completion and the repair's
        // start as the repair takes over.
        Assert.Equal([.. s_levelStart, .. s_repairEntry], LevelReports(game));
    }

    [Fact]
    public void TheCurtainOpensOnTheRoom_CutFromTheStreetsDoor_NotFlyingThroughTheHouse()
    {
        using var game = GameHarness.StartShipped();
        Buy(game);
        game.Until(() => Top(game) == GameStateName.StartGameTransition, what: "the way in");

        game.Frames(1);

        var brain = game.Parts.Brain;
        Assert.False(brain.IsBlending);
        Assert.Same(game.Parts.Steps.CurrentStep!.LookCamera, brain.ActiveCamera);
        Assert.Equal(brain.ActiveCamera!.Transform.Position, Camera.MainOf(game.Runtime)!.Transform.Position);
    }

    [Fact]
    public void ARestart_AfterBuyingAndAFind_ResumesInTheRoomMenu_WithThePriceStillPaid_AndShowsNoHintAgain()
    {
        Dictionary<string, string> saved;
        int money;
        using (var game = GameHarness.StartShipped())
        {
            Buy(game);
            game.Until(() => Top(game) == GameStateName.Gameplay
                && game.Parts.Environment.Player!.StateMachine.currentState is FindingState, what: "play");
            money = game.Parts.Money.Value;
            AimAndRest(game, game.Parts.Steps.CurrentStep!.defects[0]);
            saved = Prefs(game.DataFolder);
        }

        using var again = GameHarness.StartShipped(saved);

        Assert.Equal(GameStateName.MenuRoom, Top(again));
        Assert.Equal(money, again.Parts.Money.Value);
        again.Seconds(0.6f);
        again.Tap(again.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuRoom)!.menuButton.button);
        again.Until(() => Top(again) == GameStateName.Gameplay, what: "play");
        Assert.Equal(0, again.Parts.Steps.CurrentStepIndex);
        Assert.False(again.Get<ControlsHint>().Showing);
    }

    private static Dictionary<string, string> Prefs(string folder)
        => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(folder, PreferenceStore.FileName)))!;
}
