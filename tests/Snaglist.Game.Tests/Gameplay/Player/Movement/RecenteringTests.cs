/*
 * Checks the recentering that follows PlayerController.Recenter: the hand goes away, the tilt
 * eases to zero, the pan is kept and LookReset.IsFinished reports the end. Tests first bring the
 * player into the finding state, set the axes by hand, then count frames against a half-second
 * linear tween. Recenter only asks for the change of state, so a frame must run before the state
 * can be read.
 */
using Snaglist.Engine.Tweening;
using Snaglist.Game.Gameplay.Player.States;

namespace Snaglist.Game.Tests.Gameplay.Player.Movement;

public sealed class RecenteringTests : IDisposable
{
    private readonly PlayerWorld _player = new();

    public RecenteringTests()
    {
        _player.Settings.recenteringCamTime = 0.5f;
        _player.Settings.moveCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    }

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Recentering_HidesTheHand_AndEasesTheTiltToLevel_LeavingThePan()
    {
        _player.StartFinding();
        _player.Tilt.Value = 20f;
        _player.Pan.Value = 30f;

        _player.Player.Recenter();
        _player.World.RunFrames(1);
        Assert.Equal(nameof(RecenteringState), _player.State);
        Assert.False(_player.Player.LookReset.IsFinished);

        _player.World.RunFrames(_player.FramesOf(0.25f));
        // Halfway through a linear tween from 20 the tilt is about 10; the margin of 1 absorbs the
        // frame spent entering the state.
        Assert.InRange(_player.Tilt.Value, 9f, 11f);

        _player.World.RunFrames(_player.FramesOf(0.25f) + 1);
        Assert.Equal(0f, _player.Tilt.Value);
        Assert.Equal(30f, _player.Pan.Value, 3);
        Assert.True(_player.Player.LookReset.IsFinished);
        Assert.Equal(_player.Hand.hidePosition, _player.Hand.Transform.LocalPosition);
    }

    /// <summary>
    /// With nothing to turn, the tween must still take its 0.5 s: unfinished after 24 frames,
    /// finished by 32.
    /// </summary>
    [Fact]
    public void ALevelView_StillRunsTheWholeTween_BeforeItIsFinished()
    {
        _player.StartFinding();
        _player.Tilt.Value = 0f;

        _player.Player.Recenter();
        _player.World.RunFrames(_player.FramesOf(0.4f));
        Assert.False(_player.Player.LookReset.IsFinished);

        _player.World.RunFrames(_player.FramesOf(0.1f) + 2);
        Assert.True(_player.Player.LookReset.IsFinished);
    }

    /// <summary>
    /// Reset clears the flag but does not cancel the tween, so the flag comes back true when the
    /// tween ends. Code that resets in the middle of a recentering has to expect that.
    /// </summary>
    [Fact]
    public void AResetDuringTheTween_ClearsTheFlag_AndTheTweenStillSetsItAtTheEnd()
    {
        _player.StartFinding();
        _player.Tilt.Value = 10f;
        _player.Player.Recenter();
        _player.World.RunFrames(5);

        _player.Player.Reset();
        Assert.False(_player.Player.LookReset.IsFinished);
        _player.World.RunFrames(_player.FramesOf(0.5f) + 1);

        Assert.True(_player.Player.LookReset.IsFinished);
        Assert.Equal(0f, _player.Tilt.Value);
    }

    [Fact]
    public void AViewWithoutALookAround_IsLeftAsItIs_WithAWarning()
    {
        _player.StartFinding();
        // From here Pan and Tilt of the player world cannot be read, as they go through Aim.
        _player.FindCamera.Aim = null;

        _player.Player.Recenter();
        _player.World.RunFrames(1);

        // There is no tween to wait for, so the flag is set within the first frame and a waiting
        // caller is not stuck.
        Assert.True(_player.Player.LookReset.IsFinished);
        Assert.Equal(1, _player.World.Logged(Snaglist.Engine.Logging.LogLevel.Warning, "without a look-around"));
    }
}
