namespace Snaglist.Game.Content.Rooms;

/// <summary>One checked axis of a look-around: its range, lowest first, and the value it starts at, within it.</summary>
public sealed record AxisRecord(float Min, float Max, float Value);
