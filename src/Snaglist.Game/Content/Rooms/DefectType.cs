namespace Snaglist.Game.Content.Rooms;

/// <summary>What one use feedback of a defect does when the defect is found.</summary>
public enum DefectType
{
    /// <summary>Nothing.</summary>
    None = 0,

    /// <summary>Sets a trigger, by name, on an animator.</summary>
    Animation = 1,

    /// <summary>Activates and plays particle systems.</summary>
    Effect = 2,

    /// <summary>Releases rigid bodies and pushes them with a random impulse and torque.</summary>
    Physics = 3,
}
