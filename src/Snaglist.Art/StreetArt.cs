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
    /// The same with only the first <paramref name="houseCount"/> houses and the stretches of ground, road,
    /// lamps and backdrop around them; the result's <see cref="StreetArtResult.BuildHouse"/> builds the others,
    /// with the stretches around them, when they are wanted.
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
        var atmosphere = root.AddComponent<SceneAtmosphere>();
        atmosphere.skyColor = look.SkyColor;
        atmosphere.fogStart = look.FogStart;
        atmosphere.fogEnd = look.FogEnd;
        var street = new StreetArtResult(root, look, new StreetStretches(look));
        for (var i = 0; i < houseCount; i++)
        {
            foreach (var step in street.BuildStretchesNear(i))
            {
                yield return step;
            }
        }
        for (var i = 0; i < houseCount; i++)
        {
            street.BuildHouse(i);
            yield return null;
        }
        built(street);
    }

    // House index of the street under its root, in its place along the row, with its plate and its effects.
    internal static StreetHouseArt BuildHouse(GameObject root, StreetLook look, int index)
    {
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
