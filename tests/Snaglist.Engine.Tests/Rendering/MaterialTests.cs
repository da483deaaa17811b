/*
 * Checks the property store of Material and what MeshRenderer derives from it. The first tests
 * read and write named colours and numbers directly, covering the directional look, missing names,
 * the version counter and cloning. The others put a material on a renderer inside a Runtime,
 * through MakeRenderer, and look at transparency and world bounds. Colours are ordered by the
 * plain channel sum in Brightness.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    private static readonly Color s_wood = new(0.8f, 0.6f, 0.4f);

    [Fact]
    public void Directional_SetsEveryNamedPropertyOfTheLook_LighterOnTopDarkerBelow()
    {
        var material = Material.CreateDirectional(s_wood, "Wood");

        string[] names =
        [
            MaterialProperty.BaseColor, MaterialProperty.TopColor, MaterialProperty.FrontColor, MaterialProperty.RightColor,
            MaterialProperty.BottomColor, MaterialProperty.RimColor, MaterialProperty.RimPower, MaterialProperty.RimStrength,
            MaterialProperty.Alpha,
        ];
        Assert.All(names, name => Assert.True(material.HasProperty(name), name));
        // The front keeps the given colour unchanged, which makes it the reference for the other
        // sides: top above it, right below it, bottom below right.
        Assert.Equal(s_wood, material.GetColor(MaterialProperty.FrontColor));
        Assert.True(Brightness(material.GetColor(MaterialProperty.TopColor)) > Brightness(s_wood));
        Assert.True(Brightness(material.GetColor(MaterialProperty.RightColor)) < Brightness(s_wood));
        Assert.True(Brightness(material.GetColor(MaterialProperty.BottomColor)) < Brightness(material.GetColor(MaterialProperty.RightColor)));
        Assert.Equal(1f, material.GetFloat(MaterialProperty.Alpha));
        Assert.False(material.IsTransparent);
    }

    [Fact]
    public void MissingProperty_ThrowsNamingTheMaterialAndTheProperty_AndTryGetSaysNo()
    {
        var material = new Material("Tiles");

        var colorError = Assert.Throws<KeyNotFoundException>(() => material.GetColor("_Stain"));
        // The material is created bare, so even a well-known name is missing until something sets
        // it.
        var numberError = Assert.Throws<KeyNotFoundException>(() => material.GetFloat(MaterialProperty.TopColor));

        Assert.Contains("Tiles", colorError.Message);
        Assert.Contains("_Stain", colorError.Message);
        Assert.Contains("_TopColor", numberError.Message);
        Assert.False(material.TryGetColor("_Stain", out _));
        Assert.False(material.HasProperty("_Stain"));
    }

    [Fact]
    public void SettingAProperty_CountsAVersion_AndReachesEveryRendererSharingIt()
    {
        using var runtime = new Runtime();
        var shared = Material.CreateDirectional(s_wood);
        var first = MakeRenderer(runtime, shared);
        var second = MakeRenderer(runtime, shared);
        // Taken after creation, because building the look may already have counted versions; the
        // check then asks for an increase, not for an exact step.
        var before = shared.Version;

        shared.SetColor(MaterialProperty.TopColor, Color.Red);

        Assert.True(shared.Version > before);
        // The renderer is never told about the change; it sees the new colour because it holds the
        // same material object.
        Assert.Equal(Color.Red, first.Material!.GetColor(MaterialProperty.TopColor));
        Assert.Same(first.Material, second.Material);
    }

    [Fact]
    public void Clone_IsIndependentOfItsSource()
    {
        var source = Material.CreateDirectional(s_wood, "Wood");
        // Set before cloning, to show that a plain setting is carried over along with the named
        // properties.
        source.FogEnabled = false;

        var copy = source.Clone("Wood copy");
        copy.SetColor(MaterialProperty.FrontColor, Color.Blue);

        Assert.Equal(s_wood, source.GetColor(MaterialProperty.FrontColor));
        Assert.Equal(source.GetColor(MaterialProperty.TopColor), copy.GetColor(MaterialProperty.TopColor));
        Assert.False(copy.FogEnabled);
    }

    /// <summary>
    /// The product decides: 1 * 1 is opaque, 0.5 on either side gives 0.5 and is transparent, and 3
    /// * 1 stays opaque because a value above 1 is no less solid than 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(0.5f, 1f, true)]
    [InlineData(1f, 0.5f, true)]
    [InlineData(3f, 1f, false)]
    public void Transparency_FollowsMaterialAlphaTimesTint(float alpha, float tintAlpha, bool transparent)
    {
        using var runtime = new Runtime();
        var material = new Material();
        material.SetFloat(MaterialProperty.Alpha, alpha);
        var renderer = MakeRenderer(runtime, material);
        renderer.Tint = Color.White.WithAlpha(tintAlpha);

        Assert.Equal(transparent, renderer.IsTransparent);
    }

    [Fact]
    public void WorldBounds_FollowTheTransformsScaleRotationAndPosition()
    {
        using var runtime = new Runtime();
        var renderer = MakeRenderer(runtime, new Material());
        renderer.Mesh = Primitives.Cube;
        renderer.Transform.Position = new Vector3(1f, 2f, 3f);
        renderer.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        // Three different scales make a mix-up of axes visible: (4, 1, 2) must come out as (2, 1,
        // 4) after the quarter turn.
        renderer.Transform.LocalScale = new Vector3(4f, 1f, 2f);

        var bounds = renderer.WorldBounds;

        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), bounds.Center) < 1e-4f);
        // Turned a quarter about Y, the 4-long side lies along Z.
        Assert.True(Vector3.Distance(new Vector3(2f, 1f, 4f), bounds.Size) < 1e-4f, $"size {bounds.Size}");
    }

    private static MeshRenderer MakeRenderer(Runtime runtime, Material material)
    {
        // The renderer belongs to the caller's runtime, so the caller has to keep that runtime
        // alive while it uses the result.
        var renderer = new GameObject(runtime, "Shape").AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>
    /// An unweighted sum is enough for comparing shades of one hue; the wood colour gives 1.8.
    /// Alpha is left out, so it cannot affect the order.
    /// </summary>
    private static float Brightness(Color color) => color.R + color.G + color.B;
}
