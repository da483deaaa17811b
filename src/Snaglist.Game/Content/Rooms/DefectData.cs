using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>A defect: what it looks like, where it is, the box the aim finds it by, how long the view waits after it, and what it does when found.</summary>
public sealed class DefectData
{
    public string? name;

    public Vector3 position;

    public Vector3 rotation;

    /// <summary>What the defect looks like: shapes and art pieces, in the defect's own space.</summary>
    public List<ShapeData?>? look;

    /// <summary>The box the aim hits, in the defect's own space.</summary>
    public ColliderData? collider;

    /// <summary>Seconds the step waits after this defect when it is the step's last.</summary>
    public float foundDelay = 1.25f;

    /// <summary>Effects that play from the start, such as a drip.</summary>
    public List<EffectData?>? idleEffects;

    /// <summary>What happens when it is found, in order.</summary>
    public List<FeedbackData?>? feedbacks;
}
