using Snaglist.Engine.Cameras;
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
    public void Build(SceneBuild build)
    {
        var colors = new GameObject(build.Runtime, "Colors");
        var fog = colors.AddComponent<FogPainter>();
        fog.colors = build.Content.FogColors;
        fog.camera = build.Get<CameraBrain>().GetComponent<Camera>();
        var controller = colors.AddComponent<ColorsController>();
        controller.settings = build.Content.Colors;
        controller.fogPainter = fog;
        controller.environmentHolder = build.Get<EnvironmentHolder>();
        controller.levelsManager = build.Get<LevelsManager>();
    }
}
