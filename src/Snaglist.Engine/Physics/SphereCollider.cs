using System.Numerics;
using Jitter2.Collision.Shapes;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Physics;

/// <summary>A sphere collider: <see cref="Collider.Center"/> in local space and <see cref="Radius"/> scaled by the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    public float WorldRadius => ScaledRadius(Transform.LossyScale);

    public override Bounds Bounds => new(WorldCenter(), new Vector3(WorldRadius));

    internal override RigidBodyShape CreateShape(Vector3 lossyScale) => new SphereShape(AtLeastMinimum(ScaledRadius(lossyScale)));

    /// <summary>
    /// Absolute values keep the result from going negative under mirrored scales: radius 0.5 with
    /// scale (1, -3, 2) gives 1.5.
    /// </summary>
    private float ScaledRadius(Vector3 lossyScale)
    {
        var scale = Vector3.Abs(lossyScale);
        return MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
    }
}
