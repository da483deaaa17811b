/*
 * Checks what the player sees and feels when a defect is found: a floating cost text taken from a
 * pool, and one vibration. The constructor wires a pool, a canvas with a container for the texts,
 * a haptic channel that records its requests, and the feedbacks component under test. Each test
 * then activates a defect, which reaches the component through the found event, and reads the
 * container's children and the recorded haptics.
 */
using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Engine.UI;
using Snaglist.Game.Gameplay.Finder;
using Snaglist.Game.Pool;
using Snaglist.Game.Services;

namespace Snaglist.Game.Tests.Gameplay.Finder;

public sealed class DefectFoundFeedbacksTests : IDisposable
{
    /// <summary>
    /// Both the length of the float clip and the base for the frames that the reuse test waits, so
    /// the two stay in step.
    /// </summary>
    private const float FloatLength = 0.8f;

    private readonly GameWorld _world = new();
    private readonly List<HapticPattern> _haptics = new();
    private readonly Transform _container;
    private readonly DefectFoundFeedbacks _feedbacks;

    public DefectFoundFeedbacksTests()
    {
        var runtime = _world.Runtime;
        // The feedbacks' fields are filled in over several lines, so nothing may wake until the
        // last one is set.
        using (runtime.SuspendActivation())
        {
            new GameObject(runtime, "Pool").AddComponent<PoolManager>();
            var canvas = new GameObject(runtime, "UI").AddComponent<Canvas>();
            _container = new GameObject(runtime, "Cost Texts").Transform;
            _container.SetParent(canvas.Transform, worldPositionStays: false);
            var channel = new HapticFeedbackEventChannel { Runtime = runtime };
            channel.OnHapticFeedbackRequested += type => _haptics.Add(type.type);
            var feedbacksObject = new GameObject(runtime, "Feedbacks");
            var haptic = feedbacksObject.AddComponent<HapticFeedback>();
            haptic.eventChannel = channel;
            haptic.type = new HapticFeedbackType(HapticPattern.Success);
            _feedbacks = feedbacksObject.AddComponent<DefectFoundFeedbacks>();
            _feedbacks.costText = CostTextTemplate();
            _feedbacks.costTextContainer = _container;
            _feedbacks.foundHapticFeedback = haptic;
        }
        _world.RunFrames(1);
    }

    // The found event outlives a runtime: a disabled component takes its listener off it.
    public void Dispose()
    {
        _feedbacks.GameObject.SetActive(false);
        _world.Dispose();
    }

    /// <summary>
    /// The scale is keyed to one at both ends, so the clip changes nothing visible and serves only
    /// for its length. It is the default state, so it plays without a trigger.
    /// </summary>
    private static Prefab<DefectCostText> CostTextTemplate() => new("Cost Text", root =>
    {
        RectTransform.Of(root);
        var text = root.AddComponent<Text>();
        var clip = new AnimationClip("Float", FloatLength);
        clip.AddScaleTrack().Key(0f, Vector3.One).Key(FloatLength, Vector3.One);
        var controller = new AnimatorController("Cost Text");
        controller.DefaultState = controller.AddState("Float", clip);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        var cost = root.AddComponent<DefectCostText>();
        cost.costText = text;
        cost.animator = animator;
        return cost;
    });

    /// <summary>
    /// No frame runs between Activate and the checks, so the text and the vibration must come
    /// within the call, without waiting for the defect's FoundDelay. The 100 is the default cost.
    /// </summary>
    [Fact]
    public void FoundDefect_FloatsItsCostAtTheContainersAnchor_AndVibratesOnce()
    {
        _world.MakeDefect("Crack").Activate();

        var text = Assert.Single(_container.Children).GameObject;
        Assert.Equal("100$", text.GetComponent<Text>()!.Value);
        Assert.Equal(Vector2.Zero, RectTransform.Of(text).AnchoredPosition);
        Assert.True(text.ActiveSelf);
        Assert.Equal([HapticPattern.Success], _haptics);
    }

    [Fact]
    public void CostText_GoesBackToThePoolWhenItHasFloated_AndTheNextFindReusesIt()
    {
        _world.MakeDefect("Crack").Activate();
        var first = _container.Children[0].GameObject;
        // 0.8 s at 60 frames a second is 48 frames; with one to start and two to spare, 51 are
        // run.
        _world.RunFrames(1 + (int)(FloatLength * 60) + 2);
        Assert.False(first.ActiveSelf);
        // The pool counts parked objects under the template's name.
        Assert.Equal(1, PoolManager.Instance.CountParked("Cost Text"));

        _world.MakeDefect("Stain").Activate();

        // The same object, still the sole child, shows that the second find created nothing.
        Assert.Same(first, Assert.Single(_container.Children).GameObject);
        Assert.True(first.ActiveSelf);
    }

    [Fact]
    public void TwoFindsInQuickSuccession_ShowTwoTexts()
    {
        _world.MakeDefect("Crack").Activate();
        // Five frames are far short of the 48 that a text floats, so the first is still in use and
        // a second must be made.
        _world.RunFrames(5);
        _world.MakeDefect("Stain").Activate();

        Assert.Equal(2, _container.Children.Count);
        Assert.Equal(2, _haptics.Count);
    }

    [Fact]
    public void DisabledFeedbacks_IgnoreFoundDefects()
    {
        // Only the component is disabled; its object stays active, and that alone must stop the
        // listening.
        _feedbacks.Enabled = false;

        _world.MakeDefect("Crack").Activate();

        Assert.Empty(_container.Children);
        Assert.Empty(_haptics);
    }
}
