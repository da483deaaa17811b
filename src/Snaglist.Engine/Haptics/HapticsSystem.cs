using Snaglist.Engine.Core;

namespace Snaglist.Engine.Haptics;

/// <summary>
/// The runtime's haptics: the player the game's patterns go to. A recording player until the host chooses
/// another (the desktop shakes the view with <see cref="UseViewShake"/>).
/// </summary>
public sealed class HapticsSystem : IRuntimeModule
{
    private Runtime? _runtime;
    private IHapticsPlayer _player = new RecordingHapticsPlayer();

    public IHapticsPlayer Player
    {
        get => _player;
        set => _player = value ?? throw new ArgumentNullException(nameof(value), "Haptics need a player; use a RecordingHapticsPlayer to play nothing.");
    }

    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        _player = new RecordingHapticsPlayer(runtime.Time);
    }

    public void Play(HapticPattern pattern) => _player.Play(pattern);

    /// <summary>Plays patterns as small shakes of the view from now on.</summary>
    public ShakeHapticsPlayer UseViewShake()
    {
        var runtime = _runtime ?? throw new InvalidOperationException("HapticsSystem is not attached; get it with runtime.Module<HapticsSystem>().");
        var shake = runtime.Module<ShakeHapticsPlayer>();
        _player = shake;
        return shake;
    }
}
