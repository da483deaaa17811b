using Snaglist.Engine.Core;
using Snaglist.Game.Gameplay.Player;
using Snaglist.Game.Houses;

namespace Snaglist.Game.Levels;

/// <summary>Where every part of the game finds the player, the street, its current house and the current room.</summary>
public sealed class EnvironmentHolder : Component
{
    /// <summary>Designer-set: the player, or null in a scene without one.</summary>
    public PlayerController? Player { get; set; }

    /// <summary>The street, or null before it is first created.</summary>
    public Outdoor? Outdoor { get; set; }

    private Room? _room;

    /// <summary>Raised with the new room whenever another room becomes the current one.</summary>
    public event Action<Room?>? RoomChanged;

    /// <summary>The current room, or null.</summary>
    public Room? Room
    {
        get => _room;
        set
        {
            if (!ReferenceEquals(_room, value))
            {
                _room = value;
                RoomChanged?.Invoke(value);
            }
        }
    }

    /// <summary>The street's current house; null when there is no street.</summary>
    public House? House => Outdoor.Exists() ? Outdoor.CurrentHouse : null;

    /// <summary>Hides the street, if there is one.</summary>
    public void HideOutdoor()
    {
        if (Outdoor.Exists())
        {
            Outdoor.GameObject.SetActive(false);
        }
    }
}
