/*
 * Pins down how the money holder keeps two amounts: Value, the real money, which changes at once,
 * and ShownValue, which the counter displays and which may lag while coins fly. A test puts any
 * saved amount in storage first, then calls MoneyFixture.Start, which wakes the holder and counter
 * and runs a frame. After that it drives the holder through found defects, UpdateValue or the
 * change channel, and plays landing coins by calling the burst channel directly. Only one test
 * uses real bursts.
 */
using Snaglist.Engine.Logging;
using Snaglist.Game.Common;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;

namespace Snaglist.Game.Tests.Money;

public sealed class MoneyHolderTests : IDisposable
{
    private readonly MoneyFixture _money = new();

    public void Dispose() => _money.Dispose();

    /// <summary>
    /// A saved zero or negative amount counts as saved and is shown as it is; only a missing one
    /// gives the starting 500.
    /// </summary>
    [Theory]
    [InlineData(null, 500, "500$")]
    [InlineData(1234567, 1234567, "1234567$")]
    [InlineData(-40, -40, "-40$")]
    [InlineData(0, 0, "0$")]
    public void Start_ShowsTheSavedAmount_OrTheDefaultWhenNothingIsSaved(int? saved, int expected, string text)
    {
        if (saved is { } amount)
        {
            // Must come before Start, because the holder reads storage as it wakes.
            _money.Saves.Saver.SavePropertyEncrypted(SaveKeys.MoneyKey, amount);
        }

        _money.Start();

        Assert.Equal(expected, _money.Holder.Value);
        Assert.Equal(text, _money.Text.Value);
    }

    /// <summary>
    /// Rows fail at different stages: text that is not hex, a stray G among hex digits, and valid
    /// hex whose text is no number.
    /// </summary>
    [Theory]
    [InlineData("not hex", 1)]
    [InlineData("3132G4", 1)]
    [InlineData("7A7A", 1)] // hex of "zz"
    [InlineData("", 0)]
    public void Start_WithAnUnreadableSavedAmount_FallsBackToTheDefault_AndSaysSoWhenSomethingWasThere(string stored, int warnings)
    {
        // Written to the raw store, since the saver would encode the text and make it readable.
        _money.Saves.Store.SetString(SaveKeys.MoneyKey, stored);

        _money.Start();

        Assert.Equal("500$", _money.Text.Value);
        Assert.Equal(warnings, _money.World.Logged(LogLevel.Warning, "saved money"));
    }

    /// <summary>
    /// Sums stop at the int limits in both directions; wrapping would turn a huge fortune into a
    /// huge debt. The last row is an ordinary sum: 1000 - 400 = 600.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 1_000_000, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MinValue + 5, -1_000_000, int.MinValue)]
    [InlineData(1000, -400, 600)]
    public void MoneyAddedBeyondAnIntsEnd_StaysAtThatEnd_NeverWrapping(int saved, int change, int expected)
    {
        _money.Saves.Saver.SavePropertyEncrypted(SaveKeys.MoneyKey, saved);
        _money.Start();

        _money.Holder.UpdateValue(change, save: true, waitForAnimation: false);

        Assert.Equal(expected, _money.Holder.Value);
        // Without waiting for coins, the shown amount follows at once, and the saved one is the
        // limited value too.
        Assert.Equal(expected, _money.Holder.ShownValue);
        Assert.Equal(expected, _money.Saves.Saver.GetIntPropertyEncrypted(SaveKeys.MoneyKey, 0));
    }

    [Fact]
    public void AFoundDefect_AtTheMoneysEnd_KeepsItThere()
    {
        // One below the limit, so the 100 a defect earns would overflow.
        _money.Saves.Saver.SavePropertyEncrypted(SaveKeys.MoneyKey, int.MaxValue - 1);
        _money.Start();

        _money.Defect().Activate();
        for (var i = 0; i < 10; i++)
        {
            _money.BurstChannel.CallItemArrived(i, 10);
        }

        Assert.Equal(int.MaxValue, _money.Holder.Value);
        Assert.Equal(int.MaxValue + "$", _money.Text.Value);
    }

    [Fact]
    public void LoadedAmount_IsShownWithoutABounce()
    {
        _money.Start();
        // Three frames are 0.05 s, halfway through the counter's 0.1 s animation, where a bounce
        // would be visible in the scale.
        _money.World.RunFrames(3);

        Assert.Equal(1f, _money.Container.LocalScale.X);
    }

    [Fact]
    public void FoundDefect_RaisesTheRealAmountAtOnce_AndTheCoinsCountItUp()
    {
        _money.Start();
        var defect = _money.Defect();

        defect.Activate();
        // A defect earns 100, and the real amount has it before any coin lands.
        Assert.Equal(600, _money.Holder.Value);
        Assert.Equal("500$", _money.Text.Value);

        var shown = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            _money.BurstChannel.CallItemArrived(i, 10);
            shown.Add(_money.Text.Value);
        }

        // Each coin adds an equal share: 100 / 10 = 10.
        Assert.Equal(["510$", "520$", "530$", "540$", "550$", "560$", "570$", "580$", "590$", "600$"], shown);
    }

    [Fact]
    public void FoundDefect_WithItsCoinBurst_TicksTheCounterUpAsTheCoinsLand()
    {
        // Shares the holder's world and burst channel, so landings of the real coins reach the
        // counter.
        var bursts = new BurstFixture(_money.World, _money.BurstChannel);
        _money.Start();
        try
        {
            _money.Defect().Activate();
            _money.World.RunFrames(BurstFixture.FirstLandingFrames - 2);
            Assert.Equal(600, _money.Holder.Value);
            Assert.Equal("500$", _money.Text.Value);

            var shown = new List<string>();
            for (var frame = 0; frame < BurstFixture.FlightFrames - BurstFixture.FirstLandingFrames + 4; frame++)
            {
                _money.World.RunFrames(1);
                // Records changes only, as coins land every two or three frames and the text stays
                // the same in between.
                if (shown.Count == 0 || shown[^1] != _money.Text.Value)
                {
                    shown.Add(_money.Text.Value);
                }
            }

            Assert.Equal(10, bursts.Arrivals.Count);
            Assert.Equal(["510$", "520$", "530$", "540$", "550$", "560$", "570$", "580$", "590$", "600$"], shown);
        }
        finally
        {
            // The money fixture's Dispose switches off only the holder, so the spawner has to be
            // disabled here even when an assertion fails, or it would go on hearing found defects
            // in later tests.
            bursts.Spawner.GameObject.SetActive(false);
        }
    }

    [Fact]
    public void EarningThatDoesNotDivide_EndsExactWithTheLastCoin()
    {
        _money.Start();

        _money.Holder.UpdateValue(1000, save: false, waitForAnimation: true);
        _money.LandCoins(15, until: 14);
        // 1000 / 15 gives 66 with 10 left over. Fourteen coins show 500 + 924 = 1424, and the last
        // one makes up the remaining 76.
        Assert.Equal(500 + 14 * 66, _money.Holder.ShownValue);
        _money.BurstChannel.CallItemArrived(14, 15);

        Assert.Equal("1500$", _money.Text.Value);
    }

    [Fact]
    public void SecondEarningBeforeTheFirstBurstEnds_ReplacesTheShare_AndTheLastCoinMakesItExact()
    {
        _money.Start();
        _money.Holder.UpdateValue(1000, save: false, waitForAnimation: true);
        _money.BurstChannel.CallItemArrived(0, 10);
        _money.BurstChannel.CallItemArrived(1, 10);
        // The share is 1000 / 10 = 100, so two coins show 700.
        Assert.Equal(700, _money.Holder.ShownValue);

        _money.Defect().Activate();
        _money.BurstChannel.CallItemArrived(2, 10);
        // The defect's 100 sets a new share of 10, which the first burst's remaining coins now
        // use. They reach 770 before the last one jumps to the real 1600.
        Assert.Equal(710, _money.Holder.ShownValue);
        _money.LandCoins(10, first: 3);
        Assert.Equal("1600$", _money.Text.Value);

        // The defect's own burst lands after the exact amount: nothing more to count up.
        _money.LandCoins(10);
        Assert.Equal("1600$", _money.Text.Value);
    }

    [Fact]
    public void ChangeMadeWhileCoinsFly_AppearsWithTheLastCoin()
    {
        _money.Start();
        _money.Defect().Activate();
        _money.LandCoins(10, until: 4);

        _money.Holder.UpdateValue(-300);
        // The counter goes straight to the real amount, 600 - 300, and not to the 540 shown so far
        // less 300.
        Assert.Equal("300$", _money.Text.Value);
        _money.ChangeChannel.CallInitiateIntValueChange(250, save: false, waitForAnimation: false);
        _money.LandCoins(10, first: 4);

        Assert.Equal(550, _money.Holder.Value);
        // 300 + 250 = 550. The six coins still in flight must not leave their shares on top of it.
        Assert.Equal("550$", _money.Text.Value);
    }

    [Fact]
    public void CoinReportOfAnEmptyBurst_AddsNothing()
    {
        _money.Start();
        _money.Defect().Activate();

        // A total of zero must not end in a division by zero.
        _money.BurstChannel.CallItemArrived(0, 0);

        Assert.Equal("500$", _money.Text.Value);
    }

    [Fact]
    public void Spend_ShowsAtOnce_BouncesTheCounter_AndIsNotSaved()
    {
        _money.Start();

        // Spending may go below zero: 500 - 650 = -150. Left to its defaults, UpdateValue neither
        // waits for coins nor saves.
        _money.Holder.UpdateValue(-650);
        _money.World.RunFrames(3);

        Assert.Equal("-150$", _money.Text.Value);
        Assert.True(_money.Container.LocalScale.X > 1.05f);
        Assert.False(_money.Saves.Saver.TryGetIntPropertyEncrypted(SaveKeys.MoneyKey, out _));
    }

    [Fact]
    public void PayingThroughTheChangeChannel_SavesHexEncoded_AndTheNextRunReadsIt()
    {
        _money.Start();

        _money.ChangeChannel.CallInitiateIntValueChange(-500, save: true, waitForAnimation: false);

        Assert.Equal("0$", _money.Text.Value);
        Assert.Equal(DataSaver.Encrypt("0"), _money.Saves.Store.GetString(SaveKeys.MoneyKey, ""));
        _money.Saves.Reopen();
        // The fallback of 500 differs from the saved 0, so a value lost on reopening would be
        // noticed.
        Assert.Equal(0, _money.Saves.Saver.GetIntPropertyEncrypted(SaveKeys.MoneyKey, 500));
    }

    [Fact]
    public void DefectsEarnings_ReachStorageOnlyWithSave()
    {
        _money.Start();
        _money.Defect("Crack").Activate();
        _money.Defect("Stain").Activate();
        Assert.False(_money.Saves.Saver.TryGetIntPropertyEncrypted(SaveKeys.MoneyKey, out _));

        _money.Holder.Save();

        // 500 plus two defects at 100 each. The earlier check shows that finding them had written
        // nothing.
        Assert.Equal(700, _money.Saves.Saver.GetIntPropertyEncrypted(SaveKeys.MoneyKey, 0));
    }

    [Fact]
    public void DisabledHolder_HearsNoDefectsCoinsOrRequests()
    {
        _money.Start();
        // Switched off after Start, so the 500 below is the loaded amount left untouched by all
        // three sources.
        _money.Holder.GameObject.SetActive(false);

        _money.Defect().Activate();
        _money.LandCoins(10);
        _money.ChangeChannel.CallInitiateIntValueChange(50, save: true, waitForAnimation: false);

        Assert.Equal(500, _money.Holder.Value);
        Assert.Equal("500$", _money.Text.Value);
    }

    [Fact]
    public void Status_ReportsTheRealAndTheShownAmount()
    {
        _money.Start();
        // No coin has landed, which keeps the two reported amounts apart.
        _money.Defect().Activate();
        var status = new Dictionary<string, object?>();

        new MoneyStatus(_money.Holder).WriteStatus(status);

        Assert.Equal(600, status["money"]);
        Assert.Equal(500, status["shownMoney"]);
    }
}
