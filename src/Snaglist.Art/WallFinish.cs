namespace Snaglist.Art;

/// <summary>What a street house's walls are faced with, drawn over the wall colour.</summary>
public enum WallFinish
{
    /// <summary>Smooth painted render.</summary>
    Plain,

    /// <summary>Upright boards with dark seams, like a barn.</summary>
    Boards,

    /// <summary>Courses of brick with pale mortar.</summary>
    Brick,

    /// <summary>Rough stone blocks of varied shades.</summary>
    Stone,
}
