using System.Numerics;
using Raylib_cs;
using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;
using Snaglist.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.UI;

/// <summary>
/// Draws what the enabled canvases publish for the frame over the 3D view, in their order (later items on
/// top): images through a shape shader with soft edges, text from fonts rasterised at the pixel
/// size needed. The UI works bottom-left, y up; Raylib top-left, y down: rectangles are flipped here only.
/// </summary>
public sealed class CanvasRenderer : IRenderPass, IDisposable
{
    // Frames a newly active scene draws before the fonts it has not drawn with are released.
    private const int FontSettleFrames = 30;

    private readonly LogBook _log;
    private ShapeShader? _shapes;
    private FontLibrary? _fonts;
    private TextDrawer? _text;
    private TextureCache? _textures;
    private Texture2D _white;
    private int _screenHeight;
    private Scene? _scene;
    private long _sceneFontMark;
    private int _sceneFrames;

    /// <param name="log">Where a missing or unreadable font is told.</param>
    public CanvasRenderer(LogBook log) => _log = log ?? throw new ArgumentNullException(nameof(log));

    public int Order => 100;

    /// <summary>The font file text is drawn with, once the first frame has loaded it; null for Raylib's built-in font.</summary>
    public string? FontPath => _fonts?.RegularPath;

    public void Render(Runtime runtime)
    {
        var registry = runtime.FindModule<CanvasRegistry>();
        if (registry is null)
        {
            return;
        }
        EnsureLoaded();
        ReleaseFontsOfLeftScene(runtime.ActiveScene);
        _screenHeight = runtime.Screen.Height;
        var items = registry.PrepareFrame();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Graphic is Snaglist.Engine.UI.Image image)
            {
                DrawImage(image, item, item.Alpha);
            }
            else if (item.Graphic is Text text)
            {
                _text!.Draw(text, item.ScreenRect, MathF.Abs(item.Scale.Y), item.Alpha, _screenHeight);
            }
        }
    }

    /// <summary>Compiles the shape shader and loads the fonts now instead of on the first frame that draws a canvas.</summary>
    public void WarmUp() => EnsureLoaded();

    public void Dispose()
    {
        _shapes?.Dispose();
        _fonts?.Dispose();
        _textures?.Dispose();
        _shapes = null;
        _fonts = null;
        _textures = null;
    }

    private void EnsureLoaded()
    {
        if (_shapes is not null)
        {
            return;
        }
        _shapes = new ShapeShader();
        _fonts = new FontLibrary(_log);
        _text = new TextDrawer(_fonts);
        _textures = new TextureCache();
        _white = new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    // Once a new scene has drawn for a while, the fonts that only the scene before it drew with (the loader's
    // large title, say) are released rather than kept for the rest of the run.
    private void ReleaseFontsOfLeftScene(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _sceneFontMark = _fonts!.UseMark;
            _sceneFrames = 0;
            return;
        }
        if (++_sceneFrames == FontSettleFrames)
        {
            _fonts!.ReleaseUnusedSince(_sceneFontMark);
        }
    }

    private void DrawImage(Snaglist.Engine.UI.Image image, in CanvasDrawItem item, float alpha)
    {
        var rect = item.ScreenRect;
        var color = image.DrawColor;
        var a = color.A * alpha;
        if (rect.Width <= 0f || rect.Height <= 0f || a <= 0f || (image.FillMethod != FillMethod.None && image.FillAmount <= 0f))
        {
            return;
        }
        var texture = image.Texture is null ? _white : _textures!.Get(image.Texture);
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        var destination = new Rectangle(rect.X, _screenHeight - rect.YMax, rect.Width, rect.Height);
        var pixelsPerUnit = MathF.Min(MathF.Abs(item.Scale.X), MathF.Abs(item.Scale.Y));
        var tint = new Raylib_cs.Color(Byte(color.R), Byte(color.G), Byte(color.B), Byte(a));

        RL.BeginShaderMode(_shapes!.Shader);
        _shapes.SetImage(image, rect.Width, rect.Height, image.CornerRadius * pixelsPerUnit);
        RL.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, tint);
        RL.EndShaderMode();
    }

    private static byte Byte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
