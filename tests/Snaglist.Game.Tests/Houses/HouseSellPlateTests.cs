/*
 * Checks a sale plate that counts a price down to its sold text, takes a new price in the middle
 * of a count, and tips over when dropped. MakePlate builds the plate in the test's own GameWorld,
 * and one frame runs before the plate is used. The tests then advance that world and read the
 * plate's text or rotation, so durations are measured in the world's time.
 */
using System.Globalization;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Houses;

namespace Snaglist.Game.Tests.Houses;

public class HouseSellPlateTests
{
    private static HouseSellPlate MakePlate(GameWorld world, float yaw = 0f)
    {
        var text = world.Make<TextMesh>("Price");
        return world.Make<HouseSellPlate>("Plate", plate =>
        {
            world.Services().Inject(plate);
            plate.Transform.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
            plate.priceText = text;
            plate.plate = text.Transform;
            plate.dropDuration = 0.5f;
        });
    }

    [Fact]
    public void SpendMoneyAnimated_CountsDownFrom2500To0_ThenReadsSold()
    {
        using var world = new GameWorld();
        var plate = MakePlate(world);
        world.RunFrames(1);

        var length = plate.SpendMoneyAnimated(2500);
        var start = world.Now;
        var shown = new List<string> { plate.Text };
        // NaN means "not sold yet". If the two-second limit passes first, it is still NaN and
        // fails the range check below.
        var soldAt = float.NaN;
        while (world.Now - start < 2f && float.IsNaN(soldAt))
        {
            world.RunFrames(1);
            if (plate.Text != shown[^1])
            {
                shown.Add(plate.Text);
            }
            if (plate.Text == HouseSellPlate.SoldText)
            {
                soldAt = world.Now - start;
            }
        }

        Assert.Equal(1f, length);
        Assert.Equal("2500$", shown[0]);
        Assert.Equal(["0$", HouseSellPlate.SoldText], shown[^2..]);
        Assert.InRange(soldAt, length - 0.02f, length + 0.02f);
        var numbers = shown[..^1].Select(text => int.Parse(text.TrimEnd('$'), CultureInfo.InvariantCulture)).ToList();
        // Sorting must leave the list unchanged, so the price never rises. Out-quint leaves (1 −
        // t)^5 of it: at t = 0.25 that is 2500 × 0.237, about 593, inside the range looked for
        // below.
        Assert.Equal(numbers.OrderDescending(), numbers);
        // Out-quint falls fast: a quarter of the way in, most of the price is gone.
        Assert.Contains(numbers, n => n is > 0 and < 1000);
    }

    [Fact]
    public void SetText_DuringACountDown_StopsIt()
    {
        using var world = new GameWorld();
        var plate = MakePlate(world);
        world.RunFrames(1);

        plate.SpendMoneyAnimated(2500);
        world.RunFrames(10);
        plate.SetText("700");
        // The count lasts one second, so within 1.5 seconds a countdown that had survived would
        // replace the 700.
        world.Host.RunSeconds(1.5f);

        Assert.Equal("700$", plate.Text);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(35f)]
    [InlineData(180f)]
    [InlineData(-120f)]
    public void Drop_TipsFlatAboutLocalX_KeepingTheTurnAboutTheVertical(float yaw)
    {
        using var world = new GameWorld();
        var plate = MakePlate(world, yaw);
        world.RunFrames(1);

        plate.Drop();
        world.Host.RunSeconds(0.7f);

        // The angle between the rotations is compared because Euler angles are ambiguous at a
        // pitch of −90°, where yaw and roll turn about the same axis.
        Assert.True(MathUtil.Angle(MathUtil.Euler(-90f, yaw, 0f), plate.Transform.LocalRotation) < 0.5f,
            $"the plate turned {yaw}° lies at {plate.Transform.LocalEulerAngles}");
    }

    [Fact]
    public void ADroppedPlate_StandsAgain_WhenShownAgain()
    {
        using var world = new GameWorld();
        var plate = MakePlate(world, 35f);
        world.RunFrames(1);
        plate.Drop();
        world.Host.RunSeconds(0.7f);

        // Hiding and showing is what resets the drop; the plate must return to its own 35° turn,
        // not to zero.
        plate.GameObject.SetActive(false);
        plate.GameObject.SetActive(true);

        Assert.True(MathUtil.Angle(MathUtil.Euler(0f, 35f, 0f), plate.Transform.LocalRotation) < 0.01f);
    }
}
