using Snaglist.Engine.Audio;
using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Raylib.Audio;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Raylib.UI;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Authoring;
using Snaglist.Game.Composition;
using Snaglist.Game.Content;
using Snaglist.Game.Loading;

namespace Snaglist;

/// <summary>
/// Builds what runs before the first frame: in a window, the passes that draw the 3D scene and the canvases
/// over it (with their shaders and meshes offered for warm-up), haptics played as view shakes and sound through
/// Raylib's audio device; then the game's
/// scenes, starting with the loader.
/// </summary>
internal static class GameBootstrap
{
    /// <summary>
    /// Starts the warm-ups that can start before the window opens (<see cref="WarmUpPhase.BeforeWindow"/>; the
    /// game's own, not the gallery's or the showcase's): the content read and checked on a worker, so that it is
    /// ready, or nearly, when the loader asks for it, and the physics' warm-up run once on a thread of its own,
    /// so that its code is compiled by the time the game scene's build starts it behind the loader.
    /// </summary>
    public static void Prepare(Runtime runtime, string? contentFolder) => WarmUps.Start(WarmUpContext.BeforeWindow(runtime, contentFolder));

    public static void Build(GameContext context)
    {
        var runtime = context.Runtime;
        if (context.Window is { } window)
        {
            var scene = new SceneRenderer();
            var canvases = new CanvasRenderer(runtime.Log);
            window.AddPass(scene);
            window.AddPass(canvases);
            var warmup = runtime.Module<ShaderWarmup>();
            warmup.Register(ShaderWarmup.SceneShader, scene.WarmUp);
            warmup.Register(ShaderWarmup.UIShader, canvases.WarmUp);
            runtime.Module<MeshWarmup>().Register(scene.Preload, scene.PrepareAhead);
            // A desktop has no vibration motor: haptic patterns become small shakes of the view.
            runtime.Module<HapticsSystem>().UseViewShake();
            // Sound through the speakers; without an audio device the output says so once and stays silent.
            runtime.Module<AudioSystem>().UseOutput(new RaylibAudioOutput(runtime.Log));
        }
        InteractiveWatch.Start(runtime);
        GameComposition.Start(runtime, context.DataFolder, context.ContentFolder, debug: context.Debug, autoplay: context.Autoplay);
        if (context.WatchContent)
        {
            runtime.Module<ContentWatch>().Start(context.ContentFolder ?? GameContent.DefaultFolder);
        }
    }
}
