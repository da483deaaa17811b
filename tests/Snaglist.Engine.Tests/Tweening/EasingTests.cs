/*
 * Checks the easing functions in two ways: rules that hold for a whole group of eases, and single
 * points worked out from the formulas. The group tests draw their cases from the Ease enum or from
 * a list of family names, to which In, Out and InOut are prefixed to find the three members.
 * Progress is clamped on the way in, but the result is not, since some curves overshoot on
 * purpose.
 */
using Snaglist.Engine.Tweening;

namespace Snaglist.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Linear is missing because it has no In, Out and InOut forms. A name added here needs all
    /// three in the enum, or Enum.Parse throws.
    /// </summary>
    private static readonly string[] s_families =
        ["Sine", "Quad", "Cubic", "Quart", "Quint", "Expo", "Circ", "Elastic", "Back", "Bounce"];

    /// <summary>
    /// Reads the enum itself, so a newly added ease is put through the end-point tests without a
    /// change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }
        return data;
    }

    public static TheoryData<string> AllFamilies() => new(s_families);

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Evaluate_AtEnds_GivesExactlyZeroAndOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Evaluate_JustInsideTheEnds_MeetsTheEndValues(Ease ease)
    {
        // The ends are exact by construction; a wrong formula shows as a jump just inside them.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 0.01f);
        // The tolerance leaves room for steep ends: InCirc is still about 0.0014 short of 1 at
        // this point.
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-6f), 0.01f);
    }

    /// <summary>
    /// For example, InExpo at 0.5 is 2 to the power -5, or 0.03125. OutElastic at 0.1 gives 1.25
    /// and InBack at 0.5 is negative, so these two also show that results may leave the range 0 to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Evaluate_KnownPoints_MatchTheCurve(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);
    }

    [Theory]
    [MemberData(nameof(AllFamilies))]
    public void Evaluate_OutIsInTurnedAround_AndInOutIsSymmetric(string family)
    {
        var easeIn = Enum.Parse<Ease>("In" + family);
        var easeOut = Enum.Parse<Ease>("Out" + family);
        var easeInOut = Enum.Parse<Ease>("InOut" + family);

        Assert.Equal(0.5f, Easing.Evaluate(easeInOut, 0.5f), 1e-5f);
        foreach (var t in new[] { 0.1f, 0.3f, 0.45f, 0.7f, 0.9f })
        {
            // For Quad at t = 0.3, In(0.7) is 0.49, so Out(0.3) must be 0.51.
            Assert.Equal(1f - Easing.Evaluate(easeIn, 1f - t), Easing.Evaluate(easeOut, t), 1e-4f);
            Assert.Equal(1f - Easing.Evaluate(easeInOut, 1f - t), Easing.Evaluate(easeInOut, t), 1e-4f);
        }
    }

    [Fact]
    public void Evaluate_OutsideZeroToOne_ClampsToTheEnds()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.OutBack, -2f));
        Assert.Equal(1f, Easing.Evaluate(Ease.InElastic, 3f));
        // NaN compares false with everything, so it needs its own case; it counts as the start.
        Assert.Equal(0f, Easing.Evaluate(Ease.Linear, float.NaN));
    }
}
