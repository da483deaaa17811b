/*
 * Exercises the raisers of the game's event channels: what happens with no subscriber, with
 * several, and with one that throws. The channels hand a subscriber's exception to the Runtime
 * they were given, and the rethrow flag of GameWorld decides whether it is logged or reaches the
 * raiser. A test therefore sets Runtime before raising, except where no subscriber throws.
 */
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Logging;
using Snaglist.Game.Houses;
using Snaglist.Game.Money;
using Snaglist.Game.Services;

namespace Snaglist.Game.Tests.Common;

public class EventChannelTests
{
    [Fact]
    public void Raisers_WithNoSubscribers_DoNothing()
    {
        using var world = new GameWorld();
        var state = new HapticStateEventChannel { Runtime = world.Runtime };
        var realtor = world.Make<RealtorAnimationController>("Realtor");

        state.CallAvailabilityUpdated(true);
        state.CallToggled();
        realtor.CallFinished();
        realtor.CallTalkingFinished();

        // Silence is part of the rule here: these raisers must not even log, unlike the haptic
        // request channel, which warns when nobody listens.
        Assert.Empty(world.Runtime.Log.Entries);
    }

    [Fact]
    public void Raiser_CallsSubscribersInSubscriptionOrder_AndOnlyThoseStillSubscribed()
    {
        // No Runtime is set, which shows that plain delivery does not need one.
        var state = new HapticStateEventChannel();
        var heard = new List<string>();
        // A named local function, because the same subscriber has to be removed later; a second
        // lambda with the same text would be a different delegate and would remove nothing.
        void Second(bool on) => heard.Add($"second {on}");
        state.AvailabilityUpdated += on => heard.Add($"first {on}");
        state.AvailabilityUpdated += Second;
        state.AvailabilityUpdated += on => heard.Add($"third {on}");
        state.CallAvailabilityUpdated(false);
        state.AvailabilityUpdated -= Second;

        state.CallAvailabilityUpdated(true);

        Assert.Equal(["first False", "second False", "third False", "first True", "third True"], heard);
    }

    [Fact]
    public void SubscriberThatThrows_IsLogged_AndTheOthersStillHear()
    {
        using var world = new GameWorld(rethrow: false);
        var state = new HapticStateEventChannel { Runtime = world.Runtime };
        var heard = 0;
        state.Toggled += () => heard++;
        // Placed between two good listeners on purpose. A plain multicast call would stop at the
        // exception and leave the count at 1, so 2 shows that each subscriber is called on its
        // own.
        state.Toggled += () => throw new InvalidOperationException("broken listener");
        state.Toggled += () => heard++;

        state.CallToggled();

        Assert.Equal(2, heard);
        Assert.Equal(1, world.Logged(LogLevel.Error, "broken listener"));
    }

    [Fact]
    public void SubscriberThatThrows_SurfacesWhenTheRuntimeRethrowsCallbackErrors()
    {
        using var world = new GameWorld(rethrow: true);
        var state = new HapticStateEventChannel { Runtime = world.Runtime };
        state.Toggled += () => throw new InvalidOperationException("broken listener");

        // With rethrow on, the listener's own exception type comes out of the raiser, so a broken
        // listener fails a test instead of hiding in the log.
        Assert.Throws<InvalidOperationException>(state.CallToggled);
    }

    [Fact]
    public void HapticRequest_WithNoListener_IsDroppedWithAWarning()
    {
        using var world = new GameWorld();
        var channel = new HapticFeedbackEventChannel { Runtime = world.Runtime };

        channel.RaiseEvent(new HapticFeedbackType(HapticPattern.Success));

        Assert.Equal(1, world.Logged(LogLevel.Warning, HapticFeedbackEventChannel.NobodyListeningWarning));
    }

    [Fact]
    public void RaisersOfSeveralArguments_CallInOrder_AndOneThatThrowsIsLoggedAndSkipped()
    {
        using var world = new GameWorld(rethrow: false);
        var coins = new MoneyExplosionEventChannel { Runtime = world.Runtime };
        var change = new ChangeValueEventChannel { Runtime = world.Runtime };
        var heard = new List<string>();
        coins.ItemArrived += (index, total) => heard.Add($"a {index}/{total}");
        // The thrower again stands between two listeners, this time for events of two and three
        // arguments, so "b 3/10" and "d -500" are heard only if the call goes on after the
        // exception.
        coins.ItemArrived += (_, _) => throw new InvalidOperationException("broken coin listener");
        coins.ItemArrived += (index, total) => heard.Add($"b {index}/{total}");
        change.InitiateIntValueChange += (value, save, wait) => heard.Add($"c {value} {save} {wait}");
        change.InitiateIntValueChange += (_, _, _) => throw new InvalidOperationException("broken change listener");
        change.InitiateIntValueChange += (value, _, _) => heard.Add($"d {value}");

        coins.CallItemArrived(3, 10);
        change.CallInitiateIntValueChange(-500, true, false);

        Assert.Equal(["a 3/10", "b 3/10", "c -500 True False", "d -500"], heard);
        Assert.Equal(1, world.Logged(LogLevel.Error, "broken coin listener"));
        Assert.Equal(1, world.Logged(LogLevel.Error, "broken change listener"));
    }
}
