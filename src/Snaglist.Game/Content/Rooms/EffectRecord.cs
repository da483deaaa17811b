using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>A checked particle effect of a defect: the preset by name, the part of the look it emits from (if any), and its pose there.</summary>
public sealed record EffectRecord(string Effect, string? At, Vector3 Position, Vector3 Rotation);
