namespace Snaglist.Game.Content.Rooms;

/// <summary>A checked step of a room: its three cameras, its realtor, how the view moves on, and its defects (at least one).</summary>
public sealed record StepRecord(
    CameraRecord FindCamera,
    CameraRecord LookCamera,
    CameraRecord LookNextStepCamera,
    RealtorRecord Realtor,
    bool LongTransition,
    IReadOnlyList<DefectRecord> Defects);
