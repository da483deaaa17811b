/*
 * Tests the bar that shows a house's rooms as coloured parts between two house icons. FillParts or
 * Load sets the rooms and the current index, and NextStep moves that index on. Rooms before the
 * current one are Go, the current one is Sun and pulses, and later ones are Locked. A pulse alters
 * a part's scale and image colour but not its DefaultColor, so the tests read both to separate a
 * room's status from its animation. The remaining tests cover the layout and the templates that
 * parts are created from.
 */
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;
using Snaglist.Engine.UI;
using Snaglist.Game.Levels;
using Snaglist.Game.UI.ProgressBars;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Tests.UI.ProgressBars;

public sealed class LocationsProgressBarTests : IDisposable
{
    /// <summary>
    /// Index 1 is current in most tests, which leaves one room done before it and two locked after
    /// it.
    /// </summary>
    private static readonly LevelType[] s_fourRooms = [LevelType.Normal, LevelType.Bonus, LevelType.Boss, LevelType.Normal];

    private readonly ProgressBarsFixture _fixture = new();
    private readonly LocationsProgressBar _bar;

    public LocationsProgressBarTests() => _bar = _fixture.LocationsBar();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Reads the resting colours, which stay steady while a part pulses.
    /// </summary>
    private Color[] Colors => _bar.parts.Select(part => part.DefaultColor).ToArray();

    private static float Scale(LocationProgressPart part) => part.Transform.LocalScale.X;

    [Fact]
    public void FillParts_ColoursRoomsDoneCurrentAndLocked_ShapedByTheirKind()
    {
        _bar.FillParts(s_fourRooms, 1);

        Assert.Equal([Palette.Go, Palette.Sun, Palette.Locked, Palette.Locked], Colors);
        Assert.Equal(s_fourRooms, _bar.parts.Select(part => part.Type));
        Assert.All(_bar.parts, part => Assert.Equal(part.DefaultColor, part.Image.Color));
    }

    [Fact]
    public void FillParts_PulsesTheCurrentRoomOnly()
    {
        _bar.FillParts(s_fourRooms, 1);

        _fixture.Host.RunSeconds(0.3f);

        // After 0.3 seconds the part has grown and its image has drifted from Sun, while its
        // default colour has not moved.
        Assert.InRange(Scale(_bar.parts[1]), 1.01f, 1.18f);
        Assert.NotEqual(Palette.Sun, _bar.parts[1].Image.Color);
        Assert.Equal(Palette.Sun, _bar.parts[1].DefaultColor);
        Assert.All([_bar.parts[0], _bar.parts[2], _bar.parts[3]], part => Assert.Equal(1f, Scale(part)));
    }

    [Fact]
    public void NextStep_MovesThePulseOn_TheLeftRoomDoneAndBackToRest()
    {
        _bar.FillParts(s_fourRooms, 1);
        _fixture.Host.RunSeconds(0.3f);

        _bar.NextStep(2);

        // Checked before any time runs: the old room must snap back to full rest at once rather
        // than ease out.
        Assert.Equal(1f, Scale(_bar.parts[1]));
        Assert.Equal(Palette.Go, _bar.parts[1].Image.Color);
        Assert.Equal([Palette.Go, Palette.Go, Palette.Sun, Palette.Locked], Colors);
        _fixture.Host.RunSeconds(0.3f);
        // Still 1 after more running time, so the old pulse has really ended and was not just
        // reset for a moment.
        Assert.Equal(1f, Scale(_bar.parts[1]));
        Assert.True(Scale(_bar.parts[2]) > 1.01f, "the new current room does not pulse");
    }

    /// <summary>
    /// With four rooms, 4 is one past the last index. 0 is a real index but is refused as a step as
    /// well, so in both cases the colours stay as FillParts left them.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    public void NextStep_OutsideTheRooms_OnlyStopsThePulse(int stepIndex)
    {
        _bar.FillParts(s_fourRooms, 1);
        _fixture.Host.RunSeconds(0.3f);

        _bar.NextStep(stepIndex);
        _fixture.Host.RunSeconds(0.3f);

        Assert.Null(_bar.SelectedPartFlickering);
        Assert.All(_bar.parts, part => Assert.Equal(1f, Scale(part)));
        Assert.Equal([Palette.Go, Palette.Sun, Palette.Locked, Palette.Locked], Colors);
        Assert.Equal(Palette.Sun, _bar.parts[1].Image.Color);
    }

    [Fact]
    public void Load_ShowsBothHousesAndSizesTheBarToItsRooms()
    {
        _bar.Load(new LocationProgressInfo("cottage", "townhouse", s_fourRooms, 0));

        Assert.Same(HouseIcons.Get("cottage"), _bar.currentLocationImage.Texture);
        Assert.Same(HouseIcons.Get("townhouse"), _bar.nextLocationImage.Texture);
        // Four parts have three gaps between them.
        var rooms = 4 * ProgressBarViews.RoomPartWidth + 3 * ProgressBarViews.RoomPartSpacing;
        Assert.Equal(rooms, _bar.partsContainer.Rect.Width);
        var layout = _bar.barHorizontalLayout;
        // The bar adds an icon on either side of the row, a gap between each icon and the row, and
        // its own padding.
        Assert.Equal(rooms + 2 * ProgressBarViews.IconSize + 2 * layout.Spacing + layout.PaddingLeft + layout.PaddingRight,
            RectTransform.Of(_bar.GameObject).Rect.Width);
    }

    [Fact]
    public void Load_OfASmallerHouse_ReusesPartsByPlace_HidesTheRest_AndTheRowStillFitsInsideTheBar()
    {
        // Starts with four rooms so that four parts exist before the smaller house needs two of
        // them.
        _bar.Load(new LocationProgressInfo("cottage", "townhouse", s_fourRooms, 3));
        var first = _bar.parts[0];

        _bar.Load(new LocationProgressInfo("townhouse", "cottage", [LevelType.Boss, LevelType.Normal], 0));
        // Runs a frame before the screen rectangles are read, so that the layout can take in the
        // hidden parts.
        _fixture.Host.RunFrame();

        Assert.Same(first, _bar.parts[0]);
        // The list keeps its four parts; the two surplus ones are switched off, not removed.
        Assert.Equal([true, true, false, false], _bar.parts.Select(part => part.GameObject.ActiveSelf));
        Assert.Equal([Palette.Sun, Palette.Locked], Colors[..2]);
        var barRect = RectTransform.Of(_bar.GameObject).GetScreenRect();
        var next = _bar.nextLocationImage.RectTransform.GetScreenRect();
        var current = _bar.currentLocationImage.RectTransform.GetScreenRect();
        Assert.True(current.X >= barRect.X && next.XMax <= barRect.XMax + 0.01f, "the icons stick out of the bar");
        Assert.True(_bar.partsContainer.GetScreenRect().X >= current.XMax, "the rooms overlap the current house");
    }

    [Fact]
    public void BindParts_KeepsTheFirstTemplateOfAKind()
    {
        var firstBoss = Template("First Boss", LevelType.Boss);
        _bar.partsPrefabs = [Template("Normal", LevelType.Normal), firstBoss, Template("Second Boss", LevelType.Boss)];
        // Has to run again after partsPrefabs is replaced, since CreatePart picks from what was
        // bound.
        _bar.BindParts();

        var part = _bar.CreatePart(LevelType.Boss);

        // Both Boss templates are offered, so the name tells which one was kept.
        Assert.Equal("First Boss", part.GameObject.Name);
        Assert.Same(_bar.partsContainer.Transform, part.Transform.Parent);
    }

    [Fact]
    public void CreatePart_OfAKindWithoutTemplate_SaysWhichKindIsMissing()
    {
        _bar.partsPrefabs = [Template("Normal", LevelType.Normal)];
        _bar.BindParts();

        var error = Assert.Throws<InvalidOperationException>(() => _bar.CreatePart(LevelType.Bonus));

        Assert.Contains("Bonus", error.Message);
    }

    [Fact]
    public void BindParts_ReadsTheTemplatesWithoutLeavingCopiesInTheScene()
    {
        _bar.BindParts();

        // Searches inactive objects too, so a copy that was merely switched off would also be
        // found.
        Assert.Empty(_fixture.Runtime.ActiveScene.FindObjectsOfType<LocationProgressPart>(includeInactive: true));
    }

    [Fact]
    public void FillParts_WithTheCurrentRoomOutsideTheHouse_ColoursWithoutPulsingAndWarns()
    {
        _bar.FillParts(s_fourRooms, 6);

        Assert.Null(_bar.SelectedPartFlickering);
        // Index 6 lies beyond the last room, 3, so all four rooms come before it and count as
        // done. No part is left to pulse, and a single warning names the index.
        Assert.All(_bar.parts, part => Assert.Equal(Palette.Go, part.DefaultColor));
        Assert.Equal(1, _fixture.Runtime.Log.Entries.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("current room 6")));
    }

    /// <summary>
    /// Builds a minimal part with just a size, a kind and an image; the name is what lets a test
    /// recognise which template a part came from.
    /// </summary>
    private static Prefab<LocationProgressPart> Template(string name, LevelType type) => new(name, root =>
    {
        RectTransform.Of(root).SizeDelta = new System.Numerics.Vector2(40f, 40f);
        var part = root.AddComponent<LocationProgressPart>();
        part.Type = type;
        part.Image = root.AddComponent<Image>();
        return part;
    });
}
