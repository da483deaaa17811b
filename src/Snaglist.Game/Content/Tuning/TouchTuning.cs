namespace Snaglist.Game.Content.Tuning;

/// <summary>When a touch counts as moved (a share of the screen's width) and as held (seconds without moving).</summary>
public sealed record TouchTuning(float StartMoveShift, float StartHoldTime);
