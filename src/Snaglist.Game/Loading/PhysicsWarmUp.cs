using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;

namespace Snaglist.Game.Loading;

/// <summary>
/// A throwaway box that lands on another in a scene of its own behind the loader's bar, so that the first
/// colliders and bodies a room wakes, and the first steps that move them, do not pay for compiling the
/// physics' paths in play. It is over once it has run a few fixed steps, the box touching down within them,
/// which the build's other work usually outlasts; while game time stands still (a window minimised during
/// the load) it ends after a few frames instead, so that it never holds the load back longer than that.
/// </summary>
public sealed class PhysicsWarmUp : IWarmUpRun
{
    public const int FixedSteps = 4;

    public const int MostFrames = 8;

    public const string SceneName = "Physics Warm-up";

    // Just above the ground, so that the box falls and lands within the first fixed steps.
    public const float PieceHeight = 1.01f;

    private readonly Runtime _runtime;
    private readonly Scene _scene;
    private readonly int _fromFrame;
    private readonly double _fromFixedTime;

    private PhysicsWarmUp(Runtime runtime, Scene scene, Rigidbody piece)
    {
        _runtime = runtime;
        _scene = scene;
        Piece = piece;
        _fromFrame = runtime.Time.FrameCount;
        _fromFixedTime = runtime.Time.FixedTimeAsDouble;
    }

    /// <summary>The falling box.</summary>
    public Rigidbody Piece { get; }

    /// <summary>True once the fixed steps have run, or the frames have passed.</summary>
    public bool IsDone
    {
        get
        {
            var time = _runtime.Time;
            var steps = (int)Math.Round((time.FixedTimeAsDouble - _fromFixedTime) / time.FixedDeltaTime);
            return steps >= FixedSteps || time.FrameCount - _fromFrame >= MostFrames;
        }
    }

    /// <summary>Makes the warm-up's scene and casts one ray into it; the scene that was active stays active.</summary>
    public static PhysicsWarmUp Start(Runtime runtime)
    {
        var building = runtime.ActiveScene;
        var scene = runtime.CreateScene(SceneName);
        runtime.SetActiveScene(scene);
        var ground = new GameObject(runtime, "Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
        var piece = new GameObject(runtime, "Piece");
        piece.Transform.Position = new Vector3(0f, PieceHeight, 0f);
        piece.AddComponent<BoxCollider>();
        var body = piece.AddComponent<Rigidbody>();
        runtime.Module<PhysicsWorld>().Raycast(new Ray(new Vector3(0f, 5f, 0f), -Vector3.UnitY), out _);
        runtime.SetActiveScene(building);
        return new PhysicsWarmUp(runtime, scene, body);
    }

    /// <summary>
    /// Runs the warm-up once, before the window opens, in a runtime of its own on a thread of its own: the code
    /// that makes the physics world, colliders and bodies, steps them and takes them down is compiled there while
    /// the main thread opens the window, so that the warm-up behind the loader finds it compiled. Nothing of it
    /// is shared with the game's runtime, and the thread ends with it.
    /// </summary>
    public static Thread CompileAhead()
    {
        var thread = new Thread(RunAlone) { IsBackground = true, Name = "Physics warm-up" };
        thread.Start();
        return thread;
    }

    private static void RunAlone()
    {
        try
        {
            // The physics engine's own contact code is compiled beside it, on a worker of its own.
            PhysicsWorld.WarmUpContacts();
            using var runtime = new Runtime();
            var warmUp = Start(runtime);
            while (!warmUp.IsDone)
            {
                runtime.Step(runtime.Time.FixedDeltaTime);
            }
            warmUp.End();
            runtime.Step(runtime.Time.FixedDeltaTime);
        }
        catch (Exception)
        {
            // A warm-up that fails only leaves its compiling to the warm-up behind the loader.
        }
    }

    /// <summary>Unloads the warm-up's scene.</summary>
    public void End() => _runtime.UnloadScene(_scene);
}
