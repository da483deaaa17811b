using Snaglist.Engine.Core;

namespace Snaglist.Game.Services.Analytics;

/// <summary>The attribution service's client, without its SDK: it holds its key and sends nothing.</summary>
public sealed class TenjinController : Component
{
    /// <summary>Designer-set: the service's key.</summary>
    public string apiKey = "";

    /// <summary>Nothing to start: no service is behind it.</summary>
    public void Initialize()
    {
    }

    protected override void Start() => Initialize();
}
