/*
 * Guards against garbage in the per-frame physics path by measuring the bytes allocated while ray
 * casts and fixed steps run over a settled scene. Everything that may allocate once, such as
 * objects, contacts and first calls, has to happen before the first reading.
 */
using System.Numerics;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Tests.Physics;

public class PhysicsAllocationTests
{
    [Fact]
    public void RaycastAndFixedSteps_OnceSettled_AllocateNothing()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Box("Wall", new Vector3(0f, 1f, 5f), layer: 2);
        scene.Box("Defect", new Vector3(0f, 1f, 8f), layer: 7, trigger: true);
        var kinematic = scene.Body("Held", new Vector3(3f, 0.5f, 0f), kinematic: true);
        scene.Body("Piece", new Vector3(-3f, 2f, 0f));
        var ray = new Ray(new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        var hits = new List<RaycastHit>(8);
        var defects = LayerMask.GetMask(7);
        // Let the piece land first: new contacts are made once, not every frame.
        scene.Host.RunSeconds(2f);
        // Both queries run once unmeasured, so that first-call costs stay out of the result.
        scene.World.Raycast(ray, out _, 20f, defects, QueryTriggerInteraction.Collide);
        scene.World.RaycastAll(ray, hits, 20f);

        // This counter covers the current thread only and grows with each allocation, so a
        // collection in between cannot hide one.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            // Moving the body each round keeps the handling of a changed pose within the measured
            // work.
            kinematic.Transform.Position += new Vector3(0f, 0f, 0.01f);
            scene.World.Raycast(ray, out _, 20f, defects, QueryTriggerInteraction.Collide);
            scene.World.RaycastAll(ray, hits, 20f);
            scene.Host.RunFrame();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
