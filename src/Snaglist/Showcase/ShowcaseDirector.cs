using System.Diagnostics;
using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Input;
using Snaglist.Engine.UI;

namespace Snaglist.Showcase;

/// <summary>
/// Runs the showcase: hands the live view between the overview and the close-up every few seconds, turns the
/// overview's pan-tilt aim while the pointer drags (and keeps it live meanwhile), rebuilds the room each round
/// and finds one of its defects in it (its loose pieces fall), switches the outline with the O key, and keeps
/// the caption and a frame-rate measure up to date.
/// </summary>
internal sealed class ShowcaseDirector : Component
{
    public const float SwitchSeconds = 3.5f;
    public const float RoundSeconds = 4.5f;

    /// <summary>Seconds into a round at which its defect is found.</summary>
    public const float FindAt = 0.8f;
    public const float DegreesPerPixel = 0.2f;

    private const int WarmUpFrames = 10;

    private Vector3 _lastPointer;
    private float _holdOverviewUntil = float.NegativeInfinity;
    private int _round = -1;
    private bool _found;
    private bool _outlined = true;
    private long _measureStart;
    private int _measureFrom;

    // References
    public ShowcaseRoom Room { get; set; } = null!;

    public CameraBrain Brain { get; set; } = null!;

    public ViewCamera Overview { get; set; } = null!;

    public ViewCamera CloseUp { get; set; } = null!;

    public Text CameraCaption { get; set; } = null!;

    // Run-time state
    /// <summary>How many defects were found, one a round.</summary>
    public int DefectsFound { get; private set; }

    /// <summary>Frames per second of wall-clock time since the first few frames; 0 until measured.</summary>
    public double MeasuredFramesPerSecond
    {
        get
        {
            var frames = Runtime.Time.FrameCount - _measureFrom;
            var seconds = _measureStart == 0 ? 0 : Stopwatch.GetElapsedTime(_measureStart).TotalSeconds;
            return frames > 0 && seconds > 0 ? frames / seconds : 0;
        }
    }

    protected override void OnEnable() => Brain.CameraActivated += OnCameraActivated;

    protected override void OnDisable() => Brain.CameraActivated -= OnCameraActivated;

    protected override void Update()
    {
        var time = Runtime.Time.Time;
        if (Runtime.Time.FrameCount == WarmUpFrames)
        {
            _measureStart = Stopwatch.GetTimestamp();
            _measureFrom = WarmUpFrames;
        }
        Drag(time);
        ChooseCamera(time);
        RunRound(time);
        if (Runtime.Input.GetKeyDown(Key.O))
        {
            _outlined = !_outlined;
            ShowOutline();
        }
    }

    /// <summary>Pointer movement while held turns the overview: right pans right, up looks up.</summary>
    private void Drag(float time)
    {
        var input = Runtime.Input;
        var aim = Overview.Aim!;
        var deltaTime = Runtime.Time.DeltaTime;
        var position = input.PointerPosition;
        if (input.PointerHeld && !input.PointerDown && deltaTime > 0f)
        {
            var delta = position - _lastPointer;
            // The axes turn at input × MaxSpeed per second, so this input turns them by the dragged angle.
            aim.Horizontal.InputAxisValue = delta.X * DegreesPerPixel / (aim.Horizontal.MaxSpeed * deltaTime);
            aim.Vertical.InputAxisValue = -delta.Y * DegreesPerPixel / (aim.Vertical.MaxSpeed * deltaTime);
            if (delta != Vector3.Zero)
            {
                _holdOverviewUntil = time + SwitchSeconds;
            }
        }
        else
        {
            aim.Horizontal.InputAxisValue = 0f;
            aim.Vertical.InputAxisValue = 0f;
        }
        _lastPointer = position;
    }

    private void ChooseCamera(float time)
    {
        var overviewTurn = time < _holdOverviewUntil || (int)(time / SwitchSeconds) % 2 == 1;
        Overview.Priority = overviewTurn ? 20 : 10;
        CloseUp.Priority = overviewTurn ? 10 : 20;
    }

    private void RunRound(float time)
    {
        var round = (int)(time / RoundSeconds);
        if (round != _round)
        {
            if (_round >= 0)
            {
                Room.Rebuild();
            }
            _round = round;
            _found = false;
            ShowOutline();
        }
        if (!_found && time - round * RoundSeconds >= FindAt)
        {
            _found = true;
            DefectsFound++;
            Room.Found.Activate();
        }
    }

    private void ShowOutline()
    {
        if (_outlined)
        {
            Room.Outlined.ShowHighlight();
        }
        else
        {
            Room.Outlined.HideHighlight();
        }
    }

    private void OnCameraActivated(ViewCamera? previous, ViewCamera live)
        => CameraCaption.Value = live == Overview
            ? "Camera: overview, blending in. Drag to look around."
            : "Camera: close-up, blending in.";
}
