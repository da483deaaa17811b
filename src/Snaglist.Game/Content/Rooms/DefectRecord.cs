using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>A checked defect: its name, pose and look, the box the aim finds it by, its found delay, and what it plays.</summary>
public sealed record DefectRecord(
    string Name,
    Vector3 Position,
    Vector3 Rotation,
    IReadOnlyList<ShapeRecord> Look,
    Vector3 ColliderCenter,
    Vector3 ColliderSize,
    float FoundDelay,
    IReadOnlyList<EffectRecord> IdleEffects,
    IReadOnlyList<FeedbackRecord> Feedbacks);
