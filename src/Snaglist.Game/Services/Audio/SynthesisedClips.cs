using Snaglist.Engine.Audio;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Services.Audio;

/// <summary>
/// Hands the game's sounds, synthesised on a worker thread while the scene is built, to what plays them: when
/// the scene wakes it waits for the synthesis (long done by then, as a rule), gives each sound feedback its
/// clip, and at start sets the music loop going.
/// </summary>
public sealed class SynthesisedClips : Component
{
    // References
    public Task<Dictionary<string, AudioClip>>? synthesis;

    public AudioSource? music;

    // Tuning: which clip each feedback plays, and the music's.
    public List<(SoundFeedback Feedback, string Clip)> feedbacks = new();

    public string musicClip = "";

    /// <summary>The synthesised clips, by name; empty until the scene wakes.</summary>
    public IReadOnlyDictionary<string, AudioClip> Clips { get; private set; } = new Dictionary<string, AudioClip>();

    protected override void Awake()
    {
        if (synthesis is null)
        {
            return;
        }
        var clips = synthesis.GetAwaiter().GetResult();
        Clips = clips;
        foreach (var (feedback, clip) in feedbacks)
        {
            feedback.clip = clips[clip];
        }
        if (music is not null)
        {
            music.Clip = clips[musicClip];
        }
    }

    // Every object is awake and enabled now, so the music source plays; from here on it plays whenever it is enabled again.
    protected override void Start()
    {
        if (music is { Clip: not null } && !music.IsPlaying)
        {
            music.PlayOnAwake = true;
            music.Play();
        }
    }
}
