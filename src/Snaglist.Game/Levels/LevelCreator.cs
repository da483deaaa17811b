using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Composition;
using Snaglist.Game.Houses;
using Snaglist.Game.Repair;

namespace Snaglist.Game.Levels;

/// <summary>Builds the street (once) and the current room from their templates, under the scene's level container.</summary>
public sealed class LevelCreator : Component
{
    // References
    /// <summary>The scene transform under which the street and the rooms are created.</summary>
    public Transform container = null!;

    /// <summary>The templates the catalogue names.</summary>
    public TemplateLibrary templates = null!;

    [Inject]
    private readonly EnvironmentHolder _environmentHolder = null!;

    /// <summary>Shows the set's house on the street.</summary>
    public void Create(LevelsSet set, bool isFirstHouse)
    {
        ArgumentNullException.ThrowIfNull(set);
        LoadOutdoor(set.houseInfo, isFirstHouse);
    }

    /// <summary>
    /// Builds the street from the house's street template when there is none yet (later houses reuse it,
    /// whatever template they name), then makes the house at its index current with its buy price.
    /// </summary>
    public void LoadOutdoor(HouseInfo houseInfo, bool isFirstHouse)
    {
        ArgumentNullException.ThrowIfNull(houseInfo);
        if (!_environmentHolder.Outdoor.Exists())
        {
            var template = templates.Get(houseInfo.Outdoor);
            _environmentHolder.Outdoor = Instantiate(template).GetComponent<Outdoor>()
                ?? throw new InvalidOperationException($"The template '{template.Name}' is not a street: its root has no Outdoor.");
        }
        _environmentHolder.Outdoor.ActivateStartHouse(houseInfo.Index, houseInfo.BuyPrice, isFirstHouse);
    }

    /// <summary>Replaces the current room, if any, with a fresh one of the level's room template.</summary>
    public void CreateRoom(LevelsSet set, int levelIndex)
    {
        ArgumentNullException.ThrowIfNull(set);
        if (_environmentHolder.Room.Exists())
        {
            // Switched off at once, so its cameras and steps are gone before the end of the frame destroys it.
            var old = _environmentHolder.Room.GameObject;
            old.SetActive(false);
            Destroy(old);
        }
        var template = templates.Get(set.levels[levelIndex].Room);
        _environmentHolder.Room = Instantiate(template).GetComponent<Room>()
            ?? throw new InvalidOperationException($"The template '{template.Name}' is not a room: its root has no Room.");
    }

    private GameObject Instantiate(Prefab template) => template.Instantiate(container);
}
