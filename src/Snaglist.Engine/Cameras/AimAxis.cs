using Snaglist.Engine.Core;

namespace Snaglist.Engine.Cameras;

/// <summary>
/// One axis of a camera's look-around (a pan or a tilt, in degrees): the game feeds it an input each frame,
/// and it turns at up to <see cref="MaxSpeed"/>, easing in and out, clamped to its range or wrapping round it.
/// </summary>
public sealed class AimAxis
{
    // Tuning
    public float MinValue { get; set; } = -180f;

    public float MaxValue { get; set; } = 180f;

    /// <summary>Wraps round the range (a full turn, -180..180) instead of stopping at its ends.</summary>
    public bool Wrap { get; set; }

    /// <summary>Units per second at an input of 1.</summary>
    public float MaxSpeed { get; set; } = 300f;

    /// <summary>Seconds to speed up from rest to full speed; 0 reaches it at once.</summary>
    public float AccelTime { get; set; }

    /// <summary>Seconds to slow down from full speed to rest; 0 stops at once.</summary>
    public float DecelTime { get; set; }

    public bool InvertInput { get; set; }

    // Run-time state
    public float Value { get; set; }

    /// <summary>Set by the game each frame (a drag, a stick); 1 turns at <see cref="MaxSpeed"/>.</summary>
    public float InputAxisValue { get; set; }

    /// <summary>Units per second the axis is turning at now.</summary>
    public float Speed { get; private set; }

    /// <summary>Moves the speed toward the input's speed, turns by it, then clamps or wraps the value.</summary>
    public void Update(float deltaTime)
    {
        if (deltaTime > 0f)
        {
            var input = InvertInput ? -InputAxisValue : InputAxisValue;
            var target = input * MaxSpeed;
            var speedingUp = MathF.Abs(target) > MathF.Abs(Speed) && (Speed == 0f || MathF.Sign(target) == MathF.Sign(Speed));
            var rampTime = speedingUp ? AccelTime : DecelTime;
            Speed = rampTime <= 0f
                ? target
                : MathUtil.MoveTowards(Speed, target, MathF.Abs(MaxSpeed) / rampTime * deltaTime);
            Value += Speed * deltaTime;
        }
        Constrain();
    }

    /// <summary>Brings the value into the range: wrapped round it, or clamped (and stopped) at its ends.</summary>
    public void Constrain()
    {
        if (Wrap)
        {
            var range = MaxValue - MinValue;
            if (range > 0f && (Value < MinValue || Value >= MaxValue))
            {
                Value = MinValue + MathUtil.Repeat(Value - MinValue, range);
            }
            return;
        }
        if (Value > MaxValue)
        {
            Value = MaxValue;
            Speed = MathF.Min(Speed, 0f);
        }
        else if (Value < MinValue)
        {
            Value = MinValue;
            Speed = MathF.Max(Speed, 0f);
        }
    }
}
