using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>A particle effect by name (see <see cref="Templates.RoomEffects"/>), placed in its owner's space.</summary>
public sealed class EffectData
{
    public string? effect;

    /// <summary>A part of the defect's look to emit from (an art piece's "Dust" or "Spark" point); its position is then relative to that part.</summary>
    public string? at;

    public Vector3 position;

    /// <summary>Pitch, yaw, roll; effects emit along their forward, which by default points up.</summary>
    public Vector3? rotation;
}
