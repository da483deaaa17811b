using System.Numerics;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Tweening;
using Snaglist.Engine.UI;
using Snaglist.Game.Services.Audio;

namespace Snaglist.Game.UI;

/// <summary>
/// The curtain that closes over the screen while the scene changes behind it: two bars, anchored to the top
/// and the bottom edge, grow towards the middle and shrink back. Heights are in canvas units, so the curtain
/// meets in the middle whatever the window's size; the bars stretch across the canvas's width on their own.
/// </summary>
public sealed class TransitionPanel : Panel
{
    /// <summary>The height of each bar when closed, in canvas units: more than half the canvas, so the bars overlap.</summary>
    public const float ClosedHeight = 1228f;

    /// <summary>Designer-set (the tuning's ui.curtain): seconds one close or open movement takes.</summary>
    public float duration;

    /// <summary>Designer-set: the easing of the whole movement.</summary>
    public Ease ease = Ease.InOutQuad;

    /// <summary>Designer-set: the bar anchored to the top edge.</summary>
    public RectTransform topPart = null!;

    /// <summary>Designer-set: the bar anchored to the bottom edge.</summary>
    public RectTransform botPart = null!;

    [Inject]
    private readonly SoundCueEventChannel _soundCues = null!;

    /// <summary>Shows the panel and closes the curtain from nothing; <paramref name="completeCallback"/> runs once it covers the screen.</summary>
    public void Activate(Action? completeCallback)
    {
        Show();
        _soundCues.CallCurtain();
        Move(0f, ClosedHeight).OnComplete(() => completeCallback?.Invoke());
    }

    /// <summary>Opens the closed curtain, hides the panel, then runs <paramref name="completeCallback"/>.</summary>
    public void Deactivate(Action? completeCallback)
    {
        var half = (int)CanvasHeight() / 2 + 10;
        Move(half, 0f).OnComplete(() =>
        {
            Hide();
            completeCallback?.Invoke();
        });
    }

    private Tween Move(float from, float to)
    {
        SetHeight(topPart, from);
        SetHeight(botPart, from);
        var sequence = Tweens.Sequence(Runtime);
        sequence.Append(HeightTween(topPart, to)).Join(HeightTween(botPart, to));
        return sequence.SetEase(ease);
    }

    private Tween HeightTween(RectTransform bar, float to)
        => Tweens.To(Runtime, () => bar.SizeDelta.Y, height => SetHeight(bar, height), to, duration).SetEase(Ease.Linear);

    private static void SetHeight(RectTransform bar, float height) => bar.SizeDelta = new Vector2(bar.SizeDelta.X, height);

    // The canvas's height in its own units; a panel outside any canvas is taken to be on a reference-sized one.
    private float CanvasHeight()
    {
        var canvas = GetComponentInParent<Canvas>();
        return canvas is not null && canvas.Size.Y > 0f ? canvas.Size.Y : CanvasScaler.DefaultReferenceResolution.Y;
    }
}
