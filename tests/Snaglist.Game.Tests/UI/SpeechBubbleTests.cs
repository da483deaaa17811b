/*
 * Checks the realtor's speech bubble in the shipped game, first through normal play and then
 * across the whole catalogue. The first test enters a room as a player would and follows the
 * bubble from the talk to its end. The second builds each room directly, starts its realtor
 * talking step by step, and measures the bubble on screen in each frame. Both read the bubble from
 * the game's shared screens, so it has to react by itself to whoever is talking.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Templates;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.UI;

public sealed class SpeechBubbleTests
{
    /// <summary>
    /// Null when no state is on the stack, which compares unequal to any name and so lets RunUntil
    /// keep waiting.
    /// </summary>
    private static GameStateName? Top(GameHarness game) => game.Parts.States.TopState?.Name;

    // Buys the first house and runs until its room's first step opens with the realtor's talk.
    private static void EnterFirstRoom(GameHarness game)
    {
        game.Seconds(0.6f);
        game.Tap(game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuOutdoor)!.menuButton.button);
        // The limit of 240 makes a start that never reaches the room fail here instead of hanging
        // the test.
        Assert.True(game.Host.RunUntil(() => Top(game) == GameStateName.StartGameTransition, 240));
    }

    [Fact]
    public void AtARoomsFirstStep_TheBubbleShowsTheTalkLineWhileTheRealtorTalks_AndHidesAfter()
    {
        using var game = GameHarness.StartShipped();
        EnterFirstRoom(game);
        var step = game.Parts.Steps.CurrentStep!;
        var bubble = game.Parts.Screens.Speech;

        game.Seconds(0.5f);

        Assert.NotNull(step.Realtor.talkLine);
        Assert.True(bubble.IsShowing);
        Assert.Equal(step.Realtor.talkLine, bubble.Line);
        Assert.True(bubble.bubble!.GameObject.ActiveInHierarchy);

        // The find camera coming on marks the end of the talk. The bubble then gets its appear
        // time and a little more to go away before it is checked.
        Assert.True(game.Host.RunUntil(() => step.FindCamera.GameObject.ActiveSelf, 600));
        game.Seconds(SpeechBubble.AppearTime + 0.1f);
        Assert.False(bubble.IsShowing);
        Assert.False(bubble.bubble.GameObject.ActiveSelf);
    }

    // Every step of every shipped room, its realtor talking in its look view: in each frame the bubble is drawn,
    // its face covers neither the screen's centre (the aim) nor the middle of any of the step's defects on
    // screen, and lies inside the screen. Portrait phone, landscape desktop and a narrow window.
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1280, 1024)]
    [InlineData(360, 1000)]
    public void WhileTheRealtorTalks_AtEveryShippedStep_TheBubbleCoversNeitherTheAimNorADefect(int width, int height)
    {
        using var game = GameHarness.StartShipped();
        game.Runtime.Screen.SetSize(width, height);
        game.Parts.Environment.HideOutdoor();
        var bubble = game.Parts.Screens.Speech;
        var camera = Camera.MainOf(game.Runtime)!;
        var rooms = new List<string>();
        foreach (var set in game.Parts.Content.Catalogue.sets)
        {
            foreach (var level in set.levels)
            {
                // A room may serve several levels, so its name is kept once and its steps are
                // walked a single time.
                if (!rooms.Contains(level.Room))
                {
                    rooms.Add(level.Room);
                }
            }
        }
        // Problems are gathered rather than asserted on the spot, so one run reports every bad
        // step at this screen size.
        var problems = new List<string>();
        var steps = 0;
        foreach (var name in rooms)
        {
            var room = TemplateTrees.Instantiate((Prefab<Room>)game.Parts.Content.Templates.Get(name), null, game.Runtime, game.Parts.Container);
            for (var i = 0; i < room.steps.Count; i++)
            {
                var step = room.steps[i];
                step.Initialize();
                // The cut is asked for before the look camera comes on, so the view jumps to this
                // step. A blend from the previous step would have the bubble measured against a
                // moving picture.
                game.Parts.Brain.CutToNext();
                step.LookCamera.GameObject.SetActive(true);
                step.Realtor.Activate(step.LookCamera.Transform);
                step.Realtor.StartTalking(false, null);
                var shown = 0;
                // The realtor's line lasts until Saying turns null, and the loop has no other
                // limit. Frames in which the bubble is not showing are passed over and not
                // counted.
                while (step.Realtor.Saying is not null)
                {
                    game.Frames(1);
                    if (!bubble.IsShowing)
                    {
                        continue;
                    }
                    shown++;
                    var face = bubble.face!.GetScreenRect();
                    var where = $"{name} step {i + 1} at {width}x{height}";
                    if (face.Contains(new Vector2(width / 2f, height / 2f)))
                    {
                        problems.Add($"{where}: the bubble {face} covers the aim");
                    }
                    // The right and top edges get half a pixel of slack for rounding.
                    if (face.X < 0f || face.Y < 0f || face.XMax > width + 0.5f || face.YMax > height + 0.5f)
                    {
                        problems.Add($"{where}: the bubble {face} leaves the screen");
                    }
                    foreach (var defect in step.defects)
                    {
                        var box = defect.GetComponent<BoxCollider>()!;
                        // The collider's centre is taken from local to world space and then to
                        // screen pixels. A Z of zero or less means the point is not in front of
                        // the camera, where its X and Y would say nothing about what is seen.
                        var centre = camera.WorldToScreenPoint(box.Transform.TransformPoint(box.Center));
                        if (centre.Z > 0f && face.Contains(new Vector2(centre.X, centre.Y)))
                        {
                            problems.Add($"{where}: the bubble {face} covers {defect.GameObject.Name}");
                        }
                    }
                }
                // Without this count, a bubble that stayed hidden would pass the checks above, as
                // none of them would have run.
                Assert.True(shown > 0, $"{name} step {i + 1} at {width}x{height}: the bubble never showed while the realtor talked");
                Assert.Equal(step.Realtor.talkLine, bubble.Line);
                // Realtor and cameras are switched off before the next step, so that neither
                // competes with that step's speaker and view.
                step.Realtor.GameObject.SetActive(false);
                step.HideCameras();
                steps++;
            }
            // The room is hidden and destroyed, and a frame is run, before the next one is built,
            // so its defects and speakers do not linger.
            room.GameObject.SetActive(false);
            EngineObject.Destroy(room.GameObject);
            game.Frames(1);
        }

        // Every step of every room the catalogue names was talked through.
        Assert.Equal(game.Parts.Content.Rooms.Where(r => rooms.Contains(r.Name)).Sum(r => r.Steps.Count), steps);
        // Identical messages from successive frames are merged, which keeps the failure list
        // readable.
        Assert.Empty(problems.Distinct());
    }
}
