using Snaglist.Engine.Rendering;

namespace Snaglist.Game.Loading;

/// <summary>Compiles the game's shaders as the loader scene is built, so that its first frames do not stall.</summary>
internal sealed class ShaderVariantPreloader : IWarmUp
{
    public string Name => "Shaders";

    public WarmUpPhase Phase => WarmUpPhase.LoaderScene;

    public IWarmUpRun Start(WarmUpContext context)
    {
        context.Runtime.Module<ShaderWarmup>().WarmUp(LoaderScene.GameShaders);
        return WarmUpRun.Finished;
    }
}
