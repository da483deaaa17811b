using Snaglist.Engine.Timing;

namespace Snaglist.Engine.Haptics;

/// <summary>
/// A player that only writes down what it was asked to play, for headless runs, tests and tools. Without a clock
/// every entry is stamped frame 0, time 0.
/// </summary>
public sealed class RecordingHapticsPlayer : IHapticsPlayer
{
    private readonly GameClock? _clock;
    private readonly List<PlayedHaptic> _played = new();

    public RecordingHapticsPlayer(GameClock? clock = null) => _clock = clock;

    /// <summary>Every pattern asked for so far, oldest first, including <see cref="HapticPattern.None"/>.</summary>
    public IReadOnlyList<PlayedHaptic> Played => _played;

    public void Play(HapticPattern pattern)
        => _played.Add(new PlayedHaptic(pattern, _clock?.FrameCount ?? 0, _clock?.Time ?? 0f));

    public void Clear() => _played.Clear();
}
