namespace Snaglist.Game.Loading;

/// <summary>
/// The shaders' warm-up: puts the shader preloader on the loader's object with every shader the game draws with,
/// so that they are compiled as the loader scene comes up and its first frames do not stall.
/// </summary>
internal sealed class ShadersWarmUp : IWarmUp
{
    public string Name => "Shaders";

    public WarmUpPhase Phase => WarmUpPhase.LoaderScene;

    public IWarmUpRun Start(WarmUpContext context)
    {
        context.Loader.AddComponent<ShaderVariantPreloader>().collections = [LoaderScene.GameShaders];
        return WarmUpRun.Finished;
    }
}
