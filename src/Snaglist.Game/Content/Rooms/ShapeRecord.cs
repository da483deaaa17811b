using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>
/// A checked drawn thing: an art piece or a primitive mesh (<see cref="Source"/> names which), its colour and
/// shared material (a mesh's), and its pose and scale.
/// </summary>
public sealed record ShapeRecord(
    string? Name,
    bool IsPiece,
    string Source,
    string Color,
    string? Material,
    bool Flat,
    Vector3 Position,
    Vector3 Rotation,
    Vector3 Scale,
    bool Solid);
