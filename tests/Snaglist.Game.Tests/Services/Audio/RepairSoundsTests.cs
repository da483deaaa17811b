/*
 * Listens on the cue channel while a repair is loaded, shown and bought from, and checks that a
 * purchase beyond the money held stays silent while an affordable one cues in order.
 */
using Snaglist.Game.Services.Audio;
using Snaglist.Game.Tests.Repair;

namespace Snaglist.Game.Tests.Services.Audio;

/// <summary>The repair's moments as the sound hears them on the cue channel.</summary>
public sealed class RepairSoundsTests : IDisposable
{
    private readonly RepairFixture _repair = new(money: 1000);
    private readonly List<SoundCue> _cues = new();

    public RepairSoundsTests() => _repair.World.Runtime.Module<SoundCueEventChannel>().CueRequested += _cues.Add;

    public void Dispose() => _repair.Dispose();

    [Fact]
    public void ABoughtRepair_CuesThePurchaseThenTheSwap_AndOneTooDearNeither()
    {
        _repair.Room(20, 2);
        _repair.Controller.Load();
        _repair.Controller.ShowView(0);
        _repair.Wait(0.5f);

        // 2000 for two items: 500, 1000, 1500 against 1000 of money.
        _repair.Controller.BuyItem(2);
        Assert.Empty(_cues);

        // Item 0 costs 500 of the 1000 held, still untouched after the refused purchase.
        _repair.Controller.BuyItem(0);
        Assert.Equal([SoundCue.Purchase, SoundCue.ModelSwap], _cues);
    }
}
