using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;

namespace Snaglist.Art;

/// <summary>
/// Builds the street from a <see cref="StreetLook"/>: the houses in a row along +X (house i at x = i × plot
/// width, fronts facing −Z), each with its price plate on the lawn and its repair and sale effects; in front of
/// them the pavement with lamp posts, the road and the far verge; behind them gardens, woods and low hills that
/// fade into the fog. The street brings its own sky and fog (<see cref="SceneAtmosphere"/>) whenever it is shown.
/// </summary>
public static class StreetArt
{
    /// <summary>Where the pavement begins, in front of the fences.</summary>
    public const float PavementNear = -HouseArt.YardDepth - 0.1f;
    public const float PavementWidth = 2.6f;
    public const float RoadWidth = 7f;

    private const float KerbWidth = 0.25f;
    private const float FarVergeWidth = 5f;

    /// <summary>The x of house <paramref name="index"/>'s middle.</summary>
    public static float HouseX(StreetLook look, int index) => index * look.PlotWidth;

    public static StreetArtResult Build(GameObject root, StreetLook look)
    {
        StreetArtResult? result = null;
        foreach (var _ in BuildInSteps(root, look, built => result = built))
        {
        }
        return result!;
    }

    /// <summary>
    /// The same build a part at a time, for a loader that spreads it over frames: it yields after the ground,
    /// the road, the lamps, the backdrop and each house, and hands the street to <paramref name="built"/> at the end.
    /// </summary>
    public static IEnumerable<object?> BuildInSteps(GameObject root, StreetLook look, Action<StreetArtResult> built)
        => BuildInSteps(root, look, look?.Houses.Count ?? 0, built);

    /// <summary>
    /// The same with only the first <paramref name="houseCount"/> houses, the street's ground, road, lamps and
    /// backdrop all the same; <see cref="BuildHouse"/> builds the others, one at a time, when they are wanted.
    /// </summary>
    public static IEnumerable<object?> BuildInSteps(GameObject root, StreetLook look, int houseCount, Action<StreetArtResult> built)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(look);
        var problems = look.Problems();
        if (problems.Count > 0)
        {
            throw new ArgumentException($"The street look cannot be built: {string.Join(" ", problems)}");
        }
        ArgumentOutOfRangeException.ThrowIfNegative(houseCount);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(houseCount, look.Houses.Count);
        var transform = root.Transform;
        var atmosphere = root.AddComponent<SceneAtmosphere>();
        atmosphere.skyColor = look.SkyColor;
        atmosphere.fogStart = look.FogStart;
        atmosphere.fogEnd = look.FogEnd;
        var random = new Random(look.Seed * 4099 + 7);
        var from = -look.PlotWidth * 1.5f;
        var to = HouseX(look, look.Houses.Count - 1) + look.PlotWidth * 1.5f;

        BuildGround(look, from, to, random).Spawn(transform, "Ground");
        yield return null;
        BuildRoad(look, from, to).Spawn(transform, "Road");
        yield return null;
        if (look.LampPosts)
        {
            BuildLamps(look).Spawn(transform, "Lamp Posts");
            yield return null;
        }
        if (look.Backdrop)
        {
            BuildBackdrop(look, from, to, random).Spawn(transform, "Backdrop");
            yield return null;
        }

        var houses = new List<StreetHouseArt>(houseCount);
        for (var i = 0; i < houseCount; i++)
        {
            houses.Add(BuildHouse(root, look, i));
            yield return null;
        }
        built(new StreetArtResult(root, houses));
    }

    /// <summary>
    /// Builds house <paramref name="index"/> of the street under its <paramref name="root"/>, in its place along
    /// the row, with its price plate and its repair and sale effects.
    /// </summary>
    public static StreetHouseArt BuildHouse(GameObject root, StreetLook look, int index)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(look);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, look.Houses.Count);
        var houseLook = look.Houses[index];
        var house = HouseArt.Create(root.Runtime, houseLook, root.Transform, $"House {index}");
        house.Root.Transform.LocalPosition = new Vector3(HouseX(look, index), 0f, 0f);
        var plate = PricePlateArt.Build(house.PricePlate, Palette.FromHex(0xF7F3EA), PlateBand(index));
        var repair = BuildRepairEffect(house, houseLook);
        var confetti = BuildConfetti(house.Root.Transform, house.PricePlate.LocalPosition + new Vector3(0f, 2.2f, 0f));
        return new StreetHouseArt(house, plate, repair, confetti);
    }

    /// <summary>
    /// How many houses either side of one can show in its views: past the fog's end everything is the sky's
    /// colour, so a house farther than that from every view of a house cannot be seen from it, whatever the
    /// window's shape. A street builds these around the house on offer and leaves the rest for later.
    /// </summary>
    public static int HousesInSight(StreetLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var spread = 0f;
        foreach (var house in look.Houses)
        {
            spread = MathF.Max(spread, HouseArt.ViewSpread(house));
        }
        // From a view to the near edge of another plot, whose house stands inside it.
        var sight = look.FogEnd + spread + look.PlotWidth * 0.5f;
        var plots = MathF.Ceiling(sight / look.PlotWidth);
        return plots >= look.Houses.Count ? look.Houses.Count : (int)plots;
    }

    // Each plate's band has its own cheerful colour, so neighbouring houses are told apart at a glance.
    private static Color PlateBand(int index)
    {
        ReadOnlySpan<int> bands = [0xE2483D, 0x2E7DD7, 0x1FA67A, 0xF08A24, 0x8A56D6];
        return Palette.FromHex(bands[index % bands.Length]);
    }

    private static ArtParts BuildGround(StreetLook look, float from, float to, Random random)
    {
        var parts = new ArtParts();
        var width = to - from + 60f;
        var middle = (from + to) * 0.5f;
        // One wide lawn under everything, a slightly darker strip of gardens behind the houses.
        parts.Block(new Vector3(middle, -0.06f, 20f), new Vector3(width, 0.05f, 70f), Palette.Grass);
        parts.Block(new Vector3(middle, -0.04f, 13f), new Vector3(width, 0.05f, 10f), Palette.GrassDark);
        // Hedges between the plots and a few flower beds.
        for (var i = 0; i <= look.Houses.Count; i++)
        {
            var x = (i - 0.5f) * look.PlotWidth;
            // A clipped box hedge from behind the fence line to the back gardens, a lighter top on a darker body.
            parts.Block(new Vector3(x, 0f, 3.4f), new Vector3(0.8f, 0.85f, 13f), Palette.LeafDark);
            parts.Block(new Vector3(x, 0.85f, 3.4f), new Vector3(0.66f, 0.14f, 12.86f), Palette.Leaf);
        }
        for (var i = 0; i < 24; i++)
        {
            var x = from + (float)random.NextDouble() * (to - from);
            var z = 9f + (float)random.NextDouble() * 10f;
            HouseArt.AddTree(parts, new Vector3(x, 0f, z), random.Next(3) == 0, 0.8f + (float)random.NextDouble() * 0.5f);
        }
        return parts;
    }

    private static ArtParts BuildRoad(StreetLook look, float from, float to)
    {
        var parts = new ArtParts();
        var length = to - from + 60f;
        var middle = (from + to) * 0.5f;
        var pavementFar = PavementNear - PavementWidth;
        var roadFar = pavementFar - KerbWidth - RoadWidth;
        parts.Block(new Vector3(middle, 0f, PavementNear - PavementWidth * 0.5f), new Vector3(length, 0.1f, PavementWidth), Palette.Pavement);
        // Paving joints every plot's fifth, so the pavement reads as slabs.
        for (var x = MathF.Floor(from / 1.6f) * 1.6f - 30f; x < to + 30f; x += 1.6f)
        {
            parts.Box(new Vector3(x, 0.1f, PavementNear - PavementWidth * 0.5f), new Vector3(0.04f, 0.01f, PavementWidth), Palette.Stone);
        }
        parts.Block(new Vector3(middle, 0f, pavementFar - KerbWidth * 0.5f), new Vector3(length, 0.16f, KerbWidth), Palette.Kerb);
        parts.Block(new Vector3(middle, -0.04f, pavementFar - KerbWidth - RoadWidth * 0.5f), new Vector3(length, 0.06f, RoadWidth), Palette.Road);
        for (var x = MathF.Floor(from / 4f) * 4f - 30f; x < to + 30f; x += 4f)
        {
            parts.Box(new Vector3(x, 0.025f, pavementFar - KerbWidth - RoadWidth * 0.5f), new Vector3(2f, 0.01f, 0.18f), Palette.RoadLine);
        }
        parts.Block(new Vector3(middle, 0f, roadFar - KerbWidth * 0.5f), new Vector3(length, 0.16f, KerbWidth), Palette.Kerb);
        parts.Block(new Vector3(middle, -0.02f, roadFar - KerbWidth - FarVergeWidth * 0.5f), new Vector3(length, 0.06f, FarVergeWidth), Palette.Verge);
        return parts;
    }

    private static ArtParts BuildLamps(StreetLook look)
    {
        var parts = new ArtParts();
        var z = PavementNear - PavementWidth + 0.45f;
        for (var i = 0; i <= look.Houses.Count; i++)
        {
            // A little off the plot line, so that no house's side view looks past a post.
            var x = (i - 0.5f) * look.PlotWidth - 1.2f;
            parts.Post(new Vector3(x, 0f, z), 0.34f, 0.3f, Palette.Soot);
            parts.Post(new Vector3(x, 0f, z), 0.16f, 3.6f, Palette.FromHex(0x3C4A5C));
            parts.Beam(new Vector3(x, 3.5f, z), new Vector3(x, 3.75f, z - 0.55f), 0.1f, Palette.FromHex(0x3C4A5C));
            parts.Box(new Vector3(x, 3.62f, z - 0.62f), new Vector3(0.42f, 0.32f, 0.42f), Palette.LampLight);
            parts.Prism(new Vector3(x, 3.9f, z - 0.62f), new Vector3(0.6f, 0.26f, 0.6f), Palette.FromHex(0x3C4A5C));
        }
        return parts;
    }

    private static ArtParts BuildBackdrop(StreetLook look, float from, float to, Random random)
    {
        var parts = new ArtParts();
        ReadOnlySpan<int> hills = [0x9FD27A, 0x8CC46C, 0xA9D98A];
        for (var x = from - 30f; x < to + 30f; x += 17f)
        {
            var height = 9f + (float)random.NextDouble() * 8f;
            var width = 30f + (float)random.NextDouble() * 14f;
            parts.Blob(new Vector3(x, -1f, 48f + (float)random.NextDouble() * 12f), new Vector3(width, height * 2f, 22f), Palette.FromHex(hills[random.Next(hills.Length)]));
        }
        // A line of woods in front of the hills.
        for (var x = from - 20f; x < to + 20f; x += 2.6f)
        {
            var z = 24f + (float)random.NextDouble() * 8f;
            HouseArt.AddTree(parts, new Vector3(x, 0f, z), random.Next(2) == 0, 1.1f + (float)random.NextDouble() * 0.6f);
        }
        return parts;
    }

    private static ParticleSystem BuildRepairEffect(HouseArtResult house, HouseLook look)
    {
        var effect = ArtObjects.Group(house.Root.Transform, house.Root.Name + " Repair Effect", ArtPose.At(new Vector3(0f, HouseArt.TotalHeight(look) * 0.45f, -0.6f)));
        var sparkles = effect.AddComponent<ParticleSystem>();
        sparkles.Duration = 1.6f;
        sparkles.Looping = false;
        sparkles.RateOverTime = 0f;
        sparkles.Bursts.Add(new ParticleBurst(0f, 70));
        sparkles.Bursts.Add(new ParticleBurst(0.35f, 40));
        sparkles.Shape = ParticleShape.Sphere;
        sparkles.ShapeRadius = look.Width * 0.45f;
        sparkles.StartSpeed = new ValueRange(0.6f, 2.2f);
        sparkles.StartLifetime = new ValueRange(0.7f, 1.2f);
        sparkles.StartSize = new ValueRange(0.12f, 0.3f);
        sparkles.StartColor = Palette.FromHex(0xFFF1A8);
        sparkles.ColorOverLifetime = true;
        sparkles.EndColor = Palette.FromHex(0xFFFFFF).WithAlpha(0f);
        sparkles.GravityModifier = -0.05f;
        sparkles.MaxParticles = 160;
        effect.SetActive(false);
        return sparkles;
    }

    private static ParticleSystem BuildConfetti(Transform parent, Vector3 position)
    {
        var effect = ArtObjects.Group(parent, parent.GameObject.Name + " Confetti Effect", new ArtPose(position, MathUtil.Euler(-90f, 0f, 0f)));
        ReadOnlySpan<int> colours = [0xFF5C8A, 0xFFD23F, 0x3FB8FF, 0x6EE06A];
        ParticleSystem? main = null;
        for (var i = 0; i < colours.Length; i++)
        {
            // One system per colour: the first is the effect's own, the others ride along as children.
            var holder = i == 0 ? effect : ArtObjects.Group(effect.Transform, $"Confetti {i}");
            var confetti = holder.AddComponent<ParticleSystem>();
            confetti.Duration = 2f;
            confetti.Looping = false;
            confetti.RateOverTime = 0f;
            confetti.Bursts.Add(new ParticleBurst(0f, 30));
            confetti.Shape = ParticleShape.Cone;
            confetti.ShapeAngle = 40f;
            confetti.ShapeRadius = 0.3f;
            confetti.StartSpeed = new ValueRange(4f, 7.5f);
            confetti.StartLifetime = new ValueRange(1.3f, 1.9f);
            confetti.StartSize = new ValueRange(0.12f, 0.2f);
            confetti.StartColor = Palette.FromHex(colours[i]);
            confetti.GravityModifier = 0.55f;
            confetti.MaxParticles = 40;
            confetti.RandomSeed = 31 + i;
            main ??= confetti;
        }
        effect.SetActive(false);
        return main!;
    }
}
