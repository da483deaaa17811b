using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>A box collider: its centre and full size.</summary>
public sealed class ColliderData
{
    public Vector3 center;

    public Vector3 size;
}
