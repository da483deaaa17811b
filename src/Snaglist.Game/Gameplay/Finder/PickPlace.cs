namespace Snaglist.Game.Gameplay.Finder;

/// <summary>Where a ray-cast query looks for the component it wants once it has hit a collider.</summary>
public enum PickPlace
{
    /// <summary>On the collider's own object.</summary>
    Self = 0,

    /// <summary>On the collider's object or the nearest ancestor that has one.</summary>
    Parent = 1,

    /// <summary>On the collider's object or an active descendant, depth first.</summary>
    Children = 2,

    /// <summary>On the object of the rigid body the collider moves with; nothing for a static collider.</summary>
    AttachedRigidbody = 3,
}
