using Snaglist.Engine.Core;

namespace Snaglist.Bench.Scenes;

/// <summary>Turns its object about its up axis at a steady rate.</summary>
internal sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 20f;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0f, DegreesPerSecond * Runtime.Time.DeltaTime, 0f));
}
