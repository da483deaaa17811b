using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Game.Gameplay;

namespace Snaglist.Game.Tests.Gameplay;

public class FeedbackComponentsTests
{
    private sealed class RecordingSpawner : IEffectSpawner
    {
        public List<(Transform? Container, Vector3? Position, Quaternion? Rotation)> Calls { get; } = new();

        public Component Spawn(Prefab template, Transform? container)
        {
            Calls.Add((container, null, null));
            return template.Instantiate(container).Transform;
        }

        public Component Spawn(Prefab template, Vector3 position, Quaternion rotation, Transform? container)
        {
            Calls.Add((container, position, rotation));
            return template.Instantiate(position, rotation, container).Transform;
        }
    }

    [Fact]
    public void EffectFeedback_Overloads_ChooseContainerAndRotation()
    {
        using var world = new GameWorld();
        var holder = new GameObject(world.Runtime, "Holder").Transform;
        var other = new GameObject(world.Runtime, "Other").Transform;
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var spawner = new RecordingSpawner();
        var feedback = world.Make<EffectFeedback>("Feedback", f =>
        {
            f.effect = new Prefab("Puff", _ => { });
            f.EffectRotation = turned;
            f.Spawner = spawner;
            f.holder = holder;
            f.originalRotation = true;
        });
        var at = new Vector3(1f, 2f, 3f);

        feedback.Execute(other);
        feedback.Execute(at);
        feedback.Execute(other, at);
        feedback.Execute(at, useOriginalRotation: false);
        feedback.Execute(other, at, useOriginalRotation: false);

        Assert.Equal(
            [
                (other, null, null),
                (holder, at, turned),
                (other, at, turned),
                (holder, at, Quaternion.Identity),
                (other, at, Quaternion.Identity),
            ],
            spawner.Calls);
    }

    [Fact]
    public void ScaleFeedback_PulsesUpToTheTargetAndBackToOne()
    {
        using var world = new GameWorld(step: 0.025f);
        var feedback = world.Make<ScaleFeedback>("Pulse", f => { f.targetScale = 1.5f; f.duration = 0.05f; });
        var target = new GameObject(world.Runtime, "Button").Transform;

        feedback.Execute(target);
        world.RunFrames(2);
        var peak = target.LocalScale;
        world.RunFrames(2);

        Assert.Equal(1.5f, peak.X, 1e-3f);
        Assert.Equal(Vector3.One, target.LocalScale);
    }
}
