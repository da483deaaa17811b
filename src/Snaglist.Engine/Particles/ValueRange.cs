namespace Snaglist.Engine.Particles;

/// <summary>A number picked between a minimum and a maximum each time a particle is born; equal ends give a constant.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public ValueRange(float constant) : this(constant, constant)
    {
    }

    public static implicit operator ValueRange(float constant) => new(constant);

    /// <summary>The value at <paramref name="t"/> from 0 (minimum) to 1 (maximum).</summary>
    public float Evaluate(float t) => Min + (Max - Min) * t;
}
