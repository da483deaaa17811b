using System.Numerics;
using Snaglist.Engine.Animation;

namespace Snaglist.Art;

/// <summary>
/// The animations a found defect can play on its look, by name: a rattle ("Shake"), a loose part swinging
/// down about its top edge ("Swing"), a sag that stays sagged ("Sag"), a swell and shrink ("Pulse"), a stain
/// spreading ("Seep"), a shelf dipping about its sound end ("Droop"), a door swinging on its hinge ("Creak"), a
/// tap head turning ("Twist"), water heaving ("Gurgle"), a flap flicking up and back ("Flick") and a fitting
/// swinging on its flex ("Dangle"). The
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
        ["Seep"] = Seep,
        ["Droop"] = Droop,
        ["Creak"] = Creak,
        ["Twist"] = Twist,
        ["Gurgle"] = Gurgle,
        ["Flick"] = Flick,
        ["Dangle"] = Dangle,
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

    // The stain grows a little and stays grown, as if the wet spread while the player looked.
    private static AnimationClip Seep()
    {
        var clip = new AnimationClip("Seep", 1.2f);
        clip.AddScaleTrack()
            .Key(0f, Vector3.One, KeyInterpolation.EaseInOut)
            .Key(0.5f, new Vector3(1.14f, 1.18f, 1f), KeyInterpolation.EaseInOut)
            .Key(1.2f, new Vector3(1.1f, 1.14f, 1f));
        return clip;
    }

    // Tips about the pivot's Z (the loose end down), bounces and settles lower than it was.
    private static AnimationClip Droop()
    {
        var clip = new AnimationClip("Droop", 1f);
        clip.AddEulerTrack()
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(0.25f, new Vector3(0f, 0f, -9f), KeyInterpolation.EaseInOut)
            .Key(0.5f, new Vector3(0f, 0f, -3f), KeyInterpolation.EaseInOut)
            .Key(0.75f, new Vector3(0f, 0f, -6f), KeyInterpolation.EaseInOut)
            .Key(1f, new Vector3(0f, 0f, -5f));
        return clip;
    }

    // Swings open about the hinge's Y, creaks back and comes to rest where it hung.
    private static AnimationClip Creak()
    {
        var clip = new AnimationClip("Creak", 1.6f);
        clip.AddEulerTrack()
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(0.45f, new Vector3(0f, 30f, -4f), KeyInterpolation.EaseInOut)
            .Key(0.9f, new Vector3(0f, -8f, 2f), KeyInterpolation.EaseInOut)
            .Key(1.25f, new Vector3(0f, 10f, -1f), KeyInterpolation.EaseInOut)
            .Key(1.6f, Vector3.Zero);
        return clip;
    }

    // Half a turn one way about Y and back, as a hand trying to shut the tap off.
    private static AnimationClip Twist()
    {
        var clip = new AnimationClip("Twist", 1f);
        clip.AddEulerTrack()
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(0.4f, new Vector3(0f, 160f, 0f), KeyInterpolation.EaseInOut)
            .Key(0.6f, new Vector3(0f, 160f, 0f), KeyInterpolation.EaseInOut)
            .Key(1f, Vector3.Zero);
        return clip;
    }

    // Standing water heaving up and down in a few slow swells.
    private static AnimationClip Gurgle()
    {
        var clip = new AnimationClip("Gurgle", 1.5f);
        clip.AddScaleTrack()
            .Key(0f, Vector3.One, KeyInterpolation.EaseInOut)
            .Key(0.3f, new Vector3(1.02f, 3f, 1.02f), KeyInterpolation.EaseInOut)
            .Key(0.6f, new Vector3(0.99f, 0.6f, 0.99f), KeyInterpolation.EaseInOut)
            .Key(0.95f, new Vector3(1.01f, 2f, 1.01f), KeyInterpolation.EaseInOut)
            .Key(1.5f, Vector3.One);
        return clip;
    }

    // Lifts further about the hinge's X, slaps back past rest and settles.
    private static AnimationClip Flick()
    {
        var clip = new AnimationClip("Flick", 1f);
        clip.AddEulerTrack()
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(0.2f, new Vector3(-22f, 0f, 0f), KeyInterpolation.EaseInOut)
            .Key(0.45f, new Vector3(18f, 0f, 0f), KeyInterpolation.EaseInOut)
            .Key(0.7f, new Vector3(-6f, 0f, 0f), KeyInterpolation.EaseInOut)
            .Key(1f, Vector3.Zero);
        return clip;
    }

    // A pendulum about the ceiling, dying away.
    private static AnimationClip Dangle()
    {
        var clip = new AnimationClip("Dangle", 2f);
        clip.AddEulerTrack()
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(0.3f, new Vector3(6f, 0f, 16f), KeyInterpolation.EaseInOut)
            .Key(0.75f, new Vector3(-4f, 0f, -12f), KeyInterpolation.EaseInOut)
            .Key(1.2f, new Vector3(3f, 0f, 7f), KeyInterpolation.EaseInOut)
            .Key(1.6f, new Vector3(-1f, 0f, -3f), KeyInterpolation.EaseInOut)
            .Key(2f, Vector3.Zero);
        return clip;
    }
}
