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
/// The hint of a room's first step, a hand that drags over the line that says how to look around: it fades away
/// at the player's first drag, when the aim's tip takes its place, and once the player has found a defect it is
/// saved as done. A player who has not dragged in the room for <see cref="reminderDelay"/> seconds is shown it
/// again, whether done or not.
/// </summary>
public sealed class ControlsHint : Component
{
    /// <summary>Seconds the hint takes to fade in or away.</summary>
    public const float FadeTime = 0.3f;

    // References
    /// <summary>The group whose alpha shows or hides the whole hint.</summary>
    public CanvasGroup group = null!;

    /// <summary>The tip that follows the first drag: hold the aim on what is broken. Done at the first find.</summary>
    public Tip? aimTip;

    /// <summary>Designer-set: the hint's line, as the log names it when the hint comes and goes.</summary>
    public string line = "";

    /// <summary>Designer-set: seconds the room's first step waits for a drag before it shows the hint again.</summary>
    public float reminderDelay = 10f;

    [Inject]
    private readonly DataSaver _dataSaver = null!;

    [Inject]
    private readonly StepsController _steps = null!;

    // Run-time state
    private Tween? _fade;
    private bool _dismissed;
    private bool _dragged;
    private float _waited;

    /// <summary>The hint is on screen and has not been dismissed.</summary>
    public bool Showing => IsActiveAndEnabled && !_dismissed;

    /// <summary>Whether the player has found a defect since the hint was first shown, so it is not shown again.</summary>
    public static bool IsDone(DataSaver saver) => saver.GetIntProperty(SaveKeys.ControlsHintDone, 0) == 1;

    protected override void OnEnable()
    {
        _fade?.Kill();
        _dismissed = IsDone(_dataSaver);
        _dragged = false;
        _waited = 0f;
        group.Alpha = _dismissed ? 0f : 1f;
        if (!_dismissed)
        {
            Runtime.Log.Info(TipLog.Shown(line));
        }
        InputHandler.OnDrag += OnDrag;
        Defect.Used += OnDefectFound;
    }

    protected override void OnDisable()
    {
        InputHandler.OnDrag -= OnDrag;
        Defect.Used -= OnDefectFound;
        _fade?.Kill();
        _fade = null;
        if (!_dismissed)
        {
            Runtime.Log.Info(TipLog.Gone(line));
        }
        aimTip?.Hide();
    }

    // The reminder: the room's first step still has defects to find and no drag has come since it began.
    protected override void Update()
    {
        if (_dragged || !_dismissed || _steps.CurrentStep is not { } step || step.UsedCount >= step.defects.Count)
        {
            return;
        }
        _waited += Runtime.Time.DeltaTime;
        if (_waited >= reminderDelay)
        {
            _dismissed = false;
            Runtime.Log.Info(TipLog.Shown(line));
            FadeTo(1f);
        }
    }

    private void OnDrag(InputResult input)
    {
        if (input.State != InputState.Moved || _dragged)
        {
            return;
        }
        _dragged = true;
        Dismiss();
        aimTip?.Show();
    }

    // Heard for as long as the hint is on the panel, faded or not, so that a find after the first drag is saved too.
    private void OnDefectFound(Defect defect)
    {
        if (!IsDone(_dataSaver))
        {
            _dataSaver.SaveProperty(SaveKeys.ControlsHintDone, 1);
        }
        Dismiss();
        aimTip?.Done();
    }

    private void Dismiss()
    {
        if (_dismissed)
        {
            return;
        }
        _dismissed = true;
        Runtime.Log.Info(TipLog.Gone(line));
        FadeTo(0f);
    }

    private void FadeTo(float alpha)
    {
        _fade?.Kill();
        _fade = Tweens.To(Runtime, () => group.Alpha, value => group.Alpha = value, alpha, FadeTime).SetEase(Ease.OutQuad);
    }
}
