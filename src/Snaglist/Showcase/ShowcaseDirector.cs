using System.Diagnostics;
using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Input;
using Snaglist.Engine.Physics;
using Snaglist.Engine.UI;

namespace Snaglist.Showcase;

/// <summary>
/// Runs the showcase: hands the live view between the overview and the close-up every few seconds, turns the
/// overview's pan-tilt aim while the pointer drags (and keeps it live meanwhile), pushes the box off the table
/// and puts it back in a cycle, switches the outline with the O key, and keeps the caption and a frame-rate
/// measure up to date.
/// </summary>
internal sealed class ShowcaseDirector : Component
{
    public const float SwitchSeconds = 3.5f;
    public const float BoxCycleSeconds = 4.5f;
    public const float PushAt = 0.8f;
    public const float DegreesPerPixel = 0.2f;

    private const int WarmUpFrames = 10;

    private Vector3 _lastPointer;
    private float _holdOverviewUntil = float.NegativeInfinity;
    private int _boxCycle = -1;
    private bool _pushed;
    private long _measureStart;
    private int _measureFrom;

    // References
    public ShowcaseRoom Room { get; set; } = null!;

    public CameraBrain Brain { get; set; } = null!;

    public ViewCamera Overview { get; set; } = null!;

    public ViewCamera CloseUp { get; set; } = null!;

    public Text CameraCaption { get; set; } = null!;

    // Run-time state
    /// <summary>How many times the box was pushed off the table.</summary>
    public int Pushes { get; private set; }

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
        RunBox(time);
        if (Runtime.Input.GetKeyDown(Key.O))
        {
            Room.Plant.OutlineVisible = !Room.Plant.OutlineVisible;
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

    private void RunBox(float time)
    {
        var cycle = (int)(time / BoxCycleSeconds);
        if (cycle != _boxCycle)
        {
            _boxCycle = cycle;
            _pushed = false;
            Room.ResetBox();
        }
        if (!_pushed && time - cycle * BoxCycleSeconds >= PushAt)
        {
            _pushed = true;
            Pushes++;
            var box = Room.Box;
            box.AddForce(new Vector3(1.9f, 1.3f, -0.5f), ForceMode.VelocityChange);
            box.AddTorque(new Vector3(0.5f, 0f, -6f), ForceMode.VelocityChange);
        }
    }

    private void OnCameraActivated(ViewCamera? previous, ViewCamera live)
        => CameraCaption.Value = live == Overview
            ? "Camera: overview, blending in. Drag to look around."
            : "Camera: close-up, blending in.";
}
