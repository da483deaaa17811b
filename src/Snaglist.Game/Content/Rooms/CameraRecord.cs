using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>A checked camera of a room: its pose, its field of view and, for a find camera, its look-around.</summary>
public sealed record CameraRecord(Vector3 Position, Quaternion Rotation, float FieldOfView, AimRecord? Aim);
