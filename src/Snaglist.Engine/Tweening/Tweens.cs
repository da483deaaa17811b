using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Tweening;

/// <summary>
/// Where tweens are made: values through a getter and a setter, sequences and delayed calls, each run by the
/// <see cref="TweenRunner"/> of the runtime it is started in. Transforms have their own shortcuts in
/// <see cref="TransformTweens"/>, run by the transform's runtime.
/// </summary>
public static class Tweens
{
    /// <summary>The easing of a value tween until <see cref="Tween.SetEase(Ease)"/> says otherwise.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Tweens a value from what <paramref name="getter"/> gives when the tween starts to <paramref name="end"/>.</summary>
    public static Tween To(Runtime runtime, Func<float> getter, Action<float> setter, float end, float duration)
        => Start(runtime, new ValueTween<float>(getter, setter, end, duration, Interpolation.Float, null));

    public static Tween To(Runtime runtime, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => Start(runtime, new ValueTween<Vector2>(getter, setter, end, duration, Interpolation.Vector2, null));

    public static Tween To(Runtime runtime, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => Start(runtime, new ValueTween<Vector3>(getter, setter, end, duration, Interpolation.Vector3, null));

    public static Tween To(Runtime runtime, Func<Color> getter, Action<Color> setter, Color end, float duration)
        => Start(runtime, new ValueTween<Color>(getter, setter, end, duration, Interpolation.Color, null));

    /// <summary>Tweens a rotation the shortest way round.</summary>
    public static Tween To(Runtime runtime, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
        => Start(runtime, new ValueTween<Quaternion>(getter, setter, end, duration, Interpolation.Rotation, null));

    /// <summary>An empty sequence, to fill before it starts playing in the next frame.</summary>
    public static Sequence Sequence(Runtime runtime) => Start(runtime, new Sequence());

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="seconds"/> (real time unless
    /// <paramref name="ignoreTimeScale"/> is false); the handle can kill it first, and then it never runs.
    /// </summary>
    public static Tween DelayedCall(Runtime runtime, float seconds, Action action, bool ignoreTimeScale = true)
        => Start(runtime, new DelayedCallTween(seconds, action)).SetUpdate(ignoreTimeScale);

    /// <summary>Kills every tween of <paramref name="runtime"/>; see <see cref="TweenRunner.KillAll"/>.</summary>
    public static void KillAll(Runtime runtime, bool complete = false)
        => runtime.FindModule<TweenRunner>()?.KillAll(complete);

    internal static Tween To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate, EngineObject target)
        where T : struct
        => Start(target.OwningRuntime, new ValueTween<T>(getter, setter, end, duration, interpolate, target));

    private static T Start<T>(Runtime runtime, T tween) where T : Tween
    {
        runtime.Module<TweenRunner>().Add(tween);
        return tween;
    }
}
