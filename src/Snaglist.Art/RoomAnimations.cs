using System.Numerics;
using Snaglist.Engine.Animation;

namespace Snaglist.Art;

/// <summary>
/// The animations a found defect can play on its look, by name: a rattle ("Shake"), a loose part swinging
/// down about its top edge ("Swing"), a sag that stays sagged ("Sag") and a swell and shrink ("Pulse"). The
/// trigger that starts each is its own name; each animator rests in a pose-free idle, so whatever pose an
/// animation ends in is kept.
/// </summary>
public static class RoomAnimations
{
    public const string IdleState = "Idle";

    private static readonly Dictionary<string, Func<AnimationClip>> s_clips = new(StringComparer.Ordinal)
    {
        ["Shake"] = Shake,
        ["Swing"] = Swing,
        ["Sag"] = Sag,
        ["Pulse"] = Pulse,
    };

    private static readonly Lazy<AnimatorController> s_controller = new(Create);

    public static IEnumerable<string> Names => s_clips.Keys;

    public static bool Contains(string name) => s_clips.ContainsKey(name);

    /// <summary>
    /// The one controller every defect's look uses: the trigger of each animation's name plays it once from
    /// wherever the animator is, then rests. Each animator keeps its own state.
    /// </summary>
    public static AnimatorController Controller => s_controller.Value;

    private static AnimatorController Create()
    {
        var controller = new AnimatorController("Defect");
        var idle = controller.AddState(IdleState);
        controller.DefaultState = idle;
        foreach (var (name, makeClip) in s_clips)
        {
            controller.AddTrigger(name);
            var play = controller.AddState(name, makeClip());
            controller.AnyState.AddTransition(play).WhenTrigger(name);
            play.AddTransition(idle).WithExitTime(1f);
        }
        return controller;
    }

    private static AnimationClip Shake()
    {
        var clip = new AnimationClip("Shake", 0.8f);
        clip.AddEulerTrack()
            .Key(0f, Vector3.Zero)
            .Key(0.1f, new Vector3(0f, 0f, 9f))
            .Key(0.2f, new Vector3(0f, 0f, -8f))
            .Key(0.3f, new Vector3(0f, 0f, 7f))
            .Key(0.4f, new Vector3(0f, 0f, -5f))
            .Key(0.55f, new Vector3(0f, 0f, 3f))
            .Key(0.8f, Vector3.Zero, KeyInterpolation.EaseInOut);
        return clip;
    }

    private static AnimationClip Swing()
    {
        var clip = new AnimationClip("Swing", 1.2f);
        clip.AddEulerTrack()
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(0.35f, new Vector3(-38f, 0f, 0f), KeyInterpolation.EaseInOut)
            .Key(0.65f, new Vector3(-22f, 0f, 0f), KeyInterpolation.EaseInOut)
            .Key(0.9f, new Vector3(-32f, 0f, 0f), KeyInterpolation.EaseInOut)
            .Key(1.2f, new Vector3(-28f, 0f, 0f));
        return clip;
    }

    private static AnimationClip Sag()
    {
        var clip = new AnimationClip("Sag", 0.9f);
        clip.AddPositionTrack()
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(0.3f, new Vector3(0f, -0.09f, 0f), KeyInterpolation.EaseInOut)
            .Key(0.55f, new Vector3(0f, -0.05f, 0f), KeyInterpolation.EaseInOut)
            .Key(0.9f, new Vector3(0f, -0.07f, 0f));
        clip.AddEulerTrack()
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(0.3f, new Vector3(0f, 0f, 4f), KeyInterpolation.EaseInOut)
            .Key(0.9f, new Vector3(0f, 0f, 2.5f));
        return clip;
    }

    private static AnimationClip Pulse()
    {
        var clip = new AnimationClip("Pulse", 0.7f);
        clip.AddScaleTrack()
            .Key(0f, Vector3.One, KeyInterpolation.EaseInOut)
            .Key(0.25f, new Vector3(1.2f), KeyInterpolation.EaseInOut)
            .Key(0.45f, new Vector3(0.95f), KeyInterpolation.EaseInOut)
            .Key(0.7f, Vector3.One);
        return clip;
    }
}
