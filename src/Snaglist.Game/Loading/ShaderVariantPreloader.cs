using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Game.Loading;

/// <summary>Warms up the game's shaders when the loader scene is created, so that its first frames do not stall.</summary>
public sealed class ShaderVariantPreloader : Component
{
    /// <summary>Designer-set: the collections to warm up, in order.</summary>
    public ShaderVariantCollection[]? collections;

    protected override void Awake()
    {
        if (collections is null)
        {
            return;
        }
        var warmup = Runtime.Module<ShaderWarmup>();
        foreach (var collection in collections)
        {
            warmup.WarmUp(collection);
        }
    }
}
