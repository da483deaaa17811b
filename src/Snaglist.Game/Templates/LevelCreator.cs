using System.Collections;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.Routines;
using Snaglist.Game.Houses;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Templates;

/// <summary>
/// Builds the street (once) and the current room from their templates, under the scene's level container. A
/// street or room can be prepared ahead, a little each frame, behind the loader or a closing curtain: it waits
/// asleep, its meshes already on the GPU, and creating it then only wakes it.
/// </summary>
public sealed class LevelCreator : Component
{
    // References
    /// <summary>The scene transform under which the street and the rooms are created.</summary>
    public Transform container = null!;

    /// <summary>The templates the catalogue names.</summary>
    public TemplateLibrary templates = null!;

    [Inject]
    private readonly EnvironmentHolder _environmentHolder = null!;

    [Inject]
    private readonly MeshWarmup _meshWarmup = null!;

    // The scene's container: each tree built here is injected from it before it wakes, as the scene's objects were.
    [Inject]
    private readonly Container _sceneContainer = null!;

    // Trees prepared ahead, by template: at most one street and one room wait at a time.
    private readonly Dictionary<Prefab, PrefabBuild> _prepared = new(ReferenceEqualityComparer.Instance);
    private Prefab? _preparedRoom;
    private Coroutine? _preparing;
    private Prefab? _preparingTemplate;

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
            _environmentHolder.Outdoor.houseBuilt = FinishHouse;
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

    /// <summary>
    /// The steps that build the street of the house's template ahead and send its meshes to the GPU, for a
    /// loader to run over frames; the street waits asleep until <see cref="LoadOutdoor"/> wants it. The scene's
    /// loader runs them before the scene is injected, so it hands over the <paramref name="meshWarmup"/> itself.
    /// </summary>
    public IEnumerable<object?> PrepareOutdoor(HouseInfo houseInfo, MeshWarmup meshWarmup)
    {
        ArgumentNullException.ThrowIfNull(houseInfo);
        ArgumentNullException.ThrowIfNull(meshWarmup);
        return Prepare(templates.Get(houseInfo.Outdoor), meshWarmup);
    }

    /// <summary>
    /// Starts building the level's room ahead, a little each frame, so that <see cref="CreateRoom"/> finds it
    /// ready; a room prepared before for another level is dropped. Creating the room before it is ready
    /// finishes it there and then.
    /// </summary>
    public void PrepareRoom(LevelsSet set, int levelIndex)
    {
        ArgumentNullException.ThrowIfNull(set);
        var template = templates.Get(set.levels[levelIndex].Room);
        if (_preparedRoom is { } other && other != template)
        {
            Discard(other);
        }
        _preparedRoom = template;
        StopPreparing();
        _preparing = StartCoroutine(Spread(Prepare(template, _meshWarmup)));
        _preparingTemplate = template;
    }

    /// <summary>Whether a tree of the template is being prepared or waits ready.</summary>
    public bool IsPrepared(string templateName) => templates.Contains(templateName) && _prepared.ContainsKey(templates.Get(templateName));

    // The tree's root is made at once, switched off; its steps run as the caller takes them.
    private IEnumerable<object?> Prepare(Prefab template, MeshWarmup meshWarmup)
    {
        if (!_prepared.TryGetValue(template, out var build))
        {
            build = template.BeginInstantiate(container);
            _prepared.Add(template, build);
        }
        return Steps(build, meshWarmup);
    }

    private static IEnumerable<object?> Steps(PrefabBuild build, MeshWarmup meshWarmup)
    {
        while (build.Step())
        {
            yield return null;
        }
        foreach (var step in meshWarmup.WarmUpInSteps(build.Root))
        {
            yield return step;
        }
    }

    // Starts on the next frame: the frame that asks (a button's press) has work enough of its own.
    private IEnumerator Spread(IEnumerable<object?> steps)
    {
        yield return null;
        foreach (var _ in FrameBudget.Spread(steps))
        {
            yield return null;
        }
        _preparing = null;
        _preparingTemplate = null;
    }

    private void StopPreparing()
    {
        if (_preparing is not null)
        {
            StopCoroutine(_preparing);
        }
        _preparing = null;
        _preparingTemplate = null;
    }

    private void Discard(Prefab template)
    {
        if (_prepared.Remove(template, out var build))
        {
            Destroy(build.Root);
        }
    }

    // A house the street builds when the view comes near it is injected and has its meshes sent at once, as the
    // street's were, before it wakes.
    private void FinishHouse(GameObject house)
    {
        _sceneContainer.InjectTree(house);
        _meshWarmup.WarmUp(house);
    }

    // A prepared tree is finished if need be and woken; anything else is built at once. Either way it is injected
    // before it wakes, and its meshes go to the GPU now, in the frame that builds it, rather than stalling the
    // frame that first draws it.
    private GameObject Instantiate(Prefab template)
    {
        GameObject root;
        if (_prepared.Remove(template, out var build))
        {
            if (template == _preparingTemplate)
            {
                StopPreparing();
            }
            if (template == _preparedRoom)
            {
                _preparedRoom = null;
            }
            build.Finish();
            root = build.Root;
            _sceneContainer.InjectTree(root);
            root.SetActive(true);
        }
        else
        {
            root = TemplateTrees.Instantiate(template, container, Runtime, _sceneContainer);
        }
        _meshWarmup.WarmUp(root);
        return root;
    }
}
