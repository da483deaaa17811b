using System.Globalization;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Content;

/// <summary>
/// Checks single values of one content file as they are converted, reporting each fault at its JSON path: a
/// required value that is missing, a number that is not finite or lies outside what its meaning allows.
/// </summary>
public sealed class FieldCheck
{
    private readonly ContentReader _reader;

    public FieldCheck(ContentReader reader, string file)
    {
        _reader = reader;
        File = file;
    }

    public string File { get; }

    public void Report(string path, string message) => _reader.Report(File, path, message);

    /// <summary>The value, or null with "is missing" reported.</summary>
    public T? Required<T>(string path, T? value) where T : class
    {
        if (value is null)
        {
            Report(path, "is missing");
        }
        return value;
    }

    /// <summary>The number when it is given and lies within <paramref name="min"/>..<paramref name="max"/>; else null, reported.</summary>
    public float? Number(string path, float? value, float min, float max)
    {
        if (value is not { } number)
        {
            Report(path, "is missing");
            return null;
        }
        return InRange(path, number, min, max) ? number : null;
    }

    /// <summary>Whether the number is finite and lies within <paramref name="min"/>..<paramref name="max"/>; reports it when not.</summary>
    public bool InRange(string path, float value, float min, float max)
    {
        if (float.IsFinite(value) && value >= min && value <= max)
        {
            return true;
        }
        Report(path, $"must be between {Format(min)} and {Format(max)}, not {Format(value)}");
        return false;
    }

    /// <summary>Whether every axis of the vector is finite and lies within ±<paramref name="limit"/>; reports it when not.</summary>
    public bool InRange(string path, System.Numerics.Vector3 value, float limit)
    {
        if (IsWithin(value.X, limit) && IsWithin(value.Y, limit) && IsWithin(value.Z, limit))
        {
            return true;
        }
        Report(path, $"every number must be between {Format(-limit)} and {Format(limit)}, not [{Format(value.X)}, {Format(value.Y)}, {Format(value.Z)}]");
        return false;
    }

    /// <summary>A colour written as [red, green, blue] or [red, green, blue, alpha], each 0 to 1; null, reported, when it is not one.</summary>
    public Color? Color(string path, List<float>? value)
    {
        if (value is null)
        {
            Report(path, "is missing");
            return null;
        }
        if (value.Count is not (3 or 4) || !value.TrueForAll(part => IsWithin(part - 0.5f, 0.5f)))
        {
            Report(path, "is not a colour: write [red, green, blue] or [red, green, blue, alpha], each from 0 to 1");
            return null;
        }
        return new Color(value[0], value[1], value[2], value.Count == 4 ? value[3] : 1f);
    }

    /// <summary>A number as a designer writes it: up to three decimals, and huge ones as a power of ten.</summary>
    public static string Format(float value)
        => value.ToString(MathF.Abs(value) >= 1e6f ? "0.###E+0" : "0.###", CultureInfo.InvariantCulture);

    private static bool IsWithin(float value, float limit) => float.IsFinite(value) && value >= -limit && value <= limit;
}
