namespace Snaglist.Engine.Animation;

/// <summary>
/// A call made when a clip's playback passes <see cref="Time"/>: the public method named
/// <see cref="FunctionName"/> on a component of the animator's object, with no argument or with one of the
/// string, float or int arguments (whichever the method takes), or with the event itself.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        if (float.IsNaN(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "An event's time is seconds from the clip's start, 0 or more.");
        }
        Time = time;
        FunctionName = functionName;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    public string? StringParameter { get; init; }

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }

    public override string ToString() => $"{FunctionName} at {Time}s";
}
