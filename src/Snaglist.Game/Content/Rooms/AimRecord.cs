namespace Snaglist.Game.Content.Rooms;

/// <summary>A find camera's look-around: how far it pans (yaw) and tilts (pitch, positive down), in degrees.</summary>
public sealed record AimRecord(AxisRecord Pan, AxisRecord Tilt);
