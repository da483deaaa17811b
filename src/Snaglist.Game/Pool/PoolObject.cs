using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Pool;

/// <summary>
/// The base of every object the pool hands out and takes back. Its group is its object's name, which the
/// pool gives every copy of a template, so all copies of one template share a group. A user returns it with
/// <see cref="Push"/>; while parked it is inactive and queued in the pool.
/// </summary>
public abstract class PoolObject : Component
{
    /// <summary>Whether a push moves the object under the pool's free container (else it stays where it is, only hidden).</summary>
    public bool moveToContainerOnHide = true;

    /// <summary>The pool's group key: the object's name, read each time.</summary>
    public string Group => GameObject.Name;

    /// <summary>True while the object waits in the pool's queue, between a push and the next hand-out.</summary>
    public bool IsParked { get; internal set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Moves the object under <paramref name="parent"/> keeping its world pose, then puts it at the given world pose.</summary>
    public void SetTransform(Vector3 position, Quaternion rotation, Transform? parent)
    {
        Transform.SetParent(parent, worldPositionStays: true);
        Transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>Called by the pool on every hand-out, after the object is posed: shows it.</summary>
    public virtual void OnPop() => GameObject.SetActive(true);

    /// <summary>Called by the pool on every push: hides it.</summary>
    public virtual void OnPush() => GameObject.SetActive(false);

    /// <summary>Hands the object back to the pool under its name.</summary>
    public virtual void Push() => PoolManager.Of(Runtime).Push(Group, this);

    /// <summary>Puts a changed look back to the start; nothing in the base. The pool never calls it.</summary>
    public virtual void Reset()
    {
    }
}
