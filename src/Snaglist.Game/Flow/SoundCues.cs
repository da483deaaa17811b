using Snaglist.Engine.Core;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Money;
using Snaglist.Game.Services.Audio;

namespace Snaglist.Game.Flow;

/// <summary>
/// Gives each moment of the game its sound: hears the cue channel, a defect being found and each coin of a
/// money burst landing on the counter, and plays the matching <see cref="SoundFeedback"/>.
/// </summary>
public sealed class SoundCues : Component
{
    private static readonly int s_cueCount = Enum.GetValues<SoundCue>().Length;

    // References
    public SoundCueEventChannel? soundCueEventChannel;

    public MoneyExplosionEventChannel? moneyExplosionEventChannel;

    /// <summary>The sound of each cue, indexed by it; a cue without one is silent.</summary>
    public SoundFeedback?[] feedbacks = new SoundFeedback?[s_cueCount];

    public void Play(SoundCue cue)
    {
        var index = (int)cue;
        if ((uint)index < (uint)feedbacks.Length)
        {
            feedbacks[index]?.Execute();
        }
    }

    public void Set(SoundCue cue, SoundFeedback feedback) => feedbacks[(int)cue] = feedback;

    protected override void OnEnable()
    {
        Defect.Used += OnDefectUsed;
        if (soundCueEventChannel is not null)
        {
            soundCueEventChannel.CueRequested += Play;
        }
        if (moneyExplosionEventChannel is not null)
        {
            moneyExplosionEventChannel.ItemArrived += OnCoinArrived;
        }
    }

    protected override void OnDisable()
    {
        Defect.Used -= OnDefectUsed;
        if (soundCueEventChannel is not null)
        {
            soundCueEventChannel.CueRequested -= Play;
        }
        if (moneyExplosionEventChannel is not null)
        {
            moneyExplosionEventChannel.ItemArrived -= OnCoinArrived;
        }
    }

    private void OnDefectUsed(Defect defect) => Play(SoundCue.DefectFound);

    private void OnCoinArrived(int index, int count) => Play(SoundCue.CoinArrived);
}
