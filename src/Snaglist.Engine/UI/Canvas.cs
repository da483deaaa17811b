using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.UI;

/// <summary>
/// The root of a screen-space UI tree, drawn over the 3D view. Its rectangle covers the whole screen in canvas
/// units (screen size divided by the <see cref="Scaler"/>'s factor); canvases of higher <see cref="SortOrder"/>
/// draw on top and take the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher draws later (on top) and is hit first; equal orders keep the order they were enabled in.</summary>
    public int SortOrder { get; set; }

    public CanvasScaler Scaler { get; } = new();

    /// <summary>Screen pixels per canvas unit for the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Runtime.Screen;
            return Scaler.ScaleFactorFor(screen.Width, screen.Height);
        }
    }

    /// <summary>The canvas rectangle's size in canvas units.</summary>
    public Vector2 Size => RootMapping.Size;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    internal RectMapping RootMapping
    {
        get
        {
            var screen = Runtime.Screen;
            var scale = Scaler.ScaleFactorFor(screen.Width, screen.Height);
            return new RectMapping(Vector2.Zero, new Vector2(scale, scale), new Vector2(screen.Width / scale, screen.Height / scale));
        }
    }

    /// <summary>Applies the layout groups of every enabled canvas of <paramref name="runtime"/> now, rather than at the next frame's drawing.</summary>
    public static void ForceUpdateCanvases(Core.Runtime runtime) => runtime.Module<CanvasRegistry>().LayOutAll();

    protected override void Awake() => RectTransform.Of(GameObject);

    protected override void OnEnable()
    {
        Runtime.Module<CanvasRegistry>().Add(this);
        Runtime.Module<EventSystem>();
    }

    protected override void OnDisable() => Runtime.Module<CanvasRegistry>().Remove(this);
}
