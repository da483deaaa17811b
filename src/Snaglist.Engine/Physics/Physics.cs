/*
 * Forwards queries and settings to the physics module of the current runtime and holds no state
 * itself, so a setting changed here belongs to that runtime's world.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Physics;

/// <summary>Physics queries and settings of the current runtime's <see cref="PhysicsWorld"/>.</summary>
public static class Physics
{
    public const int AllLayers = LayerMask.AllLayers;

    /// <summary>
    /// Looked up on each access, so a stored result goes stale once the current runtime changes.
    /// </summary>
    public static PhysicsWorld World => Runtime.Current.Module<PhysicsWorld>();

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Read only by casts passing UseGlobal; Ignore and Collide override it.
    /// </summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.Raycast(ray, out hit, maxDistance, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.RaycastAll"/>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.RaycastAll(ray, results, maxDistance, layerMask, triggers);

    /// <summary>
    /// Needed before a cast only while the world's AutoSyncTransforms is false; fixed steps sync by
    /// themselves.
    /// </summary>
    public static void SyncTransforms() => World.SyncTransforms();
}
