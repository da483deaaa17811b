using Snaglist.Engine.Timing;

namespace Snaglist.Engine.Haptics;

/// <summary>
/// A player that only writes down what it was asked to play, for headless runs, tests and tools: the last few
/// thousand patterns, so a long run does not keep every tap. Without a clock every entry is stamped frame 0, time 0.
/// </summary>
public sealed class RecordingHapticsPlayer : IHapticsPlayer
{
    private const int Capacity = 4096;
    private readonly GameClock? _clock;
    private readonly List<PlayedHaptic> _played = new();

    public RecordingHapticsPlayer(GameClock? clock = null) => _clock = clock;

    /// <summary>The patterns asked for lately (the last few thousand), oldest first, including <see cref="HapticPattern.None"/>.</summary>
    public IReadOnlyList<PlayedHaptic> Played => _played;

    public void Play(HapticPattern pattern)
    {
        if (_played.Count == Capacity)
        {
            _played.RemoveRange(0, Capacity / 4);
        }
        _played.Add(new PlayedHaptic(pattern, _clock?.FrameCount ?? 0, _clock?.Time ?? 0f));
    }

    public void Clear() => _played.Clear();
}
