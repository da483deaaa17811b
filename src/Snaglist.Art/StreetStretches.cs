using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// The ground, road, lamps and backdrop of a street, cut along it into stretches of a few plots each, so that a
/// long street builds only the stretches near the houses it shows. The trees and hills are placed once, from
/// the street's seed, in the order a street has always drawn them, and each stretch takes those standing in it:
/// a street of one stretch is the street drawn whole.
/// </summary>
internal sealed class StreetStretches
{
    /// <summary>The plots in one stretch of a street.</summary>
    public const int PlotsPerStretch = 8;

    private const float KerbWidth = 0.25f;
    private const float FarVergeWidth = 5f;

    // The ground and road run on this far past the end houses, and the backdrop's woods and hills past those.
    private const float Overrun = 30f;
    private const float WoodsOverrun = 20f;

    // Half the widest hill: the farthest a hill reaches from its middle into the next stretch.
    private const float HillReach = 22f;

    private readonly StreetLook _look;
    private readonly float _from;
    private readonly float _to;
    private readonly List<Tree> _gardenTrees = new();
    private readonly List<Hill> _hills = new();
    private readonly List<Tree> _woods = new();
    private readonly int _plotsPerStretch;
    private readonly bool[] _built;

    public StreetStretches(StreetLook look, int plotsPerStretch = PlotsPerStretch)
    {
        _plotsPerStretch = plotsPerStretch;
        _look = look;
        _from = -look.PlotWidth * 1.5f;
        _to = StreetArt.HouseX(look, look.Houses.Count - 1) + look.PlotWidth * 1.5f;
        _built = new bool[(look.Houses.Count + plotsPerStretch - 1) / plotsPerStretch];
        var random = new Random(look.Seed * 4099 + 7);
        for (var i = 0; i < 24; i++)
        {
            var x = _from + (float)random.NextDouble() * (_to - _from);
            var z = 9f + (float)random.NextDouble() * 10f;
            var fir = random.Next(3) == 0;
            _gardenTrees.Add(new Tree(new Vector3(x, 0f, z), fir, 0.8f + (float)random.NextDouble() * 0.5f));
        }
        ReadOnlySpan<int> hills = [0x9FD27A, 0x8CC46C, 0xA9D98A];
        for (var x = _from - Overrun; x < _to + Overrun; x += 17f)
        {
            var height = 9f + (float)random.NextDouble() * 8f;
            var width = 30f + (float)random.NextDouble() * 14f;
            var z = 48f + (float)random.NextDouble() * 12f;
            _hills.Add(new Hill(new Vector3(x, -1f, z), new Vector3(width, height * 2f, 22f), Palette.FromHex(hills[random.Next(hills.Length)])));
        }
        // A line of woods in front of the hills.
        for (var x = _from - WoodsOverrun; x < _to + WoodsOverrun; x += 2.6f)
        {
            var z = 24f + (float)random.NextDouble() * 8f;
            var fir = random.Next(2) == 0;
            _woods.Add(new Tree(new Vector3(x, 0f, z), fir, 1.1f + (float)random.NextDouble() * 0.6f));
        }
    }

    public int Count => _built.Length;

    /// <summary>
    /// Builds under <paramref name="parent"/> the stretches not built yet that lie within reach of the plot of
    /// house <paramref name="house"/> (a hill standing in the next stretch reaches over), yielding after each mesh.
    /// </summary>
    public IEnumerable<object?> BuildNear(Transform parent, int house)
    {
        var plot = _look.PlotWidth;
        var middle = StreetArt.HouseX(_look, house);
        var first = StretchAt(middle - plot * 0.5f - HillReach);
        var last = StretchAt(middle + plot * 0.5f + HillReach);
        for (var k = first; k <= last; k++)
        {
            if (_built[k])
            {
                continue;
            }
            _built[k] = true;
            foreach (var step in Build(parent, k))
            {
                yield return step;
            }
        }
    }

    /// <summary>Whether stretch <paramref name="index"/> is built.</summary>
    public bool IsBuilt(int index) => _built[index];

    private int StretchAt(float x)
    {
        var plot = (int)MathF.Floor(x / _look.PlotWidth + 0.5f);
        return Math.Clamp(plot / _plotsPerStretch, 0, _built.Length - 1);
    }

    // The first stretch's meshes keep the names of a street drawn whole; the others are numbered after them.
    private IEnumerable<object?> Build(Transform parent, int index)
    {
        var suffix = index == 0 ? "" : $" {index + 1}";
        var (low, high) = Span(index);
        Ground(low, high).Spawn(parent, "Ground" + suffix);
        yield return null;
        Road(low, high).Spawn(parent, "Road" + suffix);
        yield return null;
        if (_look.LampPosts)
        {
            Lamps(low, high).Spawn(parent, "Lamp Posts" + suffix);
            yield return null;
        }
        if (_look.Backdrop)
        {
            Backdrop(low, high).Spawn(parent, "Backdrop" + suffix);
            yield return null;
        }
    }

    // Where a stretch begins and ends along the street: from a plot line to a plot line, the end stretches open.
    private (float Low, float High) Span(int index)
    {
        var plot = _look.PlotWidth;
        var low = index == 0 ? float.NegativeInfinity : (index * _plotsPerStretch - 0.5f) * plot;
        var high = index == _built.Length - 1 ? float.PositiveInfinity : ((index + 1) * _plotsPerStretch - 0.5f) * plot;
        return (low, high);
    }

    private static bool Within(float x, float low, float high) => x >= low && x < high;

    private ArtParts Ground(float low, float high)
    {
        var parts = new ArtParts();
        var (middle, width) = Run(low, high);
        // One wide lawn under everything, a slightly darker strip of gardens behind the houses.
        parts.Block(new Vector3(middle, -0.06f, 20f), new Vector3(width, 0.05f, 70f), Palette.Grass);
        parts.Block(new Vector3(middle, -0.04f, 13f), new Vector3(width, 0.05f, 10f), Palette.GrassDark);
        // Hedges between the plots and a few flower beds.
        for (var i = 0; i <= _look.Houses.Count; i++)
        {
            var x = (i - 0.5f) * _look.PlotWidth;
            if (!Within(x, low, high))
            {
                continue;
            }
            // A clipped box hedge from behind the fence line to the back gardens, a lighter top on a darker body.
            parts.Block(new Vector3(x, 0f, 3.4f), new Vector3(0.8f, 0.85f, 13f), Palette.LeafDark);
            parts.Block(new Vector3(x, 0.85f, 3.4f), new Vector3(0.66f, 0.14f, 12.86f), Palette.Leaf);
        }
        AddTrees(parts, _gardenTrees, low, high);
        return parts;
    }

    private ArtParts Road(float low, float high)
    {
        var parts = new ArtParts();
        var (middle, length) = Run(low, high);
        var pavementNear = StreetArt.PavementNear;
        var pavementWidth = StreetArt.PavementWidth;
        var roadWidth = StreetArt.RoadWidth;
        var pavementFar = pavementNear - pavementWidth;
        var roadFar = pavementFar - KerbWidth - roadWidth;
        parts.Block(new Vector3(middle, 0f, pavementNear - pavementWidth * 0.5f), new Vector3(length, 0.1f, pavementWidth), Palette.Pavement);
        // Paving joints every plot's fifth, so the pavement reads as slabs.
        for (var x = MathF.Floor(_from / 1.6f) * 1.6f - Overrun; x < _to + Overrun; x += 1.6f)
        {
            if (Within(x, low, high))
            {
                parts.Box(new Vector3(x, 0.1f, pavementNear - pavementWidth * 0.5f), new Vector3(0.04f, 0.01f, pavementWidth), Palette.Stone);
            }
        }
        parts.Block(new Vector3(middle, 0f, pavementFar - KerbWidth * 0.5f), new Vector3(length, 0.16f, KerbWidth), Palette.Kerb);
        parts.Block(new Vector3(middle, -0.04f, pavementFar - KerbWidth - roadWidth * 0.5f), new Vector3(length, 0.06f, roadWidth), Palette.Road);
        for (var x = MathF.Floor(_from / 4f) * 4f - Overrun; x < _to + Overrun; x += 4f)
        {
            if (Within(x, low, high))
            {
                parts.Box(new Vector3(x, 0.025f, pavementFar - KerbWidth - roadWidth * 0.5f), new Vector3(2f, 0.01f, 0.18f), Palette.RoadLine);
            }
        }
        parts.Block(new Vector3(middle, 0f, roadFar - KerbWidth * 0.5f), new Vector3(length, 0.16f, KerbWidth), Palette.Kerb);
        parts.Block(new Vector3(middle, -0.02f, roadFar - KerbWidth - FarVergeWidth * 0.5f), new Vector3(length, 0.06f, FarVergeWidth), Palette.Verge);
        return parts;
    }

    private ArtParts Lamps(float low, float high)
    {
        var parts = new ArtParts();
        var z = StreetArt.PavementNear - StreetArt.PavementWidth + 0.45f;
        for (var i = 0; i <= _look.Houses.Count; i++)
        {
            // A little off the plot line, so that no house's side view looks past a post.
            var x = (i - 0.5f) * _look.PlotWidth - 1.2f;
            if (!Within((i - 0.5f) * _look.PlotWidth, low, high))
            {
                continue;
            }
            parts.Post(new Vector3(x, 0f, z), 0.34f, 0.3f, Palette.Soot);
            parts.Post(new Vector3(x, 0f, z), 0.16f, 3.6f, Palette.FromHex(0x3C4A5C));
            parts.Beam(new Vector3(x, 3.5f, z), new Vector3(x, 3.75f, z - 0.55f), 0.1f, Palette.FromHex(0x3C4A5C));
            parts.Box(new Vector3(x, 3.62f, z - 0.62f), new Vector3(0.42f, 0.32f, 0.42f), Palette.LampLight);
            parts.Prism(new Vector3(x, 3.9f, z - 0.62f), new Vector3(0.6f, 0.26f, 0.6f), Palette.FromHex(0x3C4A5C));
        }
        return parts;
    }

    private ArtParts Backdrop(float low, float high)
    {
        var parts = new ArtParts();
        foreach (var hill in _hills)
        {
            if (Within(hill.Centre.X, low, high))
            {
                parts.Blob(hill.Centre, hill.Size, hill.Color);
            }
        }
        AddTrees(parts, _woods, low, high);
        return parts;
    }

    private static void AddTrees(ArtParts parts, List<Tree> trees, float low, float high)
    {
        foreach (var tree in trees)
        {
            if (Within(tree.Foot.X, low, high))
            {
                HouseArt.AddTree(parts, tree.Foot, tree.Fir, tree.Scale);
            }
        }
    }

    // The middle and length of the long strips (lawn, pavement, kerbs, road) in a stretch: the street's whole
    // run, its overrun past the end houses included, cut to the stretch.
    private (float Middle, float Length) Run(float low, float high)
    {
        var start = MathF.Max(low, _from - Overrun);
        var end = MathF.Min(high, _to + Overrun);
        return ((start + end) * 0.5f, end - start);
    }

    private readonly record struct Tree(Vector3 Foot, bool Fir, float Scale);

    private readonly record struct Hill(Vector3 Centre, Vector3 Size, Color Color);
}
