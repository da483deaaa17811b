using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>
/// One drawn thing of a room file: either a primitive <see cref="mesh"/> of one colour, stretched to
/// <see cref="size"/>, or a named art <see cref="piece"/> scaled by <see cref="size"/> (1 when left out); posed
/// by <see cref="position"/> and <see cref="rotation"/> (pitch, yaw, roll in degrees).
/// </summary>
public sealed class ShapeData
{
    public string? name;

    /// <summary>cube, sphere, cylinder, cone, capsule or plane.</summary>
    public string? mesh;

    /// <summary>An art piece by name.</summary>
    public string? piece;

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; a mesh's colour.</summary>
    public string? color;

    /// <summary>Shapes that name the same material share it, so a colour scheme recolours them together.</summary>
    public string? material;

    public Vector3 position;

    public Vector3 rotation;

    public Vector3? size;

    /// <summary>Every face the same colour: for a ceiling, whose underside would otherwise be shaded dark.</summary>
    public bool flat;

    /// <summary>Loose things land on it: it gets a box collider.</summary>
    public bool solid;
}
