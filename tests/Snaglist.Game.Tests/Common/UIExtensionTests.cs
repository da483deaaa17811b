/*
 * Checks the UI helper methods on live engine objects: the setters that write one axis of a
 * RectTransform's position or size, and Show and Hide, called on a game object or on a component
 * of one. xUnit makes a new instance of the class for each test, so each has a runtime of its own,
 * disposed when the test ends.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;

namespace Snaglist.Game.Tests.Common;

public sealed class UIExtensionTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void RectTransformSetters_ChangeOneAxisAndKeepTheOther()
    {
        var rect = new GameObject(_runtime, "bar").AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(1f, 2f);
        rect.SizeDelta = new Vector2(3f, 4f);

        rect.SetAnchoredX(10f);
        rect.SetAnchoredY(20f);
        rect.SetSizeDeltaX(30f);
        // Checked while the height is still 4, since a width setter that also wrote the height
        // would be hidden by the next call.
        Assert.Equal(new Vector2(30f, 4f), rect.SizeDelta);
        rect.SetSizeDeltaY(40f);

        Assert.Equal(new Vector2(10f, 20f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(30f, 40f), rect.SizeDelta);
    }

    [Fact]
    public void ShowAndHide_SwitchTheObjectOfAComponentOrTheObjectItself()
    {
        var panel = new GameObject(_runtime, "panel");
        var part = new GameObject(_runtime, "part");
        var rect = part.AddComponent<RectTransform>();

        panel.Hide();
        rect.Hide();
        Assert.False(panel.ActiveSelf);
        Assert.False(part.ActiveSelf);

        panel.Show();
        rect.Show();
        Assert.True(panel.ActiveSelf);
        Assert.True(part.ActiveSelf);
    }
}
