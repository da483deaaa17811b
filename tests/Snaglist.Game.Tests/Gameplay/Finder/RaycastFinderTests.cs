/*
 * Checks how a raycast finder turns a ray into a component: which object it searches after a hit,
 * and how distance, layers and tags narrow the result. The constructor lays out two targets, one
 * whose markers lie only above and below the collider and one with marker, body and collider on a
 * single object. The tests cast rays at them straight through the finder and the world's
 * PhysicsWorld. They change layers, tags or activity on the objects kept by name in the
 * dictionary.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Gameplay.Finder;

namespace Snaglist.Game.Tests.Gameplay.Finder;

public sealed class RaycastFinderTests : IDisposable
{
    /// <summary>A marker component, to tell where the query picked it from.</summary>
    private sealed class Marker : Component
    {
    }

    private readonly GameWorld _world = new();
    private readonly Dictionary<string, GameObject> _objects = new();

    public RaycastFinderTests()
    {
        // Parent (marker) ─ Hit (collider) ─ Child (marker), three metres ahead of the origin; a body with a
        // marker and a collider, to the right.
        var parent = Add("Parent", null);
        var hit = Add("Hit", parent);
        // Moved after parenting, so the parent stays at the origin while the child, added next,
        // comes along with the collider.
        hit.Transform.Position = new Vector3(0f, 0f, 3f);
        hit.AddComponent<BoxCollider>();
        Add("Child", hit);
        // The object with the collider gets no marker of its own, so a search of that object alone
        // finds nothing.
        parent.AddComponent<Marker>();
        _objects["Child"].AddComponent<Marker>();

        var body = Add("Body", null);
        body.Transform.Position = new Vector3(5f, 0f, 3f);
        body.AddComponent<Marker>();
        body.AddComponent<Rigidbody>().IsKinematic = true;
        body.AddComponent<BoxCollider>();
        // One frame passes before any ray is cast, so the tests query a world that is already
        // running.
        _world.RunFrames(1);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Creates the object and files it under its name; a repeated name would replace the earlier
    /// entry.
    /// </summary>
    private GameObject Add(string name, GameObject? parent)
    {
        var gameObject = new GameObject(_world.Runtime, name);
        if (parent is not null)
        {
            gameObject.Transform.SetParent(parent.Transform, worldPositionStays: false);
        }
        _objects[name] = gameObject;
        return gameObject;
    }

    /// <summary>
    /// An x of 0 sends the ray into the three-object chain and 5 into the body. The chain has no
    /// rigid body, so AttachedRigidbody finds nothing there. The value 9 names no place and must
    /// give null rather than throw.
    /// </summary>
    [Theory]
    [InlineData(PickPlace.Self, 0f, null)]
    [InlineData(PickPlace.Parent, 0f, "Parent")]
    [InlineData(PickPlace.Children, 0f, "Child")]
    [InlineData(PickPlace.AttachedRigidbody, 0f, null)]
    [InlineData(PickPlace.AttachedRigidbody, 5f, "Body")]
    [InlineData(PickPlace.Self, 5f, "Body")]
    [InlineData((PickPlace)9, 0f, null)]
    public void PickPlace_DecidesWhereTheComponentIsLookedFor(PickPlace place, float x, string? expected)
    {
        var finder = new RaycastFinder { pickPlace = place };

        var found = finder.Find<Marker>(_world.Runtime.Module<PhysicsWorld>(), new Ray(new Vector3(x, 0f, 0f), Vector3.UnitZ));

        Assert.Equal(expected, found?.GameObject.Name);
    }

    [Fact]
    public void Children_SkipsInactiveDescendants()
    {
        // The collider's own object stays active and is still hit; only the marker below it is out
        // of reach.
        _objects["Child"].SetActive(false);
        var finder = new RaycastFinder { pickPlace = PickPlace.Children };

        Assert.Null(finder.Find<Marker>(_world.Runtime.Module<PhysicsWorld>(), Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void Distance_AndLayerMask_LimitWhatIsHit()
    {
        _objects["Hit"].Layer = 4;
        // The box's front face is at z = 2.5, half a unit before its centre, so a reach of 2 falls
        // short.
        var near = new RaycastFinder { distance = 2f };
        var otherLayers = new RaycastFinder { layerMask = LayerMask.AllExcept(4) };
        // The control case: the same ray with default settings hits, so the two misses come from
        // the limits and not from the layout.
        var all = new RaycastFinder();

        Assert.False(near.HasHit(_world.Runtime.Module<PhysicsWorld>(), Vector3.Zero, Vector3.UnitZ));
        Assert.False(otherLayers.HasHit(_world.Runtime.Module<PhysicsWorld>(), new Ray(Vector3.Zero, Vector3.UnitZ)));
        Assert.True(all.HasHit(_world.Runtime.Module<PhysicsWorld>(), Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void FoundPoint_IsTheHitPoint_OrZeroWithoutAHit()
    {
        var finder = new RaycastFinder { pickPlace = PickPlace.Parent };

        // Starting at z = -1, the ray travels 3.5 to the face, so an answer of 2.5 shows that the
        // point is a world position and not a distance.
        var found = finder.Find<Marker>(_world.Runtime.Module<PhysicsWorld>(), new Vector3(0f, 0f, -1f), Vector3.UnitZ, out var point);
        // Cast backwards, where nothing stands.
        var none = finder.Find<Marker>(_world.Runtime.Module<PhysicsWorld>(), new Vector3(0f, 0f, -1f), -Vector3.UnitZ, out var nowhere);

        Assert.Equal("Parent", found?.GameObject.Name);
        Assert.Equal(2.5f, point.Z, 3);
        Assert.Null(none);
        Assert.Equal(Vector3.Zero, nowhere);
    }

    [Fact]
    public void TowardsATarget_AndStraightDownWithATag()
    {
        var finder = new RaycastFinder { pickPlace = PickPlace.AttachedRigidbody };
        _objects["Body"].Tag = "Crate";

        // The start adds up to (5, 0, -3), so the direction derived from the target's transform is
        // straight along +Z.
        Assert.Equal("Body", finder.Find<Marker>(_world.Runtime.Module<PhysicsWorld>(), new Vector3(0f, 0f, 3f) + new Vector3(5f, 0f, -6f), _objects["Body"].Transform)?.GameObject.Name);
        Assert.Equal("Body", finder.FindWithTag<Marker>(_world.Runtime.Module<PhysicsWorld>(), new Vector3(5f, 4f, 3f), "Crate")?.GameObject.Name);
        // The downward ray meets the same box as before; only the tag differs, so a hit with the
        // wrong tag counts as nothing found.
        Assert.Null(finder.FindWithTag<Marker>(_world.Runtime.Module<PhysicsWorld>(), new Vector3(5f, 4f, 3f), "Barrel"));
    }
}
