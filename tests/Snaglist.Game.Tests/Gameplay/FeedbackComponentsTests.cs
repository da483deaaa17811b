/*
 * Covers two feedback components: one spawns pooled particle effects, the other pulses a
 * transform's scale. An effect feedback takes its instance from the PoolManager that the test
 * makes beforehand, and the instance parks itself once its particles have played, ready for the
 * next call. The pulse plays out over frames, so its test fixes the frame length to make the peak
 * fall on a known frame.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Particles;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Pool;

namespace Snaglist.Game.Tests.Gameplay;

public class FeedbackComponentsTests
{
    // A one-second puff whose recipe turns it; that turn is the template's own rotation.
    private static readonly Quaternion s_puffTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

    /// <summary>
    /// The property is initialised once, so the tests share this template; the pool counts parked
    /// instances under its name.
    /// </summary>
    private static Prefab<PoolEffect> Puff { get; } = new("Puff", root =>
    {
        root.Transform.Rotation = s_puffTurn;
        root.AddComponent<ParticleSystem>().Duration = 1f;
        return root.AddComponent<PoolEffect>();
    });

    [Fact]
    public void EffectFeedback_Overloads_ChooseContainerPositionAndRotation()
    {
        using var world = new GameWorld();
        world.Make<PoolManager>("Pool");
        var holder = new GameObject(world.Runtime, "Holder").Transform;
        var other = new GameObject(world.Runtime, "Other").Transform;
        var feedback = world.Make<EffectFeedback>("Feedback", f =>
        {
            f.effect = Puff;
            f.holder = holder;
            f.originalRotation = true;
        });
        var at = new Vector3(1f, 2f, 3f);

        // The five calls follow each other with no frame between them, so no effect can finish and
        // be reused: five distinct instances are expected.
        var spawned = new[]
        {
            feedback.Execute(other),
            feedback.Execute(at),
            feedback.Execute(other, at),
            feedback.Execute(at, useOriginalRotation: false),
            feedback.Execute(other, at, useOriginalRotation: false),
        };

        // A container alone gives its own origin with no rotation, even though originalRotation is
        // set. A position alone falls back to the holder. The explicit false overrides the
        // component's setting.
        Assert.Equal(
            [
                (other, Vector3.Zero, Quaternion.Identity),
                (holder, at, s_puffTurn),
                (other, at, s_puffTurn),
                (holder, at, Quaternion.Identity),
                (other, at, Quaternion.Identity),
            ],
            spawned.Select(e => (e!.Transform.Parent, e.Position, e.Rotation)));
        Assert.All(spawned, e => Assert.True(e!.GameObject.ActiveSelf));
        Assert.Equal(5, spawned.Distinct().Count());
    }

    [Fact]
    public void EffectFeedback_EffectThatHasPlayed_IsHandedOutAgain_NotMadeAnew()
    {
        using var world = new GameWorld();
        var pool = world.Make<PoolManager>("Pool");
        var feedback = world.Make<EffectFeedback>("Feedback", f => { f.effect = Puff; f.originalRotation = true; });
        var first = feedback.Execute(new Vector3(1f, 0f, 0f))!;

        // The puff lasts 1 s, so after 1.1 s it has finished and parked.
        world.Host.RunSeconds(1.1f);
        Assert.True(first.IsParked);
        var second = feedback.Execute(new Vector3(0f, 0f, 5f))!;

        Assert.Same(first, second);
        Assert.Equal(new Vector3(0f, 0f, 5f), second.Position);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.Equal(0, pool.CountParked(Puff.Name));
        // Inactive objects are counted too, so a second instance hidden in the pool would be
        // noticed.
        Assert.Single(world.Runtime.FindObjectsOfType<PoolEffect>(includeInactive: true));
    }

    [Fact]
    public void EffectFeedback_WithoutATemplate_LogsAndSpawnsNothing()
    {
        using var world = new GameWorld();
        world.Make<PoolManager>("Pool");
        var feedback = world.Make<EffectFeedback>("Feedback");

        Assert.Null(feedback.Execute(Vector3.One));
        Assert.Equal(1, world.Logged(LogLevel.Error, "without an effect template"));
    }

    [Fact]
    public void ScaleFeedback_PulsesUpToTheTargetAndBackToOne()
    {
        // With steps of 0.025 s, the 0.05 s duration covers two frames up, from 1 to 1.5, and
        // another two back down.
        using var world = new GameWorld(step: 0.025f);
        var feedback = world.Make<ScaleFeedback>("Pulse", f => { f.targetScale = 1.5f; f.duration = 0.05f; });
        var target = new GameObject(world.Runtime, "Button").Transform;

        feedback.Execute(target);
        world.RunFrames(2);
        var peak = target.LocalScale;
        world.RunFrames(2);

        Assert.Equal(1.5f, peak.X, 1e-3f);
        // The comparison is exact: the pulse must land on one, not merely near it.
        Assert.Equal(Vector3.One, target.LocalScale);
    }
}
