using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Composition;
using Snaglist.Game.Content;
using Snaglist.Game.Houses;
using Snaglist.Game.Templates;

namespace Snaglist.Bench.Scenes;

/// <summary>
/// What the window benchmarks draw, built from the shipped content as the game builds it: the menu (the street
/// with the first house on offer, seen through its camera) or a room seen from its first step's find camera
/// with the first defect of that step outlined as when the aim rests on it. Particles are stopped, so that the
/// engine's frame and the bare loop draw the same image.
/// </summary>
internal static class RenderView
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>The view of the game's menu.</summary>
    public const string Menu = "menu";

    /// <summary>The menu and every room the catalogue names, in play order.</summary>
    public static IReadOnlyList<string> Names()
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        var names = new List<string> { Menu };
        foreach (var set in content.Catalogue.sets)
        {
            foreach (var level in set.levels)
            {
                if (!names.Contains(level.Room))
                {
                    names.Add(level.Room);
                }
            }
        }
        return names;
    }

    /// <summary>Builds the view (the heaviest room when <paramref name="view"/> is null) and its main camera, posed once the brain has run a frame.</summary>
    public static Camera Build(Runtime runtime, string? view)
    {
        GameObject built;
        if (view == Menu)
        {
            var content = GameContent.Load(GameContent.DefaultFolder);
            var services = GameScene.RuntimeServices(runtime);
            var street = TemplateTrees.Instantiate(content.Templates.Get(content.Street.TemplateName), null, runtime, services)
                .GetComponent<Outdoor>()!;
            street.houseBuilt = services.InjectTree;
            var first = content.Catalogue.sets[0].houseInfo;
            street.ActivateStartHouse(first.Index, first.BuyPrice, isFirstHouse: true);
            built = street.GameObject;
        }
        else
        {
            var room = view is null ? ShippedRoom.Build(runtime) : ShippedRoom.Build(runtime, view);
            room.FirstStep.defects[0].ShowHighlight();
            room.FirstStep.FindCamera.GameObject.SetActive(true);
            built = room.Room.GameObject;
        }
        foreach (var particles in built.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.PlayOnAwake = false;
            particles.Stop(clear: true);
        }
        var main = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>().DefaultBlend = 0f;
        return camera;
    }
}
