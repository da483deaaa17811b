using Snaglist.Engine.Core;

namespace Snaglist.Game.Autoplay;

/// <summary>Whether a runtime's game is played by the built-in player, and at which pace; set before the game scene is built.</summary>
public sealed class AutoplaySetup : IRuntimeModule
{
    /// <summary>The pace to play at; null (the default) leaves the game to the person at the pointer.</summary>
    public AutoplayPace? Pace { get; set; }

    public static AutoplaySetup Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Module<AutoplaySetup>();
    }

    public void Attach(Runtime runtime)
    {
    }
}
