namespace Snaglist.Engine.Particles;

/// <summary>Where particles are born and which way they first move.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of the shape's radius, moving along the object's forward, spread up to the shape's angle.</summary>
    Cone,

    /// <summary>From inside a ball of the shape's radius, moving straight out from its centre.</summary>
    Sphere,
}
