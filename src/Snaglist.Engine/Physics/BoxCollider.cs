using System.Numerics;
using Jitter2.Collision.Shapes;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Physics;

/// <summary>A box collider: <see cref="Collider.Center"/> and <see cref="Size"/> in the object's local space, scaled by the transform's lossy scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    /// <summary>The box's full size in world units along its own axes.</summary>
    public Vector3 WorldSize => Vector3.Abs(_size * Transform.LossyScale);

    public override Bounds Bounds
    {
        get
        {
            var half = WorldSize * 0.5f;
            var rotation = Matrix4x4.CreateFromQuaternion(Transform.Rotation);
            // The half-extents of a rotated box along the world axes: |R| times its own half-extents.
            var extents = new Vector3(
                MathF.Abs(rotation.M11) * half.X + MathF.Abs(rotation.M21) * half.Y + MathF.Abs(rotation.M31) * half.Z,
                MathF.Abs(rotation.M12) * half.X + MathF.Abs(rotation.M22) * half.Y + MathF.Abs(rotation.M32) * half.Z,
                MathF.Abs(rotation.M13) * half.X + MathF.Abs(rotation.M23) * half.Y + MathF.Abs(rotation.M33) * half.Z);
            return new Bounds(WorldCenter(), extents);
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 lossyScale)
    {
        var size = _size * lossyScale;
        return new BoxShape(AtLeastMinimum(size.X), AtLeastMinimum(size.Y), AtLeastMinimum(size.Z));
    }
}
