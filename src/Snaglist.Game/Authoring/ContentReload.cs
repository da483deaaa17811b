using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Content;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Services.Colors;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Authoring;

/// <summary>
/// Puts a sound new reading of the content into the running game scene, in place: the level creator takes the
/// new templates, the colour schemes repaint the room on show, and a changed room that is the current one is
/// built anew at the same step with the same view (its found defects start unfound).
/// </summary>
internal sealed class ContentReload
{
    private readonly LevelCreator _creator;
    private readonly LevelsLoader _loader;
    private readonly LevelsManager _levels;
    private readonly StepsController _steps;
    private readonly GameStatesManager _states;
    private readonly EnvironmentHolder _environment;
    private readonly ColorsController? _colors;
    private readonly FogPainter? _fog;

    private ContentReload(Scene scene)
    {
        _creator = Require<LevelCreator>(scene);
        _loader = Require<LevelsLoader>(scene);
        _levels = Require<LevelsManager>(scene);
        _steps = Require<StepsController>(scene);
        _states = Require<GameStatesManager>(scene);
        _environment = Require<EnvironmentHolder>(scene);
        _colors = scene.FindObjectOfType<ColorsController>(includeInactive: true);
        _fog = scene.FindObjectOfType<FogPainter>(includeInactive: true);
    }

    /// <summary>The reload of <paramref name="scene"/>, or null while it is not a game scene whose state machine runs.</summary>
    public static ContentReload? Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var states = scene.FindObjectOfType<GameStatesManager>(includeInactive: true);
        return states?.TopState is null || scene.FindObjectOfType<LevelCreator>(includeInactive: true) is null ? null : new ContentReload(scene);
    }

    /// <summary>
    /// Gives the scene the templates and colour schemes of <paramref name="content"/> and repaints the room on
    /// show; the live room itself is left to <see cref="TryRebuildRoom"/>.
    /// </summary>
    public void Apply(GameContent content, ContentChanges changes)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(changes);
        // Every room built from now on is of the new reading; a room prepared ahead from the old one is dropped
        // by the next preparation.
        _creator.templates = content.Templates;
        if (!changes.Colours)
        {
            return;
        }
        if (_colors is not null)
        {
            _colors.settings = content.Colors;
        }
        if (_fog is not null)
        {
            _fog.colors = content.FogColors;
        }
        if (_environment.Room.Exists() && IsInRoom(_states.TopState?.Name))
        {
            _colors?.Use(_environment.Room.GameObject);
            _colors?.UpdateColors(_levels.Level);
            _fog?.Paint(_levels.Level - 1);
        }
    }

    /// <summary>
    /// Builds the current room anew when <paramref name="changes"/> touch it: at once in its menu or while the
    /// player looks around a step (at that step, the view turned as it was); false while the game is between
    /// two such moments (a transition, the repairs), to be asked again later.
    /// </summary>
    public bool TryRebuildRoom(ContentChanges changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        var top = _states.TopState?.Name;
        if (!IsInRoom(top) || _levels.CurrentSet.levels is not { Count: > 0 } rooms || !changes.Touches(rooms[_levels.LevelIndex].Room))
        {
            // On the street no room is on show; another room's change waits in its template.
            return true;
        }
        if (top is not (GameStateName.Gameplay or GameStateName.MenuRoom))
        {
            return false;
        }
        var brain = Camera.MainOf(_steps.Runtime)?.GetComponent<CameraBrain>();
        brain?.CutToNext();
        if (top == GameStateName.MenuRoom)
        {
            _loader.LoadRoom();
            return true;
        }
        var index = _steps.CurrentStepIndex;
        var aim = _steps.CurrentStep?.FindCamera.Aim;
        var (pan, tilt) = aim is null ? (0f, 0f) : (aim.Horizontal.Value, aim.Vertical.Value);
        _creator.CreateRoom(_levels.CurrentSet, _levels.LevelIndex);
        _steps.Load(Math.Clamp(index, 0, Math.Max(0, _steps.TotalStepsCount - 1)));
        _steps.LoadProgressBar();
        _steps.progressPartsBar?.UpdateProgress(_steps.CurrentStepIndex);
        _states.SwitchState(GameStateName.Gameplay);
        if (aim is not null && _steps.CurrentStep?.FindCamera.Aim is { } newAim)
        {
            newAim.Horizontal.Value = pan;
            newAim.Vertical.Value = tilt;
        }
        return true;
    }

    // The states in which a room, not the street, is on show.
    private static bool IsInRoom(GameStateName? state) => state is not (null or GameStateName.Initial or GameStateName.MenuOutdoorState
        or GameStateName.OutdoorStartGameTransition or GameStateName.VictoryOutdoor);

    private static T Require<T>(Scene scene) where T : Component
        => scene.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"The game scene has no {typeof(T).Name} to reload the content into.");
}
