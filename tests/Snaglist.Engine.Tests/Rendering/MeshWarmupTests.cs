/*
 * Checks that MeshWarmup finds the meshes in an object tree, offers them to a registered callback
 * and counts those it accepts, and that it does nothing when no callback is registered. The first
 * test plays the drawing side with a callback that keeps a list of what it received. Child builds
 * the trees, one renderer per object.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Tests.Rendering;

public sealed class MeshWarmupTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void WarmUp_SendsEachMeshOfTheTreeOnce_SwitchedOffPartsIncluded()
    {
        var sent = new List<Mesh>();
        var warmup = _runtime.Module<MeshWarmup>();
        // Returns true only for a mesh not seen before; the steps and Uploaded are expected to
        // count just those.
        warmup.Register(mesh =>
        {
            if (sent.Contains(mesh))
            {
                return false;
            }
            sent.Add(mesh);
            return true;
        });
        var cube = MeshFactory.CreateCube();
        var sphere = MeshFactory.CreateSphere();
        var root = new GameObject(_runtime, "Room");
        Child(root, "Wall", cube);
        Child(root, "Other Wall", cube);
        Child(root, "Hidden Lamp", sphere).SetActive(false);
        new GameObject(_runtime, "Empty").Transform.SetParent(root.Transform, worldPositionStays: false);
        // This renderer has no mesh and "Empty" has no renderer, so the walk must pass over both.
        root.AddComponent<MeshRenderer>();

        // Count runs the sequence to its end. Three children carry meshes but two share the cube,
        // so two steps are expected, and the second pass must add nothing.
        var steps = warmup.WarmUpInSteps(root).Count();
        warmup.WarmUp(root);

        Assert.Equal(2, steps);
        Assert.Equal([cube, sphere], sent);
        Assert.Equal(2, warmup.Uploaded);
    }

    [Fact]
    public void WarmUp_WithoutABackend_SendsNothing()
    {
        var root = new GameObject(_runtime, "Room");
        Child(root, "Wall", MeshFactory.CreateCube());
        var warmup = _runtime.Module<MeshWarmup>();

        Assert.Empty(warmup.WarmUpInSteps(root));
        Assert.False(warmup.IsAvailable);
        Assert.Equal(0, warmup.Uploaded);
    }

    private static GameObject Child(GameObject parent, string name, Mesh mesh)
    {
        var child = new GameObject(parent.Runtime, name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.AddComponent<MeshRenderer>().Mesh = mesh;
        return child;
    }
}
