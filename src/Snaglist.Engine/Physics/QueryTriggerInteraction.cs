namespace Snaglist.Engine.Physics;

/// <summary>Whether a ray cast hits trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="PhysicsWorld.QueriesHitTriggers"/>.</summary>
    UseGlobal,

    /// <summary>Skip trigger colliders.</summary>
    Ignore,

    /// <summary>Hit trigger colliders like any other.</summary>
    Collide,
}
