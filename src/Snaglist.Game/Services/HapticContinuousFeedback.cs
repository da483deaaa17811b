using System.Collections;
using Snaglist.Engine.Core;
using Snaglist.Engine.Routines;

namespace Snaglist.Game.Services;

/// <summary>
/// A vibration repeated for a span of time: one request every few frames. The haptics manager's least delay
/// between played haptics still thins what is felt.
/// </summary>
public sealed class HapticContinuousFeedback : Component
{
    // References
    public HapticFeedbackEventChannel? eventChannel;

    // Tuning
    public HapticFeedbackType? type;

    /// <summary>Frames between two requests; below 1 counts as 1.</summary>
    public int framesFrequency = 1;

    /// <summary>Requests the vibration now and every <see cref="framesFrequency"/> frames until <paramref name="duration"/> game seconds have passed.</summary>
    public Coroutine? Call(float duration)
    {
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Warning($"{this} is inactive; its continuous vibration is skipped.");
            return null;
        }
        return StartCoroutine(Repeat(duration));
    }

    /// <summary>Stops every running repetition.</summary>
    public void Stop() => StopAllCoroutines();

    private IEnumerator Repeat(float duration)
    {
        var start = Runtime.Time.TimeAsDouble;
        var wait = new WaitForFrames(Math.Max(1, framesFrequency));
        while (Runtime.Time.TimeAsDouble < start + duration)
        {
            HapticRequest.Raise(eventChannel, type, this, Runtime.Log);
            yield return wait;
        }
    }
}
