using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Input;
using Snaglist.Engine.UI;

namespace Snaglist.Engine.Tests.UI;

/// <summary>A runtime on a 540×960 screen with one canvas, a headless host and a scripted pointer.</summary>
internal sealed class UIFixture : IDisposable
{
    public UIFixture(int width = 540, int height = 960)
    {
        Runtime = new Runtime();
        Runtime.Screen.SetSize(width, height);
        Host = new HeadlessHost(Runtime);
        Canvas = new GameObject(Runtime, "Canvas").AddComponent<Canvas>();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public EventSystem Events => Runtime.Module<EventSystem>();

    /// <summary>A child rectangle at a fixed size, centred on <paramref name="center"/> (canvas units from the parent's bottom-left).</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 center, Vector2 size)
    {
        var gameObject = new GameObject(parent.GameObject.Runtime, name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return RectTransform.Of(gameObject).Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), center, size);
    }

    public static Image Panel(Transform parent, string name, Vector2 center, Vector2 size)
        => Box(parent, name, center, size).GameObject.AddComponent<Image>();

    public void Press(Vector2 at) => Frame(new PointerState(true, true, false, Pixel(at)));

    public void Hold(Vector2 at) => Frame(new PointerState(false, true, false, Pixel(at)));

    public void Release(Vector2 at) => Frame(new PointerState(false, false, true, Pixel(at)));

    /// <summary>A press and a release that both reach the window within one frame.</summary>
    public void QuickTap(Vector2 at) => Frame(new PointerState(true, false, true, Pixel(at)));

    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    public void Dispose() => Runtime.Dispose();

    private void Frame(PointerState pointer)
    {
        Host.SetPointer(pointer);
        Host.RunFrame();
    }

    // Points are given in canvas units; the pointer works in screen pixels.
    private Vector3 Pixel(Vector2 canvasPoint)
    {
        var scale = Canvas.ScaleFactor;
        return new Vector3(canvasPoint.X * scale, canvasPoint.Y * scale, 0f);
    }
}
