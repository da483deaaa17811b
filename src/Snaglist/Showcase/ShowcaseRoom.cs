using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Composition;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Content;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Levels;
using Snaglist.Game.Templates;

namespace Snaglist.Showcase;

/// <summary>
/// The showcase's room: the first room the catalogue names, built from the content through the game's own room
/// templates, as the level creator builds it. It is built afresh for each round, so its defects can be found again.
/// </summary>
internal sealed class ShowcaseRoom
{
    private readonly Prefab<Room> _template;
    private readonly Runtime _runtime;
    // The room is injected as the level creator's are, from the runtime's services.
    private readonly Container _services;

    public ShowcaseRoom(Runtime runtime, GameContent content)
    {
        _runtime = runtime;
        _services = GameScene.RuntimeServices(runtime);
        Name = content.Catalogue.sets[0].levels[0].Room;
        _template = (Prefab<Room>)content.Templates.Get(Name);
        Room = Build();
    }

    /// <summary>The room's template name.</summary>
    public string Name { get; }

    /// <summary>The room as built last.</summary>
    public Room Room { get; private set; }

    /// <summary>The defect the O key outlines: the first of the first step.</summary>
    public Defect Outlined => Room.steps[0].defects[0];

    /// <summary>The defect found in each round: the first whose use sets loose pieces falling, else the first.</summary>
    public Defect Found
    {
        get
        {
            foreach (var step in Room.steps)
            {
                foreach (var defect in step.defects)
                {
                    foreach (var feedback in defect.useFeedbacks)
                    {
                        if (feedback.type == DefectType.Physics)
                        {
                            return defect;
                        }
                    }
                }
            }
            return Outlined;
        }
    }

    /// <summary>Replaces the room by a fresh one: the old one leaves the view at once and is destroyed at the end of the frame.</summary>
    public void Rebuild()
    {
        Room.GameObject.SetActive(false);
        EngineObject.Destroy(Room.GameObject);
        Room = Build();
    }

    private Room Build()
    {
        var room = TemplateTrees.Instantiate(_template, null, _runtime, _services);
        // As a loaded room's steps are: counting from nothing, their realtors out of the way.
        foreach (var step in room.steps)
        {
            step.Initialize();
        }
        return room;
    }
}
