/*
 * Checks which objects are chosen for drawing and in what order. The Frustum tests decide whether
 * single boxes reach into a view, first with a fixed view and then with one taken from a camera.
 * The build test then feeds the renderers of a runtime's RenderRegistry to a SceneDrawList, which
 * sorts them into opaque, transparent and out of view. Box creates those renderers, and the list
 * is built twice to show that old results do not linger.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Tests.Rendering;

public sealed class SceneDrawListTests
{
    // A view from the origin along +Z, 60° high and as wide, clipping at 1 and 100. At a distance of 10 the view
    // reaches 5.77 to each side and up and down.
    private static readonly Frustum s_view = Frustum.FromView(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 1f, 1f, 100f);

    /// <summary>
    /// The box at x = 6.5 has its centre outside the edge at 5.77 and is kept because its near side
    /// reaches in, so the test goes by the box and not by its centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -5f, 0.5f, false)] // behind the eye
    [InlineData(0f, 0f, 0.8f, 0.5f, true)] // reaching through the near plane
    [InlineData(0f, 0f, 0.2f, 0.1f, false)] // wholly nearer than the near plane
    [InlineData(0f, 0f, 120f, 5f, false)] // past the far plane
    [InlineData(6.5f, 0f, 10f, 1f, true)] // the right edge passes through it
    [InlineData(8f, 0f, 10f, 1f, false)] // right of the view
    [InlineData(-8f, 0f, 10f, 1f, false)] // left of the view
    [InlineData(0f, 8f, 10f, 1f, false)] // above
    [InlineData(0f, -8f, 10f, 1f, false)] // below
    public void Frustum_KeepsBoxesThatReachIntoTheView(float x, float y, float z, float extent, bool expected)
    {
        var box = new Bounds(new Vector3(x, y, z), new Vector3(extent));

        Assert.Equal(expected, s_view.Intersects(box));
    }

    [Fact]
    public void Frustum_OfACamera_FollowsItsPoseAndTheScreensShape()
    {
        using var runtime = new Runtime();
        var camera = new GameObject(runtime, "Camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Transform.Position = new Vector3(5f, 0f, 0f);
        // A quarter turn about Y makes the camera look along +X, so from x = 5 the box at x = 15
        // is 10 ahead.
        camera.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        var ahead = new Bounds(new Vector3(15f, 0f, 0f), new Vector3(0.5f));
        // This box is 10 ahead and 8 to the side. A square screen reaches 5.77 there and misses
        // it; one twice as wide reaches about 11.5 and shows it.
        var aside = new Bounds(new Vector3(15f, 0f, -8f), new Vector3(0.5f));

        Assert.True(Frustum.Of(camera, 1f).Intersects(ahead));
        Assert.False(Frustum.Of(camera, 1f).Intersects(new Bounds(new Vector3(-5f, 0f, 0f), new Vector3(0.5f))));
        Assert.False(Frustum.Of(camera, 1f).Intersects(aside));
        Assert.True(Frustum.Of(camera, 2f).Intersects(aside));
    }

    [Fact]
    public void Build_DrawsWhatIsInView_TransparentFarthestFirst_AndJudgesMovedObjectsWhereTheyStand()
    {
        using var runtime = new Runtime();
        var solid = new Material("Solid");
        // The colour's alpha of 0.5 is what sends these boxes to the transparent list.
        var glass = Material.CreateDirectional(new Color(1f, 1f, 1f, 0.5f), "Glass");
        var front = Box(runtime, "Front", new Vector3(0f, 0f, 10f), solid);
        var behind = Box(runtime, "Behind", new Vector3(0f, 0f, -10f), solid);
        var nearGlass = Box(runtime, "Near glass", new Vector3(0f, 0f, 5f), glass);
        var farGlass = Box(runtime, "Far glass", new Vector3(0f, 0f, 20f), glass);
        var bare = Box(runtime, "No mesh", new Vector3(0f, 0f, 10f), solid);
        // Without a mesh there is nothing to draw, so this renderer must appear neither among the
        // visible ones nor in OutOfView, although it stands in the view.
        bare.Mesh = null;
        var list = new SceneDrawList();
        var registry = runtime.Module<RenderRegistry>();

        list.Build(registry.Renderers, s_view, Vector3.Zero);

        Assert.Equal(new[] { front }, list.Opaque);
        // Far glass (20 away) precedes near glass (5 away) although it was created later, since
        // blending needs what lies behind to be drawn first.
        Assert.Equal(new[] { farGlass, nearGlass }, list.Transparent.ToArray());
        Assert.Equal(3, list.Visible.Count);
        Assert.Equal(new[] { behind }, list.OutOfView);

        // The two solid boxes swap roles. The same list is built again, so it must drop its
        // earlier entries and read the positions anew.
        behind.Transform.Position = new Vector3(1f, 0f, 12f);
        front.GameObject.Transform.Position = new Vector3(0f, 0f, -3f);
        list.Build(registry.Renderers, s_view, Vector3.Zero);

        Assert.Equal(new[] { behind }, list.Opaque);
        Assert.Equal(new[] { front }, list.OutOfView);
    }

    private static MeshRenderer Box(Runtime runtime, string name, Vector3 position, Material material)
    {
        var gameObject = new GameObject(runtime, name);
        gameObject.Transform.Position = position;
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = material;
        return renderer;
    }
}
