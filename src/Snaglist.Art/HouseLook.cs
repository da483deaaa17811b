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
    public const int MaxDormers = 3;
    public const int MaxShopSign = 14;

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

    /// <summary>What the walls are faced with: plain render, barn boards, brick or stone.</summary>
    public WallFinish Walls { get; init; } = WallFinish.Plain;

    /// <summary>
    /// The ground floor is a shop: a wide display window and a glazed door under a striped awning, with
    /// <see cref="ShopSign"/> on the fascia above; the storeys over it are the flat. Not with a porch, columns or a bay window.
    /// </summary>
    public bool ShopFront { get; init; }

    /// <summary>The name on the shop's fascia, 1 to 14 letters, digits, spaces and . - ! (the sign's font has no others).</summary>
    public string ShopSign { get; init; } = "SHOP";

    /// <summary>The awning's stripes (between white ones).</summary>
    public Color AwningColor { get; init; } = new(0.85f, 0.27f, 0.25f);

    /// <summary>A grand entrance: columns up to the eaves (or the second storey) carrying a pediment over the door. Not with a porch.</summary>
    public bool Columns { get; init; }

    /// <summary>The ground-floor window the boards leave is a bay that stands out from the wall under its own little roof.</summary>
    public bool BayWindow { get; init; }

    /// <summary>Windows standing out of the front slope of a gable or hip roof, 0 to 3.</summary>
    public int Dormers { get; init; }

    /// <summary>What the fence is, when there is one: pickets, rails or a hedge.</summary>
    public FenceStyle FenceStyle { get; init; } = FenceStyle.Picket;

    /// <summary>The yard's extras: a vegetable bed, hay bales, a fountain, a gravel drive.</summary>
    public GardenFeatures Garden { get; init; }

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
        CheckFeatures(problems);
        return problems;
    }

    // The features that do not go together, each reported under the field that is out of place.
    private void CheckFeatures(List<string> problems)
    {
        if (!Enum.IsDefined(Walls))
        {
            problems.Add($"{nameof(Walls)} is {(int)Walls}, not a wall finish.");
        }
        if (!Enum.IsDefined(FenceStyle))
        {
            problems.Add($"{nameof(FenceStyle)} is {(int)FenceStyle}, not a fence style.");
        }
        const GardenFeatures all = GardenFeatures.Vegetables | GardenFeatures.HayBales | GardenFeatures.Fountain | GardenFeatures.GravelDrive;
        if ((Garden & ~all) != 0)
        {
            problems.Add($"{nameof(Garden)} has {(int)(Garden & ~all)}, not a garden feature.");
        }
        else if ((Garden & GardenFeatures.Vegetables) != 0 && (Garden & GardenFeatures.Fountain) != 0)
        {
            problems.Add($"{nameof(Garden)} has both Vegetables and Fountain; they take the same patch of front lawn, so choose one.");
        }
        if (Dormers is < 0 or > MaxDormers)
        {
            problems.Add($"{nameof(Dormers)} is {Dormers}; a roof has 0 to {MaxDormers}.");
        }
        else if (Dormers > 0 && Roof == RoofKind.Flat)
        {
            problems.Add($"{nameof(Dormers)} is {Dormers}, but a flat roof has no slope to carry them; use a Gable or Hip roof, or no dormers.");
        }
        if (Columns && Porch)
        {
            problems.Add($"{nameof(Columns)} and {nameof(Porch)} are both set; the columns are the entrance, so leave out the porch.");
        }
        if (ShopFront)
        {
            if (Porch || Columns)
            {
                problems.Add($"{nameof(ShopFront)} is set with a {(Porch ? "porch" : "row of columns")}; a shop opens straight onto the street, so leave {(Porch ? "the porch" : "the columns")} out.");
            }
            if (BayWindow)
            {
                problems.Add($"{nameof(BayWindow)} is set on a shop; the shop's display window fills the ground floor, so leave the bay out.");
            }
            var sign = ShopSign ?? "";
            if (sign.Trim().Length == 0 || sign.Length > MaxShopSign || !sign.All(c => c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '0' and <= '9') or ' ' or '-' or '.' or '!'))
            {
                problems.Add($"{nameof(ShopSign)} is '{sign}'; a shop's sign has 1 to {MaxShopSign} letters, digits, spaces and . - !");
            }
        }
        if (BayWindow && Windows == WindowLayout.Picture)
        {
            problems.Add($"{nameof(BayWindow)} needs a ground-floor window the boards leave, and Picture windows have one; use Pair or Triple windows.");
        }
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
