/*
 * Checks the buttons that float over a room's fixtures. LoadItems on the panel, called directly or
 * through the controller's Load, takes a button from the pool per repair item and ties it to the
 * item's uiPoint. From then on the button follows that point's place on the screen, which ScreenOf
 * works out through the same camera for comparison. After the camera moves, a frame has to run
 * before the new place can be read.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Repair.Views;

namespace Snaglist.Game.Tests.Repair;

/// <summary>The floating purchase buttons: one per repair item, each standing on its item's point, handed back to the pool between phases.</summary>
public sealed class RepairPanelTests : IDisposable
{
    private readonly RepairFixture _repair = new();

    public void Dispose() => _repair.Dispose();

    private Vector2 ScreenOf(Vector3 world)
    {
        var screen = _repair.Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Rectangles that merely touch at an edge do not count as overlapping.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    [Fact]
    public void LoadItems_OfARoomOfFourAfterOneOfThree_HandsBackTheThree_AndShowsFourEachOverItsOwnItem()
    {
        _repair.Controller.Load();
        var first = _repair.Room(10, 3);
        _repair.Panel.LoadItems(first.repairItems, null);
        var old = _repair.ShownButtons();

        var room = _repair.Room(10, 4);
        _repair.Panel.LoadItems(room.repairItems, null);
        _repair.World.RunFrames(1);

        var shown = _repair.ShownButtons();
        Assert.Equal(4, shown.Count);
        Assert.Equal([0, 1, 2, 3], shown.Select(button => button.Index));
        // The three earlier buttons must be among the four, which shows that they went back to the
        // pool and came out again instead of new ones taking their place.
        Assert.Subset(shown.ToHashSet(), old.ToHashSet());
        for (var i = 0; i < 4; i++)
        {
            Assert.Same(room.repairItems[i].uiPoint, shown[i].snap!.snapPoint);
            AssertNear(ScreenOf(room.repairItems[i].uiPoint!.Position), RectTransform.Of(shown[i].GameObject).Position);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void AButton_StandsOnItsPoint_AtAnyWindowSize_AndFollowsItAsTheCameraMoves(int width, int height)
    {
        _repair.World.Runtime.Screen.SetSize(width, height);
        var room = _repair.Room(10, 3);
        _repair.Controller.Load();
        var button = _repair.ShownButtons()[2];
        var point = room.repairItems[2].uiPoint!;

        // No frame has run since Load, so the load itself must already have placed the button.
        AssertNear(ScreenOf(point.Position), RectTransform.Of(button.GameObject).Position);
        _repair.Camera.Transform.Position = new Vector3(0.4f, 0.3f, -1f);
        _repair.World.RunFrames(1);

        AssertNear(ScreenOf(point.Position), RectTransform.Of(button.GameObject).Position);
    }

    [Fact]
    public void ButtonsHeldAtTheScreensEdge_InAWideWindow_StandSideBySide_NotOnOneAnother()
    {
        _repair.World.Runtime.Screen.SetSize(1280, 720);
        _repair.Room(10, 3);
        _repair.Controller.Load();

        // Looking well up, every fixture is below the view: each button is held at the bottom edge.
        _repair.Camera.Transform.Rotation = MathUtil.Euler(-60f, 0f, 0f);
        _repair.World.RunFrames(1);

        var rects = _repair.ShownButtons().Select(button => RectTransform.Of(button.GameObject).GetScreenRect()).ToList();
        Assert.Equal(3, rects.Count);
        Assert.All(rects, rect => Assert.InRange(rect.Y, 0f, 720f));
        for (var i = 0; i < rects.Count; i++)
        {
            // Starting j after i checks each pair once: 0-1, 0-2 and 1-2 for three buttons.
            for (var j = i + 1; j < rects.Count; j++)
            {
                Assert.False(Overlap(rects[i], rects[j]), $"buttons {i} and {j} overlap: {rects[i]} and {rects[j]}");
            }
        }
    }

    [Fact]
    public void TappingAButton_TellsItsItemsIndex()
    {
        var room = _repair.Room(10, 3);
        var taps = new List<int>();
        _repair.Panel.LoadItems(room.repairItems, taps.Add);
        _repair.World.RunFrames(1);

        // Tapped out of order, so a callback that counted taps instead of telling the item's index
        // would fail.
        _repair.Tap(_repair.Panel.Buttons[2].button!);
        _repair.Tap(_repair.Panel.Buttons[0].button!);

        Assert.Equal([2, 0], taps);
    }

    [Fact]
    public void HidePurchaseViewAndButton_ParksThatButtonInPlace_AndClosesTheView()
    {
        _repair.Room(10, 3);
        _repair.Controller.Load();
        _repair.Controller.ShowView(1);
        _repair.Wait(RepairViews.SlideLength);

        _repair.Panel.HidePurchaseViewAndButton(1);
        _repair.Wait(RepairViews.SlideLength);

        // The button is parked but stays in the list, so the other places still match their items'
        // indices; taking it out would make Buttons[1] the button of item 2.
        Assert.Equal(3, _repair.Panel.Buttons.Count);
        Assert.True(_repair.Panel.Buttons[1].IsParked);
        Assert.Equal([0, 2], _repair.ShownButtons().Select(button => button.Index));
        Assert.False(_repair.Panel.PurchaseViewEnabled);
    }
}
