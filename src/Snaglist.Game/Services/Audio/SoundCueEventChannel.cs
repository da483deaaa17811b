using Snaglist.Engine.Core;
using Snaglist.Game.Common;

namespace Snaglist.Game.Services.Audio;

/// <summary>
/// The running game's channel on which anything that makes a sound says which moment it is, without knowing
/// the clip: a button's click, a repair bought, a model swapped, a house sold, the plate dropping, the curtain.
/// Each runtime keeps its own, so templates reach it without wiring and games side by side stay apart.
/// </summary>
public sealed class SoundCueEventChannel : EventChannel, IRuntimeModule
{
    public event Action<SoundCue>? CueRequested;

    public void Attach(Runtime runtime) => Runtime = runtime;

    public void CallCueRequested(SoundCue cue) => Invoke(Runtime, CueRequested, cue, nameof(CueRequested));

    /// <summary>A button was pressed.</summary>
    public void CallClick() => CallCueRequested(SoundCue.Click);

    /// <summary>A repair was bought.</summary>
    public void CallPurchase() => CallCueRequested(SoundCue.Purchase);

    /// <summary>A broken model was swapped for its repaired one.</summary>
    public void CallModelSwap() => CallCueRequested(SoundCue.ModelSwap);

    /// <summary>A house was sold: its price starts counting down on the plate.</summary>
    public void CallSale() => CallCueRequested(SoundCue.Sale);

    /// <summary>The sold house's plate tips over.</summary>
    public void CallPlateDrop() => CallCueRequested(SoundCue.PlateDrop);

    /// <summary>The curtain closes over the screen.</summary>
    public void CallCurtain() => CallCueRequested(SoundCue.Curtain);
}
