using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Input;
using Snaglist.Engine.Tweening;
using Snaglist.Game.Gameplay.Input;

namespace Snaglist.Game.Gameplay.Player.States;

/// <summary>
/// Looking around a step: each frame's drag turns the find camera's pan and tilt (a finger by its speed, a mouse
/// by a fixed angle per pixel of the window's height), the arrow keys and WASD turn them at a fixed speed, the
/// wheel and + or - narrow and widen the view, a soft zone inside each end of their ranges pushes the view back,
/// and the defect finder runs while the player drags, the view turns or a defect is under the aim. Leaving the
/// state eases the view back to its own field of view.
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

    // Degrees the mouse has dragged the view by since the view last turned, and the keys' turn (x pan, y tilt).
    private Vector2 _mouseTurn;
    private Vector2 _keyTurn;

    // The camera whose field of view the wheel changed, its own field of view, and the ease back to it.
    private ViewCamera? _zoomed;
    private float _ownFieldOfView;
    private Tween? _unzoom;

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
        _mouseTurn = Vector2.Zero;
        _keyTurn = Vector2.Zero;
        EndUnzoom();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _stableSpeed = Controller.Settings.StableSpeed;
        if (_aimStage is null)
        {
            return;
        }
        ReadKeys();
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
        Unzoom();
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
        var runtime = Controller.Runtime;
        var settings = Controller.Settings;
        if (runtime.Input.Pointer.Source == PointerSource.Mouse)
        {
            // The same drag turns the view by the same angle in any window and at any frame rate.
            var degreesPerPixel = settings.mouseLookAngle / runtime.Screen.Height * settings.lookSpeed;
            var drag = input.DeltaFrame;
            _mouseTurn += new Vector2(drag.X * degreesPerPixel, -drag.Y * degreesPerPixel);
            _speed = Vector2.Zero;
            return;
        }
        var frameTime = runtime.Time.UnscaledDeltaTime;
        var rate = frameTime > 0f ? ReferenceFrameTime / frameTime : 1f;
        var sensitivity = settings.Sensitivity * settings.lookSpeed;
        _speed = new Vector2(travel.X * DragToInput * sensitivity * rate, travel.Y * -DragToInput * sensitivity * rate);
    }

    // The arrow keys and WASD: right and up turn the view right and up, at the tuned speed; the wheel and + or -
    // zoom.
    private void ReadKeys()
    {
        var input = Controller.Runtime.Input;
        var right = Held(input, Key.Right, Key.D) - Held(input, Key.Left, Key.A);
        var up = Held(input, Key.Up, Key.W) - Held(input, Key.Down, Key.S);
        var settings = Controller.Settings;
        _keyTurn = new Vector2(right, -up) * (settings.keyTurnSpeed * settings.lookSpeed);
        if (_keyTurn != Vector2.Zero)
        {
            _startMoved = true;
        }
        var notches = input.Scroll + (input.GetKeyDown(Key.Plus) ? 1f : 0f) - (input.GetKeyDown(Key.Minus) ? 1f : 0f);
        if (notches != 0f && Controller.AimCamera.Exists())
        {
            Zoom(Controller.AimCamera, notches);
        }
    }

    private static float Held(Engine.Input.InputState input, Key key, Key other) => input.GetKey(key) || input.GetKey(other) ? 1f : 0f;

    // Narrows the view by a step a notch (widens it for a negative one), within the tuned limits; a view whose own
    // field of view lies outside them can always come back to it.
    private void Zoom(ViewCamera camera, float notches)
    {
        if (_zoomed != camera)
        {
            EndUnzoom();
            _zoomed = camera;
            _ownFieldOfView = camera.FieldOfView;
        }
        var settings = Controller.Settings;
        var narrowest = MathF.Min(settings.minFieldOfView, _ownFieldOfView);
        var widest = MathF.Max(settings.maxFieldOfView, _ownFieldOfView);
        camera.FieldOfView = Math.Clamp(camera.FieldOfView - notches * settings.zoomStep, narrowest, widest);
    }

    // Eases the zoomed view back to its own field of view as the view recentres.
    private void Unzoom()
    {
        if (!_zoomed.Exists())
        {
            _zoomed = null;
            return;
        }
        var camera = _zoomed;
        _unzoom?.Kill();
        _unzoom = Tweens.To(Controller.Runtime, () => camera.FieldOfView, value => camera.FieldOfView = value, _ownFieldOfView, Controller.Settings.RecenteringCamTime)
            .SetEase(Controller.Settings.MoveCurve)
            .OnComplete(() =>
            {
                _unzoom = null;
                _zoomed = null;
            });
    }

    // Puts a view still easing back straight at its own field of view.
    private void EndUnzoom()
    {
        _unzoom?.Kill();
        _unzoom = null;
        if (_zoomed.Exists())
        {
            _zoomed.FieldOfView = _ownFieldOfView;
        }
        _zoomed = null;
    }

    private void RotateCam(PanTiltAim aim)
    {
        aim.Horizontal.InputAxisValue = _speed.X + _speedLimit.X + Degrees(aim.Horizontal, _mouseTurn.X, _keyTurn.X);
        aim.Vertical.InputAxisValue = _speed.Y + _speedLimit.Y + Degrees(aim.Vertical, _mouseTurn.Y, _keyTurn.Y);
        if (Controller.Runtime.Module<CameraSystem>().DeltaTime > 0f)
        {
            _mouseTurn = Vector2.Zero;
        }
        StableCam(aim);
    }

    // The axis input that turns it by the mouse's degrees over this frame and at the keys' degrees a second: an
    // axis turns at its input × its top speed.
    private float Degrees(AimAxis axis, float mouse, float keysPerSecond)
    {
        var frameTime = Controller.Runtime.Module<CameraSystem>().DeltaTime;
        if (axis.MaxSpeed == 0f || frameTime <= 0f)
        {
            return 0f;
        }
        return (mouse / frameTime + keysPerSecond) / axis.MaxSpeed;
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
        _mouseTurn = Vector2.Zero;
        _keyTurn = Vector2.Zero;
        if (_aimStage is not null)
        {
            _aimStage.Horizontal.InputAxisValue = 0f;
            _aimStage.Vertical.InputAxisValue = 0f;
        }
    }
}
