using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Levels;
using Snaglist.Game.Services.Colors;

namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// The colour schemes: the controller that paints each room, as it is loaded, in its level's scheme, and the
/// fog painter that gives the level its air from the content's palette.
/// </summary>
public sealed class ColorsSection : IGameSceneSection
{
    public void Build(GameSceneParts parts)
    {
        var colors = new GameObject(parts.Runtime, "Colors");
        var fog = colors.AddComponent<FogPainter>();
        fog.colors = parts.Content.FogColors;
        fog.camera = parts.Brain.GetComponent<Camera>();
        var controller = colors.AddComponent<ColorsController>();
        controller.settings = parts.Content.Colors;
        controller.fogPainter = fog;
        controller.environmentHolder = parts.Environment;
        controller.levelsManager = parts.LevelsManager;
    }
}
