/*
 * Tests the finder that picks a defect by keeping the screen's centre on it for a set time.
 * FinderFixture supplies the room, and its Find calls the finder once per frame, so elapsed time
 * is counted in frames of 1/60 s: the usual 0.5 s rest is 30 frames. Tests turn the camera, run
 * finder frames and compare the events heard, the aim's fill and the defects' state. xUnit creates
 * the class anew for each test, so the room is never shared.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Game.Gameplay;

namespace Snaglist.Game.Tests.Gameplay.Finder;

public sealed class DefectFinderTests : IDisposable
{
    private readonly FinderFixture _room = new();

    public void Dispose() => _room.Dispose();

    /// <summary>
    /// Counts how often one defect raises the static Used event while the action runs. Other
    /// defects are filtered out, and the handler is removed even if the action throws.
    /// </summary>
    private static int UsedCount(Action act, Defect defect)
    {
        var used = 0;
        void OnUsed(Defect d)
        {
            if (d == defect)
            {
                used++;
            }
        }
        Defect.Used += OnUsed;
        try
        {
            act();
        }
        finally
        {
            Defect.Used -= OnUsed;
        }
        return used;
    }

    [Fact]
    public void RestingOnADefect_HighlightsIt_FillsTheAim_AndFindsItAfterTheRestTime()
    {
        _room.Find();
        Assert.Equal(["Found"], _room.Heard);
        Assert.True(_room.Ahead.IsActive);
        Assert.True(_room.Finder.Selected);

        // With the first frame this makes 15 of 30, hence a fill of one half.
        _room.Find(14);
        Assert.Equal(0.5f, _room.Fill.FillAmount, 2);
        Assert.False(_room.Ahead.IsUsed);

        var used = UsedCount(() => _room.Find(15), _room.Ahead);

        Assert.Equal(1, used);
        Assert.True(_room.Ahead.IsUsed);
        Assert.Equal(["Found", "Activated"], _room.Heard);
        // The find itself empties the fill, before the aim is lost.
        Assert.Equal(0f, _room.Fill.FillAmount);
        Assert.Equal("1/2", _room.CounterText.Value);
    }

    [Fact]
    public void FrameAfterTheFind_TheUsedDefectCountsAsNothing_AndTheAimIsLost()
    {
        _room.Find(30);

        // Three frames follow the find, yet Lost must be heard just once.
        _room.Find(3);

        Assert.Equal(["Found", "Activated", "Lost"], _room.Heard);
        Assert.False(_room.Ahead.IsActive);
        Assert.False(_room.Finder.Selected);
    }

    /// <summary>
    /// The frame is the rest time times 60: 0.5 s gives 30 and 0.25 s gives 15. A rest of zero
    /// still needs one finder frame, as there is no find without a call.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.25f, 15)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0f, 1)]
    public void Activation_HappensInTheFirstFrameWhoseTimeReachesTheRest(float activationTime, int frame)
    {
        using var room = new FinderFixture(activationTime);
        var progress = new List<float>();
        room.Finder.ActivationUpdated += progress.Add;

        // For the one-frame rows this runs no frames and only confirms that the defect starts
        // unused.
        room.Find(frame - 1);
        Assert.False(room.Ahead.IsUsed);
        room.Find();

        Assert.True(room.Ahead.IsUsed);
        Assert.Equal(frame, progress.Count);
        // Progress ends at 1, except that a zero rest time reports 0.
        Assert.Equal(activationTime > 0f ? 1f : 0f, progress[^1], 3);
    }

    [Fact]
    public void LeavingEarly_LosesTheDefect_AndComingBackStartsTheFillAgain()
    {
        _room.Find(20);
        _room.LookAway();
        _room.Find();
        Assert.Equal(["Found", "Lost"], _room.Heard);
        Assert.False(_room.Ahead.IsActive);
        Assert.Equal(0f, _room.Fill.FillAmount);

        _room.LookAt(_room.Ahead.Transform.Position);
        // The 20 frames from before must not count: 29 new ones are still one short of 30.
        _room.Find(29);
        Assert.False(_room.Ahead.IsUsed);
        _room.Find();

        Assert.True(_room.Ahead.IsUsed);
        Assert.Equal(["Found", "Lost", "Found", "Activated"], _room.Heard);
    }

    [Fact]
    public void FingerLiftedWhileOnADefect_NoFinderFrames_NoFill()
    {
        _room.Find(10);
        var fill = _room.Fill.FillAmount;

        // Only the world advances here, for twice the rest time, so the fill would move if it ran
        // on world frames and not on finder calls.
        _room.World.RunFrames(60);

        Assert.Equal(fill, _room.Fill.FillAmount);
        Assert.False(_room.Ahead.IsUsed);
    }

    [Fact]
    public void UsedDefect_NeverRaisesFound()
    {
        _room.Ahead.Activate();
        _room.World.RunFrames(1);

        _room.Find(40);

        Assert.Empty(_room.Heard);
        Assert.False(_room.Finder.Selected);
    }

    [Fact]
    public void StraightFromOneDefectOntoAnother_KeepsTheTimerAndTheFirstHighlight_AndFindsTheSecond()
    {
        _room.Find(10);
        _room.LookAt(_room.Right.Transform.Position);

        // The 10 frames spent on the first defect carry over, so 20 on the second complete the 30.
        // No second Found is raised, and the highlight stays on the first defect although the
        // second is used.
        var used = UsedCount(() => _room.Find(20), _room.Right);

        Assert.Equal(1, used);
        Assert.Equal(["Found", "Activated"], _room.Heard);
        Assert.True(_room.Ahead.IsActive);
        Assert.False(_room.Right.IsActive);
        Assert.False(_room.Ahead.IsUsed);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void SomethingInFrontOfADefect_HidesItOnlyWhenTheRayCanHitIt(int occluderLayer, bool hidden)
    {
        // Clears bit 3 from the mask. A shelf on layer 3 is then invisible to the ray, while one
        // on layer 0 blocks it.
        _room.Finder.defectRaycastFinder!.layerMask = ~(1 << 3);
        _room.Solid("Shelf", new Vector3(0f, 0f, 2f), new Vector3(1f, 1f, 0.2f), occluderLayer);
        _room.World.RunFrames(1);

        _room.Find();

        Assert.Equal(!hidden, _room.Ahead.IsActive);
        Assert.Equal(!hidden, _room.Finder.Selected);
    }

    [Fact]
    public void HapticIsAskedForEveryFinderFrameWhileAiming()
    {
        _room.LookAway();
        _room.Find(5);
        Assert.Empty(_room.Haptics);
        _room.LookAt(_room.Ahead.Transform.Position);

        _room.Find(12);

        // One request per finder frame, with no throttling at this level.
        Assert.Equal(12, _room.Haptics.Count);
        Assert.All(_room.Haptics, pattern => Assert.Equal(HapticPattern.Selection, pattern));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(300, 1400)]
    public void WindowResizedWhilePlaying_TheRayStillGoesThroughTheScreensCentre(int width, int height)
    {
        _room.LookAway();
        _room.Find();

        _room.World.Runtime.Screen.SetSize(width, height);
        _room.LookAt(_room.Ahead.Transform.Position);
        _room.Find();

        // Both sizes are even, so the integer halves are exact: 1280 by 720 gives (640, 360).
        Assert.Equal(new Vector2(width / 2, height / 2), _room.Finder.FindingPosition);
        Assert.True(_room.Ahead.IsActive);
    }

    [Fact]
    public void DefectDestroyedUnderTheAim_IsLetGo_AndTheFillEmpties()
    {
        _room.Find(10);
        Assert.True(_room.Fill.FillAmount > 0f);

        EngineObject.Destroy(_room.Ahead.GameObject);
        _room.World.RunFrames(1);
        _room.Find();

        Assert.Equal(["Found", "Lost"], _room.Heard);
        Assert.False(_room.Finder.Selected);
        Assert.Equal(0f, _room.Fill.FillAmount);
    }

    [Fact]
    public void Reset_ForgetsTheDefectWithoutEvents_SoTheNextFrameFindsItAfresh()
    {
        _room.Find(20);

        _room.Finder.Reset();
        Assert.False(_room.Finder.Selected);
        // Had the 20 earlier frames survived the reset, the defect would be used by now; 29 fresh
        // ones fall one short.
        _room.Find(29);

        Assert.Equal(["Found", "Found"], _room.Heard);
        Assert.False(_room.Ahead.IsUsed);
    }

    [Fact]
    public void HiddenAim_HearsNothing_AndStartsEmptyWhenShownAgain()
    {
        _room.Find(10);
        _room.Aim.GameObject.SetActive(false);
        _room.Find(5);
        // The hidden aim keeps its old fill; it is cleared only when shown again.
        Assert.True(_room.Fill.FillAmount > 0f);

        _room.Aim.GameObject.SetActive(true);

        Assert.Equal(0f, _room.Fill.FillAmount);
        _room.Find();
        // Hiding the aim does not stop the finder's timer: 10 + 5 + 1 frames make 16 of 30.
        Assert.Equal(16f / 30f, _room.Fill.FillAmount, 3);
    }
}
