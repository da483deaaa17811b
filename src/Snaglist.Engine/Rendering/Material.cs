using Snaglist.Engine.Core;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// A shared set of named colours and numbers that decides how meshes look. Renderers hold a reference, so
/// changing a material recolours every renderer that uses it: that is how a level's colour scheme recolours a
/// room. The directional look reads the properties named in <see cref="MaterialProperty"/>.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    /// <summary>A white material: every face white, a faint rim, opaque, fogged.</summary>
    public Material(string name = "Material")
    {
        Name = name;
        ApplyDirectional(Color.White);
    }

    public string Name { get; set; }

    /// <summary>Whether the scene's fog tints this material; off for things that must read clearly at any distance.</summary>
    public bool FogEnabled { get; set; } = true;

    /// <summary>Counts changes, so a drawer can tell a material changed since it last looked.</summary>
    public int Version { get; private set; }

    // The look's own properties, kept apart from the named ones too so that a drawer reads them without a look-up.
    public Color Top { get; private set; }

    public Color Front { get; private set; }

    public Color Right { get; private set; }

    public Color Bottom { get; private set; }

    public Color Rim { get; private set; }

    public float RimPowerValue { get; private set; }

    public float RimStrengthValue { get; private set; }

    public float AlphaValue { get; private set; } = 1f;

    public bool IsTransparent => AlphaValue < 1f;

    /// <summary>
    /// A material in the directional look derived from one colour: lighter on top, the colour itself in front,
    /// a little darker on the sides and darker, cooler underneath.
    /// </summary>
    public static Material CreateDirectional(Color baseColor, string? name = null)
    {
        var material = new Material(name ?? $"Directional {baseColor.ToHex()}");
        material.ApplyDirectional(baseColor);
        return material;
    }

    /// <summary>Sets the top, front, right and bottom shades (and <see cref="MaterialProperty.BaseColor"/>) from one colour.</summary>
    public void ApplyDirectional(Color baseColor)
    {
        var opaque = baseColor.WithAlpha(1f);
        var cool = new Color(0.32f, 0.36f, 0.55f);
        SetColor(MaterialProperty.BaseColor, opaque);
        SetColor(MaterialProperty.TopColor, Color.Lerp(opaque, Color.White, 0.22f));
        SetColor(MaterialProperty.FrontColor, opaque);
        SetColor(MaterialProperty.RightColor, Scale(opaque, 0.84f));
        SetColor(MaterialProperty.BottomColor, Color.Lerp(Scale(opaque, 0.62f), cool, 0.18f));
        SetColor(MaterialProperty.RimColor, Color.Lerp(opaque, Color.White, 0.7f));
        SetFloat(MaterialProperty.RimPower, 3f);
        SetFloat(MaterialProperty.RimStrength, 0.18f);
        SetFloat(MaterialProperty.Alpha, baseColor.A);
    }

    public bool HasProperty(string name) => _colors.ContainsKey(name) || _floats.ContainsKey(name);

    public void SetColor(string name, Color color)
    {
        ArgumentNullException.ThrowIfNull(name);
        _colors[name] = color;
        switch (name)
        {
            case MaterialProperty.TopColor:
                Top = color;
                break;
            case MaterialProperty.FrontColor:
                Front = color;
                break;
            case MaterialProperty.RightColor:
                Right = color;
                break;
            case MaterialProperty.BottomColor:
                Bottom = color;
                break;
            case MaterialProperty.RimColor:
                Rim = color;
                break;
        }
        Version++;
    }

    /// <summary>The colour of a property; throws when the material has no such colour (check <see cref="HasProperty"/>).</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var color)
        ? color
        : throw new KeyNotFoundException($"Material '{Name}' has no colour property '{name}'.");

    public bool TryGetColor(string name, out Color color) => _colors.TryGetValue(name, out color);

    public void SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _floats[name] = value;
        switch (name)
        {
            case MaterialProperty.RimPower:
                RimPowerValue = value;
                break;
            case MaterialProperty.RimStrength:
                RimStrengthValue = value;
                break;
            case MaterialProperty.Alpha:
                AlphaValue = Math.Clamp(value, 0f, 1f);
                break;
        }
        Version++;
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out var value)
        ? value
        : throw new KeyNotFoundException($"Material '{Name}' has no number property '{name}'.");

    public bool TryGetFloat(string name, out float value) => _floats.TryGetValue(name, out value);

    /// <summary>A separate material with the same properties, for an object that must be coloured on its own.</summary>
    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name) { FogEnabled = FogEnabled };
        foreach (var (key, value) in _colors)
        {
            copy.SetColor(key, value);
        }
        foreach (var (key, value) in _floats)
        {
            copy.SetFloat(key, value);
        }
        return copy;
    }

    public override string ToString() => Name;

    private static Color Scale(Color color, float k) => new(color.R * k, color.G * k, color.B * k, color.A);
}
