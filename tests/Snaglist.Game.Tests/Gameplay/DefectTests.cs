/*
 * Exercises a defect's life in a headless world stepped by hand: its resting state, its
 * activation, the feedbacks it plays in turn and its return to rest. Each test makes the effects
 * or rigid bodies first, then hands them to the defect in the set-up callback of MakeDefect, so
 * that they are wired before it wakes. The test then activates the defect, steps as many frames as
 * the feedback delays need, and reads the state of the defect and its pieces. The last two tests
 * reach the defect through an Activator, by key or on waking, instead of calling it directly.
 */
using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Input;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Common;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Gameplay;
using Activator = Snaglist.Game.Gameplay.Activator;

namespace Snaglist.Game.Tests.Gameplay;

public class DefectTests
{
    /// <summary>
    /// PlayOnAwake is switched off before the system wakes, so an effect that is later seen playing
    /// was started by the defect and not by its own creation.
    /// </summary>
    private static ParticleSystem Effect(GameWorld world, string name)
    {
        var effect = world.Make<ParticleSystem>(name, p => p.PlayOnAwake = false);
        return effect;
    }

    /// <summary>
    /// Builds a 0.2-sided box with a body. Activation is suspended so that the position and the
    /// collider's size are set before the body wakes; the defect made later takes that position as
    /// the rest pose.
    /// </summary>
    private static Rigidbody Piece(GameWorld world, string name, Vector3 position)
    {
        using (world.Runtime.SuspendActivation())
        {
            var gameObject = new GameObject(world.Runtime, name);
            gameObject.Transform.Position = position;
            gameObject.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
            var body = gameObject.AddComponent<Rigidbody>();
            return body;
        }
    }

    [Fact]
    public void Creation_HidesTheOutline_RestsTheFeedbacks_AndPlaysIdleEffects()
    {
        using var world = new GameWorld();
        var idle = Effect(world, "Dust");
        var sparks = Effect(world, "Sparks");
        var defect = world.MakeDefect("Wires", d =>
        {
            // The outline is added but not assigned to the defect, so the check below proves that
            // the defect picks it up from its own object.
            d.GameObject.AddComponent<Outline>();
            // The null entry stands for an empty slot in the list, which must not stop the other
            // idle effects from playing.
            d.idleEffects = [idle, null];
            d.useFeedbacks = [new DefectVariation { type = DefectType.Effect, effects = [sparks] }];
        });

        Assert.Same(defect.GetComponent<Outline>(), defect.outline);
        Assert.False(defect.outline!.OutlineVisible);
        Assert.True(idle.IsPlaying);
        // A feedback's effect rests with its whole object inactive, not merely stopped.
        Assert.False(sparks.GameObject.ActiveSelf);
        // Neither value is set above, so these are the defaults a defect starts with.
        Assert.Equal(100, defect.Cost);
        Assert.Equal(1.25f, defect.FoundDelay);
    }

    [Fact]
    public void Activate_RaisesUsedAfterTheFirstFeedbackStarted_AndBeforeIsUsedIsSet()
    {
        using var world = new GameWorld();
        var sparks = Effect(world, "Sparks");
        var defect = world.MakeDefect("Wires", d =>
            d.useFeedbacks = [new DefectVariation { type = DefectType.Effect, effects = [sparks], delay = 0.5f }]);
        world.RunFrames(1);
        // The handler stores the values as they are at the moment of the event; read after
        // Activate returns, IsUsed would already be true.
        var seen = new List<(bool IsUsed, bool Playing)>();
        void OnUsed(Defect used)
        {
            // The event is static, so a defect of another world could raise it too; only this one
            // counts.
            if (used == defect)
            {
                seen.Add((used.IsUsed, sparks.IsPlaying));
            }
        }
        Defect.Used += OnUsed;
        try
        {
            defect.Activate();
            // The second call must not raise the event again, which is why one entry is expected
            // below.
            defect.Activate();
        }
        finally
        {
            // A static event outlives the world, so the handler is taken off even when an
            // activation throws.
            Defect.Used -= OnUsed;
        }

        Assert.Equal([(false, true)], seen);
        Assert.True(defect.IsUsed);
    }

    /// <summary>
    /// The timeline is 0 to 0.5 s for the animation, then 0.25 s for the sparks, then the highlight
    /// goes. Each feedback starts only when the delay of the one before it has run out.
    /// </summary>
    [Fact]
    public void UseRoutine_PlaysFeedbacksInTurn_StopsThoseThatAskIt_ThenHidesTheHighlight()
    {
        using var world = new GameWorld();
        var animator = world.Make<Animator>("Door", a =>
        {
            var controller = new AnimatorController();
            // No transition is declared, so nothing uses up the trigger and it can still be read
            // after Activate.
            controller.AddState("Idle");
            controller.AddTrigger("Open");
            a.Controller = controller;
        });
        var sparks = Effect(world, "Sparks");
        var defect = world.MakeDefect("Door defect", d =>
        {
            d.outline = d.GameObject.AddComponent<Outline>();
            d.useFeedbacks =
            [
                new DefectVariation { type = DefectType.Animation, animator = animator, animationName = "Open", delay = 0.5f, stopAfterDelay = true },
                new DefectVariation { type = DefectType.Effect, effects = [sparks, null], delay = 0.25f, stopAfterDelay = true },
            ];
        });
        world.RunFrames(1);
        defect.ShowHighlight();

        defect.Activate();
        Assert.True(animator.IsTriggerSet("Open"));
        Assert.False(sparks.IsPlaying);

        world.Host.RunSeconds(0.5f);
        // At 60 frames a second the half second is 30 frames; one more carries the routine past
        // the end of its wait, where rounding of the summed steps could leave it just short.
        world.RunFrames(1);
        // Stopping an animation feedback means disabling its animator.
        Assert.False(animator.Enabled);
        Assert.True(sparks.IsPlaying);
        Assert.True(defect.IsActive);

        world.Host.RunSeconds(0.25f);
        world.RunFrames(1);
        Assert.False(sparks.IsPlaying);
        Assert.False(defect.IsActive);
        Assert.False(defect.outline!.OutlineVisible);
    }

    /// <summary>
    /// With nothing to wait for, the routine ends inside Activate, so no frame is run before the
    /// checks. No Outline is added here, so the result is read through IsActive alone.
    /// </summary>
    [Fact]
    public void Activate_WithoutFeedbacks_HidesTheHighlightInTheSameCall()
    {
        using var world = new GameWorld();
        var defect = world.MakeDefect("Crack");
        defect.ShowHighlight();

        defect.Activate();

        Assert.False(defect.IsActive);
        Assert.True(defect.IsUsed);
    }

    [Fact]
    public void Deactivate_AfterAPhysicsPush_PutsThePiecesBackExactlyAndKinematic()
    {
        using var world = new GameWorld();
        var start = new[] { new Vector3(0f, 2f, 0f), new Vector3(1f, 2f, 0.5f) };
        var a = Piece(world, "Tile A", start[0]);
        var b = Piece(world, "Tile B", start[1]);
        // A rest rotation other than identity shows that the recorded rotation comes back, not
        // merely a cleared one.
        b.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var startRotation = b.Transform.Rotation;
        // Equal bounds fix the force at (0, 2, 1), while the torque and the starting turn are
        // drawn from ranges, so the pieces really leave their pose before they are put back.
        var push = new DefectVariation
        {
            type = DefectType.Physics,
            rigidbodies = [a, b],
            forceRange = new Vector3Range(new Vector3(0f, 2f, 1f), new Vector3(0f, 2f, 1f)),
            torqueRange = new Vector3Range(new Vector3(1f), new Vector3(2f)),
            initRotation = new FloatRange(-30f, 30f),
        };
        var defect = world.MakeDefect("Loose tiles", d => d.useFeedbacks = [push]);
        // The pieces are already held kinematic once the defect is made, before any frame could
        // let them fall.
        Assert.True(a.IsKinematic);
        Assert.True(b.IsKinematic);
        world.RunFrames(1);

        defect.Activate();
        world.Host.RunSeconds(0.5f);
        Assert.False(a.IsKinematic);
        Assert.True(Vector3.Distance(start[0], a.Transform.Position) > 0.1f);

        defect.Deactivate();
        // Half a second of frames would reveal leftover velocity or gravity. The positions are
        // then compared without tolerance, which only a pose written back, not one simulated back,
        // can meet.
        world.RunFrames(30);

        Assert.True(a.IsKinematic && b.IsKinematic);
        Assert.Equal(start[0], a.Transform.Position);
        Assert.Equal(start[1], b.Transform.Position);
        Assert.Equal(startRotation, b.Transform.Rotation);
    }

    [Fact]
    public void PhysicsPush_ImpulseIsInTheBodysOwnFrame()
    {
        using var world = new GameWorld();
        var piece = Piece(world, "Board", new Vector3(0f, 5f, 0f));
        // Without gravity, the velocity read below comes from the impulse alone.
        piece.UseGravity = false;
        // Yawed a quarter turn: its own forward is world +X.
        piece.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        var push = new DefectVariation
        {
            type = DefectType.Physics,
            rigidbodies = [piece],
            forceRange = new Vector3Range(new Vector3(0f, 0f, 3f), new Vector3(0f, 0f, 3f)),
        };
        var defect = world.MakeDefect("Board defect", d => d.useFeedbacks = [push]);
        world.RunFrames(1);

        defect.Activate();

        // A root body's local rotation is its world rotation, so the forward push is turned twice: to world −Z.
        var direction = Vector3.Normalize(piece.Velocity);
        Assert.Equal(0f, direction.X, 1e-3f);
        Assert.Equal(-1f, direction.Z, 1e-3f);
        // Turning a vector keeps its length, so the speed stays 3. It equals the impulse only for
        // a body of mass 1.
        Assert.Equal(3f, piece.Velocity.Length(), 1e-3f);
    }

    /// <summary>
    /// A bound of zero counts as unset, so 0 to 30 leaves the piece unturned although the range is
    /// not empty.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, false)]
    [InlineData(-30f, 0f, false)]
    [InlineData(-30f, 30f, true)]
    public void PhysicsPush_TurnsThePiecesOnlyWhenBothRotationBoundsAreSet(float min, float max, bool turns)
    {
        using var world = new GameWorld();
        var piece = Piece(world, "Tile", new Vector3(0f, 5f, 0f));
        var push = new DefectVariation { type = DefectType.Physics, rigidbodies = [piece], initRotation = new FloatRange(min, max) };
        var defect = world.MakeDefect("Tile defect", d => d.useFeedbacks = [push]);
        world.RunFrames(1);

        defect.Activate();

        Assert.Equal(turns, piece.Transform.Rotation != Quaternion.Identity);
    }

    /// <summary>
    /// Stopping a physics feedback holds the pieces where they are; only Deactivate or ResetPhysics
    /// moves them back to rest.
    /// </summary>
    [Fact]
    public void PhysicsFeedback_StoppedAfterItsDelay_FreezesThePiecesMidFlight()
    {
        using var world = new GameWorld();
        var piece = Piece(world, "Plank", new Vector3(0f, 10f, 0f));
        var push = new DefectVariation { type = DefectType.Physics, rigidbodies = [piece], delay = 0.3f, stopAfterDelay = true };
        var defect = world.MakeDefect("Plank defect", d => d.useFeedbacks = [push]);
        world.RunFrames(1);

        defect.Activate();
        // The push stops at 0.3 s, so 0.4 s is past it. With gravity near 9.8, a fall of 0.3 s
        // covers about 0.44, well below the 9.8 height limit checked later.
        world.Host.RunSeconds(0.4f);
        var frozenAt = piece.Transform.Position;
        world.Host.RunSeconds(0.5f);

        Assert.True(piece.IsKinematic);
        Assert.True(frozenAt.Y < 9.8f, $"The plank did not fall before it froze (y = {frozenAt.Y}).");
        Assert.Equal(frozenAt, piece.Transform.Position);
    }

    /// <summary>
    /// The first ResetPhysics on a feedback records the pose and later ones restore it. Here the
    /// first feedback records y = 3 and the second y = 1, and each brings back its own.
    /// </summary>
    [Fact]
    public void TwoPhysicsFeedbacksOverTheSamePieces_KeepTheirOwnRestPoses()
    {
        using var world = new GameWorld();
        var piece = Piece(world, "Tile", new Vector3(0f, 3f, 0f));
        var first = new DefectVariation { type = DefectType.Physics, rigidbodies = [piece] };
        var second = new DefectVariation { type = DefectType.Physics, rigidbodies = [piece] };
        first.ResetPhysics();
        piece.Transform.Position = new Vector3(0f, 1f, 0f);
        second.ResetPhysics();

        first.ResetPhysics();
        Assert.Equal(new Vector3(0f, 3f, 0f), piece.Transform.Position);
        second.ResetPhysics();
        Assert.Equal(new Vector3(0f, 1f, 0f), piece.Transform.Position);
    }

    [Fact]
    public void Activator_FindsTheTaggedDefect_AndFollowsItsKeys()
    {
        using var world = new GameWorld();
        var sparks = Effect(world, "Sparks");
        var defect = world.MakeDefect("Socket", d =>
        {
            d.GameObject.Tag = Activator.DefectTag;
            // The 5 s delay keeps the feedback running through both key frames, so Enter has to
            // interrupt it.
            d.useFeedbacks = [new DefectVariation { type = DefectType.Effect, effects = [sparks], delay = 5f }];
        });
        // No target is assigned, so the activator must find the defect by tag as it wakes; the
        // defect therefore has to exist already.
        var activator = world.Make<Activator>("Keys", a => { a.keyToActivate = Key.Space; a.keyToDeactivate = Key.Enter; });
        Assert.Same(defect, activator.Target);

        // The keys are set before the frame that reads them; the pointer is passed on unchanged.
        world.Runtime.Input.SetFrame(world.Runtime.Input.Pointer, pressed: [Key.Space]);
        world.RunFrames(1);
        Assert.True(defect.IsUsed);
        Assert.True(sparks.GameObject.ActiveSelf);

        world.Runtime.Input.SetFrame(world.Runtime.Input.Pointer, pressed: [Key.Enter]);
        world.RunFrames(1);
        Assert.False(sparks.GameObject.ActiveSelf);
    }

    [Fact]
    public void Activator_WithActivateOnAwake_ActivatesItsTargetWhenCreated()
    {
        using var world = new GameWorld();
        var defect = world.MakeDefect("Hole");
        // Both fields are set before the activator wakes, and no frame follows, so the activation
        // happens during waking itself.
        world.Make<Activator>("Auto", a => { a.toActivate = defect.GameObject; a.activateOnAwake = true; });

        Assert.True(defect.IsUsed);
    }
}
