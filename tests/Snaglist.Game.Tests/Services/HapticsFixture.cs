/*
 * Wires a HapticsManager to its surroundings, so that a test can raise requests and read the
 * outcome from memory or from disk. The order in the constructor matters: the saved switch, the
 * channels, the services and the player are in place before the manager is made, and so is the
 * listener that fills Announced, which therefore misses nothing the manager says as it starts. The
 * player is given the world's own time. Whoever creates the fixture must dispose it.
 */
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Storage;
using Snaglist.Game.Common;
using Snaglist.Game.Services;

namespace Snaglist.Game.Tests.Services;

/// <summary>A haptics manager over a preference store in a temporary folder, with its two channels and a recording player.</summary>
internal sealed class HapticsFixture : IDisposable
{
    private readonly string _folder;

    /// <summary>
    /// Two default steps make one default delay, 2 * 0.125 = 0.25; both are powers of two, so
    /// adding steps reaches the delay without rounding.
    /// </summary>
    public HapticsFixture(float minDelay = 0.25f, float step = 0.125f, string? savedSwitch = null)
    {
        // The Guid gives each fixture its own folder, so tests running side by side do not share
        // preferences.
        _folder = Path.Combine(Path.GetTempPath(), "snaglist-haptics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Store = new PreferenceStore(_folder, Log.Fallback);
        // Null leaves the key unwritten, as on a first launch.
        if (savedSwitch is not null)
        {
            Store.SetString(HapticsManager.HapticAvailableKey, savedSwitch);
        }
        World = new GameWorld(step);
        Requests.Runtime = World.Runtime;
        StateChannel.Runtime = World.Runtime;
        var container = World.Services();
        container.Bind(new DataSaver(Store));
        Player = new RecordingHapticsPlayer(World.Runtime.Time);
        World.Runtime.Module<HapticsSystem>().Player = Player;
        StateChannel.AvailabilityUpdated += on => Announced.Add(on);
        Manager = World.Make<HapticsManager>("Haptics", manager =>
        {
            manager.minDelay = minDelay;
            manager.eventChannel = Requests;
            manager.hapticStateEventChannel = StateChannel;
            container.Inject(manager);
        });
    }

    public GameWorld World { get; }

    public PreferenceStore Store { get; }

    public RecordingHapticsPlayer Player { get; }

    public HapticsManager Manager { get; }

    public HapticFeedbackEventChannel Requests { get; } = new();

    public HapticStateEventChannel StateChannel { get; } = new();

    public HapticFeedbackType Light { get; } = new(HapticPattern.LightImpact);

    public List<bool> Announced { get; } = new();

    /// <summary>The switch as a fresh store reads it from the file.</summary>
    public string SavedOnDisk => new PreferenceStore(_folder, World.Runtime.Log).GetString(HapticsManager.HapticAvailableKey);

    public void Dispose()
    {
        // The world goes first, so that nothing running in it can reach for the folder once it is
        // deleted.
        World.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
