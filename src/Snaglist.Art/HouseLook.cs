using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// What one street house looks like: its size, colours, roof, windows and the things around it. The house
/// stands on the ground with its front (door side) towards −Z; sizes are in metres.
/// </summary>
public sealed record HouseLook
{
    public const int MinStoreys = 1;
    public const int MaxStoreys = 3;
    public const float MinWidth = 4f;
    public const float MaxWidth = 10f;
    public const float MinDepth = 4f;
    public const float MaxDepth = 10f;

    /// <summary>1 to 3.</summary>
    public int Storeys { get; init; } = 2;

    /// <summary>Across the front, 4 to 10 m.</summary>
    public float Width { get; init; } = 6f;

    /// <summary>From front to back, 4 to 10 m.</summary>
    public float Depth { get; init; } = 5.5f;

    public Color WallColor { get; init; } = new(0.96f, 0.86f, 0.62f);

    /// <summary>Window frames, corner boards and the band between storeys.</summary>
    public Color TrimColor { get; init; } = new(0.98f, 0.97f, 0.94f);

    public RoofKind Roof { get; init; } = RoofKind.Gable;

    public Color RoofColor { get; init; } = new(0.78f, 0.33f, 0.28f);

    public Color DoorColor { get; init; } = new(0.23f, 0.45f, 0.72f);

    public WindowLayout Windows { get; init; } = WindowLayout.Pair;

    /// <summary>A covered porch with posts in front of the door.</summary>
    public bool Porch { get; init; }

    /// <summary>A picket fence along the front of the yard, with a gate at the path.</summary>
    public bool Fence { get; init; } = true;

    public Color FenceColor { get; init; } = new(0.98f, 0.97f, 0.94f);

    public bool Chimney { get; init; } = true;

    /// <summary>Trees beside the house, 0 to 2 (one each side).</summary>
    public int Trees { get; init; } = 1;

    /// <summary>Bushes along the front wall, 0 to 4.</summary>
    public int Bushes { get; init; } = 2;

    /// <summary>Picks between equally good small variations (which side a tree stands, shades of green).</summary>
    public int Seed { get; init; }

    /// <summary>The problems that keep this look from being built, each naming the field; empty when it is sound.</summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        if (Storeys is < MinStoreys or > MaxStoreys)
        {
            problems.Add($"{nameof(Storeys)} is {Storeys}; a house has {MinStoreys} to {MaxStoreys}.");
        }
        CheckRange(problems, nameof(Width), Width, MinWidth, MaxWidth);
        CheckRange(problems, nameof(Depth), Depth, MinDepth, MaxDepth);
        if (!Enum.IsDefined(Roof))
        {
            problems.Add($"{nameof(Roof)} is {(int)Roof}, not a roof kind.");
        }
        if (!Enum.IsDefined(Windows))
        {
            problems.Add($"{nameof(Windows)} is {(int)Windows}, not a window layout.");
        }
        if (Trees is < 0 or > 2)
        {
            problems.Add($"{nameof(Trees)} is {Trees}; a house has 0 to 2.");
        }
        if (Bushes is < 0 or > 4)
        {
            problems.Add($"{nameof(Bushes)} is {Bushes}; a house has 0 to 4.");
        }
        return problems;
    }

    internal static void CheckRange(List<string> problems, string field, float value, float min, float max)
    {
        if (!(value >= min && value <= max))
        {
            problems.Add($"{field} is {value:0.##} m; it must be {min:0.##} to {max:0.##} m.");
        }
    }

    internal void ThrowIfInvalid()
    {
        var problems = Problems();
        if (problems.Count > 0)
        {
            throw new ArgumentException($"The house look cannot be built: {string.Join(" ", problems)}");
        }
    }
}
