namespace Snaglist.Game.Gameplay.Player;

/// <summary>
/// What the player needs of the defect finder on its object: the finder frame to run while looking around, its
/// reset, whether a defect is under the aim, and the events the hand reacts to.
/// </summary>
public interface IDefectFinder
{
    /// <summary>The aim came onto a defect that is not used yet.</summary>
    event Action? Found;

    /// <summary>The aim left the defect it was on.</summary>
    event Action? Lost;

    /// <summary>The defect under the aim was activated.</summary>
    event Action? Activated;

    /// <summary>True while a defect is under the aim.</summary>
    bool Selected { get; }

    /// <summary>One finder frame: cast from the aim, follow what it rests on, activate it in time.</summary>
    void Find();

    /// <summary>Forgets the defect under the aim without events, ready for a new look around.</summary>
    void Reset();
}
