using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.UI;

/// <summary>
/// Slides a panel between its opened place (where its target sits when the tween first wakes) and its closed
/// place (<see cref="StartAnchoredPosition"/>) with an ease-out, on real time so that it runs while the game is
/// paused. <see cref="Play"/> toggles; a new move starts from wherever the panel is.
/// </summary>
public sealed class UIOpenCloseTween : Component
{
    private bool _initialised;
    private bool _isOpened;
    private bool _isPlaying;
    private float _elapsed;
    private Vector2 _from;
    private Vector2 _to;

    /// <summary>The rectangle that moves; this object's own when not set.</summary>
    public RectTransform? Target { get; set; }

    /// <summary>The closed position, as an anchored position of the target.</summary>
    public Vector2 StartAnchoredPosition { get; set; }

    /// <summary>Seconds of real time a move takes.</summary>
    public float Duration { get; set; } = 0.35f;

    /// <summary>The opened position, taken from the target when the tween wakes.</summary>
    public Vector2 OpenedAnchoredPosition { get; private set; }

    /// <summary>
    /// Whether the panel is (or is moving to being) open. Set before the tween wakes, it is the starting state
    /// (closed by default); set later, it jumps there at once.
    /// </summary>
    public bool IsOpened
    {
        get => _isOpened;
        set
        {
            if (!_initialised)
            {
                _isOpened = value;
                return;
            }
            MoveTo(value, instant: true);
        }
    }

    public bool IsPlaying => _isPlaying;

    /// <summary>Raised when a move to the opened position ends.</summary>
    public event Action? Opened;

    /// <summary>Raised when a move to the closed position ends.</summary>
    public event Action? Closed;

    /// <summary>Activates the target, then opens it when closed and closes it when open.</summary>
    public void Play()
    {
        TargetRect.GameObject.SetActive(true);
        EnsureInitialised();
        MoveTo(!_isOpened, instant: false);
    }

    public void Open()
    {
        EnsureInitialised();
        MoveTo(true, instant: false);
    }

    public void Close()
    {
        EnsureInitialised();
        MoveTo(false, instant: false);
    }

    /// <summary>Opens the panel, at once or with the usual move.</summary>
    public void SetOpened(bool instant)
    {
        EnsureInitialised();
        MoveTo(true, instant);
    }

    /// <summary>Closes the panel, at once or with the usual move.</summary>
    public void SetClosed(bool instant)
    {
        EnsureInitialised();
        MoveTo(false, instant);
    }

    protected override void Awake()
    {
        if (Target is not null)
        {
            EnsureInitialised();
        }
    }

    protected override void Start() => EnsureInitialised();

    protected override void Update()
    {
        if (!_isPlaying)
        {
            return;
        }
        _elapsed += Runtime.Time.UnscaledDeltaTime;
        var t = Duration <= 0f ? 1f : Math.Clamp(_elapsed / Duration, 0f, 1f);
        if (t >= 1f)
        {
            Finish();
            return;
        }
        var eased = 1f - (1f - t) * (1f - t) * (1f - t);
        TargetRect.AnchoredPosition = Vector2.Lerp(_from, _to, eased);
    }

    private RectTransform TargetRect => Target ?? RectTransform.Of(GameObject);

    private void EnsureInitialised()
    {
        if (_initialised)
        {
            return;
        }
        _initialised = true;
        OpenedAnchoredPosition = TargetRect.AnchoredPosition;
        if (!_isOpened)
        {
            TargetRect.AnchoredPosition = StartAnchoredPosition;
        }
    }

    private void MoveTo(bool opened, bool instant)
    {
        _isOpened = opened;
        _from = TargetRect.AnchoredPosition;
        _to = opened ? OpenedAnchoredPosition : StartAnchoredPosition;
        _elapsed = 0f;
        _isPlaying = true;
        if (instant || Duration <= 0f)
        {
            Finish();
        }
    }

    private void Finish()
    {
        _isPlaying = false;
        TargetRect.AnchoredPosition = _to;
        if (_isOpened)
        {
            Opened?.Invoke();
        }
        else
        {
            Closed?.Invoke();
        }
    }
}
