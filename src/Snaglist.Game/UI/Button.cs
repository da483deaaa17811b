using System.Collections;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Routines;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>
/// The game's animated screen button: a press plays "Down" and a release "Up", each starting where the other
/// had got to, so a quick tap reverses smoothly; dragging the finger off cancels the press and dragging it back
/// presses again. It can also pop in and out with "Show" and "Hide", taking no presses while it does. The click
/// follows what it shows: a release clicks only while the button is shown pressed.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly int UpState = Animator.StringToHash("Up");
    public static readonly int DownState = Animator.StringToHash("Down");
    public static readonly int ShowState = Animator.StringToHash("Show");
    public static readonly int HideState = Animator.StringToHash("Hide");
    public static readonly int IsPressedParameter = Animator.StringToHash("IsPressed");

    // Two frames let the animator start the new state before its length is read.
    private const int SettleFrames = 2;

    private Animator? _animator;
    private bool _animatorLookedUp;
    private UIButton? _engineButton;
    private bool _engineButtonLookedUp;

    /// <summary>Designer-set: presses are ignored while false.</summary>
    public bool interactable = true;

    /// <summary>Designer-bound: called, in order, when the button is pressed.</summary>
    public List<Action> downHandler = new();

    /// <summary>Designer-bound: called, in order, when a press is released on the button.</summary>
    public List<Action> upHandler = new();

    /// <summary>Designer-set: the caption, when the button has one.</summary>
    public Text? text;

    protected State state = State.Idle;

    public enum State
    {
        Idle = 0,
        Pressed = 1,
        Showing = 2,
        Hiding = 3,
    }

    public State CurrentState => state;

    /// <summary>The animation controller on the button's object, looked up on first use; null when there is none.</summary>
    public Animator? Animator
    {
        get
        {
            if (!_animatorLookedUp)
            {
                _animator = GameObject.GetComponent<Animator>();
                _animatorLookedUp = true;
            }
            return _animator;
        }
    }

    /// <summary>
    /// True when presses are taken: <see cref="interactable"/>, and the engine button beside it (when there is
    /// one, taking the clicks) is interactable too, so a greyed-out button does not press down.
    /// </summary>
    public bool IsInteractable
    {
        get
        {
            if (!_engineButtonLookedUp)
            {
                _engineButton = GameObject.GetComponent<UIButton>();
                _engineButtonLookedUp = true;
            }
            return interactable && (_engineButton is null || _engineButton.IsInteractable());
        }
    }

    /// <summary>Where the opposite animation starts so that it mirrors how far the current one has played: 1 − min(t, 1).</summary>
    public float NormalizedTime
    {
        get
        {
            var animator = Animator;
            return animator is null ? 0f : 1f - MathF.Min(animator.GetCurrentStateInfo(0).NormalizedTime, 1f);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable)
        {
            // A press the button does not show must not click either.
            eventData.EligibleForClick = false;
            return;
        }
        state = State.Pressed;
        Animate(true, DownState);
        Invoke(downHandler);
    }

    /// <summary>A release while the button is shown pressed runs the release handlers; any other takes no click.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (Release())
        {
            Invoke(upHandler);
        }
        else
        {
            eventData.EligibleForClick = false;
        }
    }

    /// <summary>The finger came back, still down, onto the button it pressed: the press shows again, so the release clicks.</summary>
    public void OnPointerEnter(PointerEventData eventData)
    {
        if (state != State.Idle || !eventData.IsPressed || !eventData.EligibleForClick || eventData.PointerPress != GameObject || !IsInteractable)
        {
            return;
        }
        state = State.Pressed;
        Animate(true, DownState);
    }

    /// <summary>The finger slid off: the press is cancelled without its release handlers.</summary>
    public void OnPointerExit(PointerEventData eventData) => Release();

    public void Show() => GameObject.SetActive(true);

    public void Hide()
    {
        state = State.Idle;
        GameObject.SetActive(false);
    }

    /// <summary>Pops the button in; ignored while it is hidden in the hierarchy or while an animated hide runs.</summary>
    public void ShowAnimated()
    {
        if (GameObject.ActiveInHierarchy)
        {
            StartCoroutine(ShowRoutine());
        }
    }

    /// <summary>Pops the button out, abandoning a show under way, and hides it at the end.</summary>
    public void HideAnimated()
    {
        StopAllCoroutines();
        if (GameObject.ActiveInHierarchy)
        {
            StartCoroutine(HideRoutine());
        }
    }

    public void Lock() => interactable = false;

    public void Unlock() => interactable = true;

    public void SetText(string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    public void ResetState() => state = State.Idle;

    /// <summary>A re-enabled button rests released, unless it is enabled to be shown.</summary>
    protected override void OnEnable()
    {
        if (state != State.Showing)
        {
            Animator?.Play(UpState, 0, 1f);
        }
    }

    private bool Release()
    {
        if (state != State.Pressed || !IsInteractable)
        {
            return false;
        }
        state = State.Idle;
        Animate(false, UpState);
        return true;
    }

    private void Animate(bool pressed, int stateHash)
    {
        var animator = Animator;
        if (animator is null)
        {
            return;
        }
        var from = NormalizedTime;
        animator.SetBool(IsPressedParameter, pressed);
        animator.Play(stateHash, 0, from);
    }

    private IEnumerator ShowRoutine()
    {
        if (state == State.Hiding)
        {
            yield break;
        }
        GameObject.SetActive(true);
        state = State.Showing;
        Lock();
        Animator?.Play(ShowState, 0, 0f);
        yield return new WaitForFrames(SettleFrames);
        yield return new WaitForSecondsRealtime(CurrentLength());
        state = State.Idle;
        Unlock();
    }

    private IEnumerator HideRoutine()
    {
        state = State.Hiding;
        Lock();
        Animator?.Play(HideState, 0, 0f);
        yield return new WaitForFrames(SettleFrames);
        yield return new WaitForSecondsRealtime(CurrentLength());
        Hide();
    }

    private float CurrentLength() => Animator?.GetCurrentStateInfo(0).Length ?? 0f;

    private static void Invoke(List<Action> handlers)
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i]();
        }
    }
}
