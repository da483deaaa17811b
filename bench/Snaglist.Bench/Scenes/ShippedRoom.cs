using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Composition;
using Snaglist.Game.Content;
using Snaglist.Game.Levels;
using Snaglist.Game.Templates;

namespace Snaglist.Bench.Scenes;

/// <summary>
/// The heaviest room the game ships (the one that draws the most meshes), built from the shipped content through
/// the game's own room templates as the level creator builds it, so that what the room benchmarks measure is
/// what the player inspects.
/// </summary>
internal sealed class ShippedRoom
{
    private ShippedRoom(Room room)
    {
        Room = room;
        var pieces = new List<GameObject>();
        foreach (var renderer in room.GetComponentsInChildren<MeshRenderer>(includeInactive: false))
        {
            pieces.Add(renderer.GameObject);
        }
        Pieces = pieces;
        var groups = new List<GameObject>();
        for (var i = 0; i < room.Transform.ChildCount; i++)
        {
            var part = room.Transform.GetChild(i);
            for (var j = 0; j < part.ChildCount; j++)
            {
                // The art pieces and the defects: objects whose meshes sit on children of their own.
                if (part.GetChild(j).ChildCount > 0)
                {
                    groups.Add(part.GetChild(j).GameObject);
                }
            }
        }
        Groups = groups;
    }

    public Room Room { get; }

    public string Name => Room.GameObject.Name;

    /// <summary>Every active object that draws a mesh.</summary>
    public IReadOnlyList<GameObject> Pieces { get; }

    /// <summary>The room's art pieces and defects: objects whose meshes are on their children.</summary>
    public IReadOnlyList<GameObject> Groups { get; }

    /// <summary>The step the player stands at first.</summary>
    public Step FirstStep => Room.steps[0];

    /// <summary>Builds the shipped room of that name, under the scene's root.</summary>
    public static ShippedRoom Build(Runtime runtime, string name)
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        return Ready(TemplateTrees.Instantiate((Prefab<Room>)content.Templates.Get(name), null, runtime, GameScene.RuntimeServices(runtime)));
    }

    /// <summary>Builds the shipped room that draws the most meshes, under the scene's root.</summary>
    public static ShippedRoom Build(Runtime runtime)
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        var services = GameScene.RuntimeServices(runtime);
        Prefab<Room>? heaviest = null;
        var most = -1;
        foreach (var set in content.Catalogue.sets)
        {
            foreach (var level in set.levels)
            {
                var template = (Prefab<Room>)content.Templates.Get(level.Room);
                var trial = TemplateTrees.Instantiate(template, null, runtime, services);
                var meshes = trial.GetComponentsInChildren<MeshRenderer>(includeInactive: false).Count;
                EngineObject.DestroyImmediate(trial.GameObject);
                if (meshes > most)
                {
                    (heaviest, most) = (template, meshes);
                }
            }
        }
        if (heaviest is null)
        {
            throw new InvalidOperationException("The shipped catalogue names no room.");
        }
        return Ready(TemplateTrees.Instantiate(heaviest, null, runtime, services));
    }

    private static ShippedRoom Ready(Room room)
    {
        foreach (var step in room.steps)
        {
            step.Initialize();
        }
        return new ShippedRoom(room);
    }

    /// <summary>Stops and empties every particle system of the room, for drawings that must match a loop that draws meshes only.</summary>
    public void StopParticles()
    {
        foreach (var particles in Room.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.PlayOnAwake = false;
            particles.Stop(clear: true);
        }
    }
}
