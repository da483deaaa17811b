using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Logging;

namespace Snaglist.Art.Tests;

/// <summary>A button that does something of its own at rest, as the repair pins breathe: a press squashes it and it goes back to resting.</summary>
public sealed class ButtonAnimationsTests : IDisposable
{
    private const string RestName = "Breathe";

    private readonly Runtime _runtime = new() { RethrowCallbackExceptions = true };
    private readonly HeadlessHost _host;

    public ButtonAnimationsTests() => _host = new HeadlessHost(_runtime, HeadlessHost.DefaultStep);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void APressOnARestingButton_SquashesItsBody_AndAfterTheReleaseItRestsAgain()
    {
        var rest = new AnimationClip(RestName, 1f, loop: true);
        rest.AddScaleTrack(ButtonAnimations.Body).Key(0f, new Vector3(1.05f)).Key(1f, new Vector3(1.05f));
        Animator animator;
        Transform body;
        using (_runtime.SuspendActivation())
        {
            var pin = new GameObject(_runtime, "Pin");
            animator = pin.AddComponent<Animator>();
            animator.Controller = ButtonAnimations.Resting("Pin", rest);
            body = new GameObject(_runtime, ButtonAnimations.Body).Transform;
            body.SetParent(pin.Transform, worldPositionStays: false);
        }
        RunFrames(3);
        Assert.True(animator.GetCurrentStateInfo(0).IsName(RestName));

        Press(animator, true, "Down");
        RunFrames(10);
        Assert.True(body.LocalScale.X < 1f);

        Press(animator, false, "Up");
        RunFrames(20);
        Assert.True(animator.GetCurrentStateInfo(0).IsName(RestName));
        Assert.Equal(1.05f, body.LocalScale.X, 4);
        Assert.Equal(0, _runtime.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("Animator", StringComparison.Ordinal)));
    }

    // As a button drives its animator: the pressed flag set, then the state played from the mirror of the
    // progress of the state it leaves.
    private static void Press(Animator animator, bool pressed, string state)
    {
        var from = 1f - MathF.Min(animator.GetCurrentStateInfo(0).NormalizedTime, 1f);
        animator.SetBool("IsPressed", pressed);
        animator.Play(state, 0, from);
    }

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.RunFrame();
        }
    }
}
