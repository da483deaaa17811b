using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// A line of text standing in the 3D world, in the <see cref="BlockFont"/>: one child renderer per character,
/// centred on the object's origin and facing its −Z. Changing the text re-uses the children and the shared glyph
/// meshes, so a price that counts down makes no new meshes.
/// </summary>
public sealed class TextMesh : Component
{
    private readonly List<MeshRenderer> _glyphs = new();
    private string _value = "";
    private float _characterHeight = 1f;
    private float _depth = 0.05f;
    private float _maxWidth;
    private Material? _material;

    /// <summary>The text shown; null reads as empty.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (!string.Equals(value, _value, StringComparison.Ordinal))
            {
                _value = value;
                Layout();
            }
        }
    }

    /// <summary>The height of a capital letter, in the object's local units.</summary>
    public float CharacterHeight
    {
        get => _characterHeight;
        set
        {
            _characterHeight = MathF.Max(0f, value);
            Layout();
        }
    }

    /// <summary>How far the letters stand out towards −Z, in local units.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            _depth = MathF.Max(0f, value);
            Layout();
        }
    }

    /// <summary>When above 0, a line wider than this is drawn smaller to fit it (a long price on a small sign).</summary>
    public float MaxWidth
    {
        get => _maxWidth;
        set
        {
            _maxWidth = MathF.Max(0f, value);
            Layout();
        }
    }

    /// <summary>The material every letter is drawn with.</summary>
    public Material? Material
    {
        get => _material;
        set
        {
            _material = value;
            foreach (var glyph in _glyphs)
            {
                glyph.Material = value;
            }
        }
    }

    /// <summary>The width of the whole line, in local units.</summary>
    public float Width => _value.Length == 0 ? 0f : PixelColumns * PixelSize;

    /// <summary>The number of letters drawn now (white space draws nothing).</summary>
    public int VisibleGlyphCount
    {
        get
        {
            var count = 0;
            foreach (var glyph in _glyphs)
            {
                if (glyph.Enabled)
                {
                    count++;
                }
            }
            return count;
        }
    }

    private int PixelColumns => _value.Length * BlockFont.Advance - 1;

    private float PixelSize
    {
        get
        {
            var pixel = _characterHeight / BlockFont.GlyphHeight;
            return _maxWidth > 0f && _value.Length > 0 ? MathF.Min(pixel, _maxWidth / PixelColumns) : pixel;
        }
    }

    private void Layout()
    {
        var pixel = PixelSize;
        var left = -Width * 0.5f;
        var bottom = -BlockFont.GlyphHeight * 0.5f * pixel;
        var used = 0;
        for (var i = 0; i < _value.Length; i++)
        {
            var mesh = BlockFont.Glyph(_value[i]);
            if (mesh is null)
            {
                continue;
            }
            if (used == _glyphs.Count)
            {
                _glyphs.Add(CreateGlyph());
            }
            var glyph = _glyphs[used++];
            glyph.Mesh = mesh;
            glyph.Transform.LocalPosition = new Vector3(left + i * BlockFont.Advance * pixel, bottom, 0f);
            glyph.Transform.LocalScale = new Vector3(pixel, pixel, _depth);
            glyph.Enabled = true;
        }
        for (var i = used; i < _glyphs.Count; i++)
        {
            _glyphs[i].Enabled = false;
        }
    }

    private MeshRenderer CreateGlyph()
    {
        var glyph = new GameObject(GameObject.Runtime, "Glyph");
        glyph.Transform.SetParent(Transform, worldPositionStays: false);
        var renderer = glyph.AddComponent<MeshRenderer>();
        renderer.Material = _material;
        return renderer;
    }
}
