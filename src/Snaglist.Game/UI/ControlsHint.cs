using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Tweening;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Gameplay.Input;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI;

/// <summary>
/// The first-time hint of the game panel, a hand that drags over the line that says how to look around: it
/// fades away at the player's first drag, and once the player has found a defect it is kept from showing ever
/// again (saved).
/// </summary>
public sealed class ControlsHint : Component
{
    /// <summary>Seconds the hint takes to fade away.</summary>
    public const float FadeTime = 0.3f;

    // References
    /// <summary>The group whose alpha shows or hides the whole hint.</summary>
    public CanvasGroup group = null!;

    [Inject]
    private readonly DataSaver _dataSaver = null!;

    // Run-time state
    private Tween? _fade;
    private bool _dismissed;

    /// <summary>The hint is on screen and has not been dismissed.</summary>
    public bool Showing => IsActiveAndEnabled && !_dismissed;

    /// <summary>Whether the player has found a defect since the hint was first shown, so it is not shown again.</summary>
    public static bool IsDone(DataSaver saver) => saver.GetIntProperty(SaveKeys.ControlsHintDone, 0) == 1;

    protected override void OnEnable()
    {
        _fade?.Kill();
        _dismissed = IsDone(_dataSaver);
        group.Alpha = _dismissed ? 0f : 1f;
        InputHandler.OnDrag += OnDrag;
        Defect.Used += OnDefectFound;
    }

    protected override void OnDisable()
    {
        InputHandler.OnDrag -= OnDrag;
        Defect.Used -= OnDefectFound;
        _fade?.Kill();
        _fade = null;
    }

    private void OnDrag(InputResult input)
    {
        if (input.State == InputState.Moved)
        {
            Dismiss();
        }
    }

    // Heard for as long as the hint is on the panel, faded or not, so that a find after the first drag is saved too.
    private void OnDefectFound(Defect defect)
    {
        if (!IsDone(_dataSaver))
        {
            _dataSaver.SaveProperty(SaveKeys.ControlsHintDone, 1);
        }
        Dismiss();
    }

    private void Dismiss()
    {
        if (_dismissed)
        {
            return;
        }
        _dismissed = true;
        _fade = Tweens.To(Runtime, () => group.Alpha, alpha => group.Alpha = alpha, 0f, FadeTime).SetEase(Ease.OutQuad);
    }
}
