/*
 * Drives an AimAxis at a fixed 60 frames per second and checks where its value ends up. A test
 * sets range, speed and ramp times, holds InputAxisValue constant, and steps the axis through Run.
 * Expected values are the area under the speed curve, so ramps count for half of full speed.
 */
using Snaglist.Engine.Cameras;

namespace Snaglist.Engine.Tests.Cameras;

public class AimAxisTests
{
    private const float Frame = 1f / 60f;

    private static void Run(AimAxis axis, float seconds)
    {
        // Rounding guards against a quotient such as 59.99 losing a frame when cast to int.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            axis.Update(Frame);
        }
    }

    [Theory]
    [InlineData(1f, false, 90f)]
    [InlineData(1f, true, -90f)]
    [InlineData(0.5f, false, 45f)]
    [InlineData(-1f, false, -90f)]
    public void Input_WithInstantAccel_TurnsAtItsSpeedForOneSecond(float input, bool invert, float expected)
    {
        // The wide range keeps clamping out of the result.
        var axis = new AimAxis { MinValue = -1000f, MaxValue = 1000f, MaxSpeed = 90f, InvertInput = invert, InputAxisValue = input };

        Run(axis, 1f);

        Assert.Equal(expected, axis.Value, 3);
    }

    [Theory]
    [InlineData(false, 30f)]
    [InlineData(true, -90f)]
    public void Input_PastTheEndOfTheRange_ClampsOrWraps(bool wrap, float expected)
    {
        // One second covers 270 degrees: clamped it stops at 30, wrapped it becomes 270 - 360 =
        // -90.
        var axis = new AimAxis { MinValue = wrap ? -180f : -30f, MaxValue = wrap ? 180f : 30f, Wrap = wrap, MaxSpeed = 270f, InputAxisValue = 1f };

        Run(axis, 1f);

        Assert.Equal(expected, axis.Value, 2);
    }

    [Fact]
    public void Clamped_AtItsEnd_TurnsBackAtOnceWhenInputReverses()
    {
        // The long DecelTime would make any speed kept at the stop delay the reversal.
        var axis = new AimAxis { MinValue = -30f, MaxValue = 30f, MaxSpeed = 60f, DecelTime = 1f, InputAxisValue = 1f };
        Run(axis, 2f);

        axis.InputAxisValue = -1f;
        axis.Update(Frame);

        Assert.True(axis.Value < 30f, $"Held at the end it should not keep momentum into the stop; value {axis.Value}.");
    }

    [Fact]
    public void AccelTime_StartsSlowThenReachesFullSpeed()
    {
        var axis = new AimAxis { MinValue = -1000f, MaxValue = 1000f, MaxSpeed = 100f, AccelTime = 0.5f, InputAxisValue = 1f };

        Run(axis, 0.25f);
        var early = axis.Value;
        Run(axis, 0.75f);

        // Ramping for 0.5 s covers half of what full speed would; then 0.5 s at full speed.
        Assert.InRange(early, 5f, 8f);
        Assert.Equal(100f, axis.Speed, 3);
        Assert.Equal(75f, axis.Value, tolerance: 1.5f);
    }

    [Fact]
    public void DecelTime_CoastsToRestAfterInputStops()
    {
        var axis = new AimAxis { MinValue = -1000f, MaxValue = 1000f, MaxSpeed = 100f, DecelTime = 0.5f, InputAxisValue = 1f };
        Run(axis, 1f);

        axis.InputAxisValue = 0f;
        Run(axis, 1f);

        Assert.Equal(0f, axis.Speed);
        // 100 degrees at full speed, then 0.5 * 100 * 0.5 = 25 while coasting.
        Assert.Equal(125f, axis.Value, tolerance: 1.5f);
    }
}
