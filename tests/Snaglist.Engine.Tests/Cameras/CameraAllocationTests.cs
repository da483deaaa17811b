/*
 * Guards the per-frame camera path against garbage: a turning aim, a camera change and a view
 * shake run together while the thread's allocated bytes are counted.
 */
using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Tests.Cameras;

public class CameraAllocationTests
{
    [Fact]
    public void Frames_WithBlendAimAndShake_AllocateNothing()
    {
        using var runtime = new Runtime();
        var host = new HeadlessHost(runtime);
        var main = new GameObject(runtime, "Main Camera");
        main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>();
        var a = new GameObject(runtime, "A").AddComponent<ViewCamera>();
        a.Aim = new PanTiltAim();
        a.Aim.Horizontal.InputAxisValue = 1f;
        var shake = runtime.Module<HapticsSystem>().UseViewShake();
        // Warm-up frames let first-use allocations happen before the count starts.
        host.RunSeconds(0.2f);
        var b = new GameObject(runtime, "B").AddComponent<ViewCamera>();
        b.Priority = 5;
        b.Transform.Position = new Vector3(3f, 0f, 0f);
        // Runs the switch to B ahead of the measurement, so creating and activating it is not
        // counted.
        host.RunFrame();

        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        shake.Play(HapticPattern.HeavyImpact);
        host.RunSeconds(0.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
