using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Game.Gameplay.Input;

namespace Snaglist.Game.Gameplay.Player.States;

/// <summary>
/// Looking around a step: each frame's drag turns the find camera's pan and tilt, a soft zone inside each end of
/// their ranges pushes the view back, and the defect finder runs while the player drags, the view turns or a
/// defect is under the aim.
/// </summary>
public sealed class FindingState : PlayerStateMachineState
{
    // Axis input per reference pixel of drag, before the sensitivity.
    private const float DragToInput = 0.02f;

    // The frame a drag's travel is measured against: at 60 frames per second a frame's travel is used as it is,
    // at other rates it is scaled to what it would be over this time, so the view turns with the finger's speed
    // and not with the frame rate.
    private const float ReferenceFrameTime = 1f / 60f;

    // Reference pixels a drag frame must travel before the finder starts in a step.
    private const float StartMoveTravel = 0.5f;

    // Squared degrees the view must have turned in a frame to count as turning.
    private const float TurnedSquared = 0.01f;

    private Action<InputResult>? _down;
    private Action<InputResult>? _move;
    private Action<InputResult>? _released;
    private bool _active;

    // Run-time state
    private bool _touched;
    private float _stableSpeed;
    private Vector2 _speed;
    private Vector2 _speedLimit;
    private PanTiltAim? _aimStage;
    private Vector2 _previousValue;
    private bool _startMoved;

    /// <summary>The pointer is pressed, as this state last heard.</summary>
    public bool Touched => _touched;

    /// <summary>The player has dragged since this state was entered; until then the finder does not run.</summary>
    public bool StartMoved => _startMoved;

    /// <summary>Axis input from the latest drag (x pan, y tilt).</summary>
    public Vector2 Speed => _speed;

    /// <summary>Push-back input gathered in the soft zones (x pan, y tilt).</summary>
    public Vector2 SpeedLimit => _speedLimit;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateEnter(animator, stateInfo, layerIndex);
        _active = true;
        Subscribe();
        _startMoved = false;
        _touched = InputHandler.IsTouching;
        _aimStage = Controller.AimCamera.Exists() ? Controller.AimCamera.Aim : null;
        _previousValue = _aimStage is null ? Vector2.Zero : new Vector2(_aimStage.Horizontal.Value, _aimStage.Vertical.Value);
        Controller.DefectFinder?.Reset();
        _speed = Vector2.Zero;
        _speedLimit = Vector2.Zero;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _stableSpeed = Controller.Settings.StableSpeed;
        if (_aimStage is null)
        {
            return;
        }
        RotateCam(_aimStage);
        var value = new Vector2(_aimStage.Horizontal.Value, _aimStage.Vertical.Value);
        var turned = Vector2.DistanceSquared(value, _previousValue);
        _previousValue = value;
        var finder = Controller.DefectFinder;
        if (_startMoved && finder is not null && (turned > TurnedSquared || _touched || finder.Selected))
        {
            finder.Find();
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _active = false;
        Unsubscribe();
        StopTurning();
    }

    public override void OnMachineEnabled()
    {
        if (_active)
        {
            Subscribe();
            _touched = InputHandler.IsTouching;
        }
    }

    public override void OnMachineDisabled()
    {
        if (_active)
        {
            Unsubscribe();
            _touched = false;
            StopTurning();
        }
    }

    private void Subscribe()
    {
        // Never twice: a state entered again, or enabled again, listens once.
        Unsubscribe();
        _down ??= Down;
        _move ??= Move;
        _released ??= Released;
        InputHandler.OnDown += _down;
        InputHandler.OnDrag += _move;
        InputHandler.OnUp += _released;
    }

    private void Unsubscribe()
    {
        if (_down is null)
        {
            return;
        }
        InputHandler.OnDown -= _down;
        InputHandler.OnDrag -= _move;
        InputHandler.OnUp -= _released;
    }

    private void Down(InputResult input) => _touched = true;

    private void Released(InputResult input)
    {
        _touched = false;
        _speed = Vector2.Zero;
    }

    private void Move(InputResult input)
    {
        var travel = input.DeltaFrameTransformed;
        if (!_startMoved && travel.Length() > StartMoveTravel)
        {
            _startMoved = true;
        }
        var frameTime = Controller.Runtime.Time.UnscaledDeltaTime;
        var rate = frameTime > 0f ? ReferenceFrameTime / frameTime : 1f;
        var sensitivity = Controller.Settings.Sensitivity;
        _speed = new Vector2(travel.X * DragToInput * sensitivity * rate, travel.Y * -DragToInput * sensitivity * rate);
    }

    private void RotateCam(PanTiltAim aim)
    {
        aim.Horizontal.InputAxisValue = _speed.X + _speedLimit.X;
        aim.Vertical.InputAxisValue = _speed.Y + _speedLimit.Y;
        StableCam(aim);
    }

    // Updates the push-back used from the next frame on: it grows while the view is inside a soft zone and
    // drops to nothing the moment it leaves.
    private void StableCam(PanTiltAim aim)
    {
        var frameTime = Controller.Runtime.Time.DeltaTime;
        var settings = Controller.Settings;
        _speedLimit.X = PushBack(aim.Horizontal, settings.HorizontalLimit, _speedLimit.X, frameTime);
        _speedLimit.Y = PushBack(aim.Vertical, settings.VerticalLimit, _speedLimit.Y, frameTime);
    }

    private float PushBack(AimAxis axis, float limit, float push, float frameTime)
    {
        var value = axis.Value;
        if (value < axis.MinValue + limit)
        {
            return push + _stableSpeed * 60f * frameTime;
        }
        if (value > axis.MaxValue - limit)
        {
            return push + _stableSpeed * -60f * frameTime;
        }
        return 0f;
    }

    // A view left behind must not go on turning by the last input it was given.
    private void StopTurning()
    {
        _speed = Vector2.Zero;
        if (_aimStage is not null)
        {
            _aimStage.Horizontal.InputAxisValue = 0f;
            _aimStage.Vertical.InputAxisValue = 0f;
        }
    }
}
