using Snaglist.Game.Flow;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.UI;

public sealed class SpeechBubbleTests
{
    private static GameStateName? Top(GameHarness game) => game.Parts.States.TopState?.Name;

    // Buys the first house and runs until its room's first step opens with the realtor's talk.
    private static void EnterFirstRoom(GameHarness game)
    {
        game.Seconds(0.6f);
        game.Tap(game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuOutdoor)!.menuButton.button);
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
        Assert.True(bubble.IsShowing, $"line {bubble.Line} saying {step.Realtor.Saying} spot {bubble.Spot} screen {game.Runtime.Screen.Width}x{game.Runtime.Screen.Height} head {game.WorldPoint(step.Realtor.HeadPoint)}");
        Assert.Equal(step.Realtor.talkLine, bubble.Line);
        Assert.True(bubble.bubble!.GameObject.ActiveInHierarchy);

        Assert.True(game.Host.RunUntil(() => step.FindCamera.GameObject.ActiveSelf, 600));
        game.Seconds(SpeechBubble.AppearTime + 0.1f);
        Assert.False(bubble.IsShowing);
        Assert.False(bubble.bubble.GameObject.ActiveSelf);
    }
}
