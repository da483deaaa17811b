using Snaglist.Art;
using Snaglist.Game.Content;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Tests.UI.Views;

/// <summary>Where the player is, on the shipped content: the line under the level, the room menu's card and the room type's word.</summary>
public sealed class WhereThePlayerIsSceneTests
{
    // The third room ever played is the townhouse's second of three, its bonus room, with the house bought.
    private static Dictionary<string, string> BonusRoom(string? seen = null)
    {
        var prefs = new Dictionary<string, string> { [SaveKeys.LevelKey] = "4", [SaveKeys.HouseStatusKey] = "1" };
        if (seen is not null)
        {
            prefs[SaveKeys.RoomTypesSeen] = seen;
        }
        return prefs;
    }

    [Fact]
    public void RoomMenu_ShowsTheHouseByName_ItsRoomsDoneAndToCome_AndExplainsABonusRoomOnce()
    {
        using var game = GameHarness.StartShipped(BonusRoom());
        var progress = game.Parts.Screens.RoomMenuProgress;
        Assert.True(progress.IsActiveAndEnabled, "the room menu's card is not showing");

        Assert.Equal("Townhouse \u00b7 room 2 of 3", game.Get<SharedPanel>().placeText!.Value);
        Assert.Equal("Townhouse \u00b7 room 2 of 3", progress.placeText.Value);
        Assert.Equal(3, progress.marks.Count(mark => mark.GameObject.ActiveSelf));
        Assert.Equal([Palette.Go, Palette.Sun, Palette.Locked], progress.marks.Take(3).Select(mark => mark.Color));
        Assert.Equal([RoomMenuProgress.DoneGlyph, RoomMenuProgress.BonusGlyph, RoomMenuProgress.BossGlyph], progress.glyphs.Take(3).Select(glyph => glyph.Value));
        Assert.True(progress.typeTag.ActiveSelf);
        Assert.Equal("Bonus", progress.typeWord.Value);
        Assert.True(RoomMenuProgress.IsSeen(game.Saves(), LevelType.Bonus));
        Assert.False(RoomMenuProgress.IsSeen(game.Saves(), LevelType.Boss));
    }

    [Fact]
    public void RoomMenu_ABonusRoomSeenBefore_IsNotExplainedAgain()
    {
        using var game = GameHarness.StartShipped(BonusRoom(seen: "2"));
        var progress = game.Parts.Screens.RoomMenuProgress;

        Assert.True(progress.IsActiveAndEnabled);
        Assert.False(progress.typeTag.ActiveSelf);
        Assert.Equal(RoomMenuProgress.BonusGlyph, progress.glyphs[1].Value);
    }

    [Fact]
    public void SaleScreen_NamesTheHouseOnSale_NotTheOnePlayMovedOnTo()
    {
        // The cottage's two rooms are done: the level has moved on to the townhouse, the cottage waits for its sale.
        using var game = GameHarness.StartShipped(new Dictionary<string, string> { [SaveKeys.LevelKey] = "3", [SaveKeys.HouseStatusKey] = "2" });

        Assert.Equal("Cottage \u00b7 room 2 of 2", game.Get<SharedPanel>().placeText!.Value);
    }

    [Fact]
    public void RoomMenu_HoldsAMarkForEveryRoomAHouseMayHave()
        => Assert.True(RoomMenuProgressView.Marks >= CatalogueContent.MaxRoomsPerHouse);
}
