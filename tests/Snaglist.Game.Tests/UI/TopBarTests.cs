/*
 * Starts the whole game at four window sizes and measures three named pieces of its canvas, which
 * must lie within the window's width and follow one another from left to right without
 * overlapping.
 */
using Snaglist.Engine.UI;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.UI;

/// <summary>The top bar's level, gear and money at window shapes from a tall narrow one to a wide one.</summary>
public sealed class TopBarTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(300, 700)]
    [InlineData(360, 780)]
    [InlineData(1200, 700)]
    public void TheLevelGearAndMoney_StayOnScreen_AndClearOfOneAnother(int width, int height)
    {
        using var game = GameHarness.Start(width: width, height: height);
        game.Frames(2);

        var level = ScreenRect(game, "Level");
        var gear = ScreenRect(game, SettingsSection.GearName);
        var money = ScreenRect(game, "Money Counter");

        foreach (var piece in new[] { level, gear, money })
        {
            Assert.InRange(piece.X, 0f, width);
            Assert.InRange(piece.XMax, 0f, width);
        }
        // Edges that just touch pass. Together with the next check this also keeps the level clear
        // of the money, since the gear lies between them.
        Assert.True(level.XMax <= gear.X, $"the level pill ({level}) runs into the gear ({gear})");
        Assert.True(gear.XMax <= money.X, $"the gear ({gear}) runs into the money counter ({money})");
    }

    /// <summary>
    /// Inactive objects are searched too, and the first match wins. A missing name throws, so a
    /// renamed piece fails the test with its name.
    /// </summary>
    private static Rect ScreenRect(GameHarness game, string name)
    {
        foreach (var rect in game.Parts.Screens.Canvas.GetComponentsInChildren<RectTransform>(includeInactive: true))
        {
            if (rect.GameObject.Name == name)
            {
                return rect.GetScreenRect();
            }
        }
        throw new InvalidOperationException($"No '{name}' on the canvas.");
    }
}
