/*
 * Checks how haptic requests reach a HapticFeedbackEventChannel: from a component's Execute, from
 * an asset's Call, and from a continuous component that repeats its request over frames. Except
 * where the channel is missing on purpose, a test subscribes to OnHapticFeedbackRequested, so it
 * sees requests raised and not vibrations played. The continuous tests run one frame before Call
 * and then advance the world, since the repeats come with its frames.
 */
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Logging;
using Snaglist.Game.Services;

namespace Snaglist.Game.Tests.Services;

public class HapticFeedbackTests
{
    [Fact]
    public void ExecuteAndCall_RaiseTheirTypeOnTheirChannel()
    {
        using var world = new GameWorld();
        var channel = new HapticFeedbackEventChannel { Runtime = world.Runtime };
        var heard = new List<HapticFeedbackType>();
        channel.OnHapticFeedbackRequested += heard.Add;
        var success = new HapticFeedbackType(HapticPattern.Success);
        var failure = new HapticFeedbackType(HapticPattern.Failure);
        var component = world.Make<HapticFeedback>("Button", f => { f.eventChannel = channel; f.type = success; });
        var asset = new HapticFeedbackSO { eventChannel = channel, type = failure };

        component.Execute();
        asset.Call();

        // Both senders share the channel, so the list proves the order too, and that neither
        // raises the other's type.
        Assert.Equal([success, failure], heard);
    }

    [Fact]
    public void Execute_WithoutAChannel_LogsAndSkips()
    {
        using var world = new GameWorld();
        var component = world.Make<HapticFeedback>("Button", f => f.type = new HapticFeedbackType());

        // With no channel set, Execute has to return normally and leave a single error in the log.
        component.Execute();

        Assert.Equal(1, world.Logged(LogLevel.Error, "no event channel"));
    }

    [Theory]
    [InlineData(0f, 3, 0)]
    [InlineData(0.5f, 1, 30)]      // every frame of 1/60 s for half a second
    [InlineData(0.5f, 10, 3)]      // frames 0, 10, 20; frame 30 is past the end
    public void ContinuousFeedback_RequestsEveryFewFramesForItsDuration(float duration, int frames, int expected)
    {
        using var world = new GameWorld();
        var channel = new HapticFeedbackEventChannel { Runtime = world.Runtime };
        var requests = 0;
        channel.OnHapticFeedbackRequested += _ => requests++;
        var feedback = world.Make<HapticContinuousFeedback>("Rumble", f =>
        {
            f.eventChannel = channel;
            f.type = new HapticFeedbackType(HapticPattern.SoftImpact);
            f.framesFrequency = frames;
        });
        world.RunFrames(1);

        feedback.Call(duration);
        // Runs four times as long as the longest duration, so a repetition that failed to end
        // would push the count over.
        world.Host.RunSeconds(2f);

        Assert.Equal(expected, requests);
    }

    [Fact]
    public void ContinuousFeedback_Stop_EndsTheRepetition()
    {
        using var world = new GameWorld();
        var channel = new HapticFeedbackEventChannel { Runtime = world.Runtime };
        var requests = 0;
        channel.OnHapticFeedbackRequested += _ => requests++;
        // framesFrequency keeps its default here, which the final count shows to be a request on
        // every frame.
        var feedback = world.Make<HapticContinuousFeedback>("Rumble", f => { f.eventChannel = channel; f.type = new HapticFeedbackType(); });
        world.RunFrames(1);
        feedback.Call(10f);
        world.RunFrames(4);

        feedback.Stop();
        world.RunFrames(20);

        // Call makes the first request at once and the 4 frames add one each; the 20 frames after
        // Stop add none, though 10 s were asked for.
        Assert.Equal(5, requests);
    }
}
