/*
 * Presses and releases a button whose animator loops a resting clip on its body, and follows the
 * animator's state and the body's scale as frames of a bare world run. The world belongs to the
 * test instance and is disposed with it.
 */
using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;
using Snaglist.Engine.UI;
using Snaglist.Game.UI;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Tests.UI.Views;

/// <summary>A button that does something of its own at rest, as the repair pins breathe: a press squashes it and it goes back to resting.</summary>
public sealed class ButtonAnimationsTests : IDisposable
{
    private const string RestName = "Breathe";

    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APressOnARestingButton_SquashesItsBody_AndAfterTheReleaseItRestsAgain()
    {
        var rest = new AnimationClip(RestName, 1f, loop: true);
        // Both keys hold 1.05, so the resting scale is the same at every moment of the loop and
        // can be compared exactly whichever frame the test stops on.
        rest.AddScaleTrack(ButtonAnimations.Body).Key(0f, new Vector3(1.05f)).Key(1f, new Vector3(1.05f));
        var button = _world.Make<Animator>("Pin", animator =>
        {
            animator.Controller = ButtonAnimations.Resting("Pin", rest);
            var body = new GameObject(_world.Runtime, ButtonAnimations.Body);
            body.Transform.SetParent(animator.Transform, worldPositionStays: false);
            animator.GameObject.AddComponent<Button>();
        }).GetComponent<Button>()!;
        var body = button.Transform.Find(ButtonAnimations.Body)!;
        _world.RunFrames(3);
        Assert.True(button.Animator!.GetCurrentStateInfo(0).IsName(RestName));

        button.OnPointerDown(new PointerEventData());
        _world.RunFrames(10);
        // Below 1, not merely below the resting 1.05: dropping back to natural size would not
        // count as a squash.
        Assert.True(body.LocalScale.X < 1f);

        button.OnPointerUp(new PointerEventData());
        _world.RunFrames(20);
        Assert.True(button.Animator.GetCurrentStateInfo(0).IsName(RestName));
        Assert.Equal(1.05f, body.LocalScale.X, 4);
        Assert.Equal(0, _world.Logged(LogLevel.Warning, "Animator"));
    }
}
