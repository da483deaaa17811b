using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// What the street looks like: the houses in a row along +X, the width of each plot, and the backdrop. The
/// houses' fronts face −Z across the pavement and the road.
/// </summary>
public sealed record StreetLook
{
    public const float MinPlotWidth = 8f;

    public IReadOnlyList<HouseLook> Houses { get; init; } = [];

    /// <summary>From one house's middle to the next, at least 8 m and wider than every house and its yard.</summary>
    public float PlotWidth { get; init; } = 11f;

    /// <summary>Lamp posts stand on the pavement between plots.</summary>
    public bool LampPosts { get; init; } = true;

    /// <summary>Low hills and woods behind the houses, fading into the fog.</summary>
    public bool Backdrop { get; init; } = true;

    public Color SkyColor { get; init; } = new(0.62f, 0.83f, 0.95f);

    /// <summary>Where the fog begins and where it hides everything, in metres from the camera.</summary>
    public float FogStart { get; init; } = 24f;

    public float FogEnd { get; init; } = 95f;

    public int Seed { get; init; }

    /// <summary>The problems that keep this street from being built (its houses' included); empty when it is sound.</summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        if (Houses is null || Houses.Count == 0)
        {
            problems.Add($"{nameof(Houses)} is empty; a street has at least one house.");
            return problems;
        }
        if (!(PlotWidth >= MinPlotWidth))
        {
            problems.Add($"{nameof(PlotWidth)} is {PlotWidth:0.##} m; it must be at least {MinPlotWidth:0.##} m.");
        }
        if (!(FogEnd > FogStart))
        {
            problems.Add($"{nameof(FogEnd)} ({FogEnd:0.##}) must lie beyond {nameof(FogStart)} ({FogStart:0.##}).");
        }
        for (var i = 0; i < Houses.Count; i++)
        {
            var house = Houses[i];
            if (house is null)
            {
                problems.Add($"{nameof(Houses)}[{i}] is missing.");
                continue;
            }
            foreach (var problem in house.Problems())
            {
                problems.Add($"{nameof(Houses)}[{i}]: {problem}");
            }
            var yard = house.Width + HouseArt.YardMargin * 2f;
            if (house.Problems().Count == 0 && yard > PlotWidth - 0.5f)
            {
                problems.Add($"{nameof(Houses)}[{i}]: its yard ({yard:0.##} m) does not fit the {nameof(PlotWidth)} of {PlotWidth:0.##} m.");
            }
        }
        return problems;
    }
}
