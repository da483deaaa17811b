using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Engine.UI;

namespace Snaglist.Art;

/// <summary>
/// The animation controller every animated button shares: "Down" squashes the button's body and pushes its face
/// onto the lip, "Up" is its exact mirror (so a release half way through a press comes back from where it got to),
/// "Show" pops the body in with a small overshoot and "Hide" pops it away.
/// </summary>
public static class ButtonAnimations
{
    /// <summary>The child that scales: everything the button draws.</summary>
    public const string Body = "Body";

    /// <summary>The body's child that a press pushes down.</summary>
    public const string Face = "Face";

    /// <summary>How far, in canvas units, the lip shows under the face at rest.</summary>
    public const float LipDepth = 14f;

    public const float DownLength = 0.08f;
    public const float UpLength = 0.16f;
    public const float ShowLength = 0.3f;
    public const float HideLength = 0.2f;

    private const float PressedScale = 0.94f;
    private const float PopScale = 1.08f;

    private static readonly string s_facePath = Body + "/" + Face;
    private static readonly Vector2 s_pressedFace = new(0f, -LipDepth * 0.7f);

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Button");
        controller.AddBool("IsPressed");
        controller.DefaultState = controller.AddState("Up", Press("Up", UpLength, from: 1f, to: 0f));
        controller.AddState("Down", Press("Down", DownLength, from: 0f, to: 1f));

        controller.AddState("Show", Pop("Show", ShowLength, from: 0f, to: 1f, peakAt: 0.65f));
        controller.AddState("Hide", Pop("Hide", HideLength, from: 1f, to: 0f, peakAt: 0.35f));
        return controller;
    }

    /// <summary>
    /// A controller for a button that does something of its own at rest (a pin breathing): "Down" and "Up"
    /// squash and restore its body as on any button, and once "Up" has played the resting state takes over again.
    /// </summary>
    public static AnimatorController Resting(string name, AnimationClip rest)
    {
        var controller = new AnimatorController(name);
        controller.AddBool("IsPressed");
        var resting = controller.AddState(rest.Name, rest);
        controller.DefaultState = resting;
        controller.AddState("Down", Press("Down", DownLength, from: 0f, to: 1f, pushFace: false));
        controller.AddState("Up", Press("Up", UpLength, from: 1f, to: 0f, pushFace: false)).AddTransition(resting).WithExitTime(1f);
        return controller;
    }

    // A press and its release share one shape, played one way or the other, so each mirrors the other's progress.
    private static AnimationClip Press(string name, float length, float from, float to, bool pushFace = true)
    {
        var clip = new AnimationClip(name, length);
        clip.AddScaleTrack(Body)
            .Key(0f, Scale(from), KeyInterpolation.EaseInOut)
            .Key(length, Scale(to));
        if (!pushFace)
        {
            return clip;
        }
        clip.AddTrack<Vector2>(s_facePath, nameof(RectTransform), nameof(RectTransform.AnchoredPosition))
            .Key(0f, s_pressedFace * from, KeyInterpolation.EaseInOut)
            .Key(length, s_pressedFace * to);
        return clip;
    }

    private static Vector3 Scale(float pressed)
    {
        var scale = 1f + (PressedScale - 1f) * pressed;
        return new Vector3(scale, scale, 1f);
    }

    // The body grows a little past its size on the way between its two scales, the face resting on top.
    private static AnimationClip Pop(string name, float length, float from, float to, float peakAt)
    {
        var clip = new AnimationClip(name, length);
        clip.AddScaleTrack(Body)
            .Key(0f, new Vector3(from, from, 1f), KeyInterpolation.EaseInOut)
            .Key(length * peakAt, new Vector3(PopScale, PopScale, 1f), KeyInterpolation.EaseInOut)
            .Key(length, new Vector3(to, to, 1f));
        clip.AddTrack<Vector2>(s_facePath, nameof(RectTransform), nameof(RectTransform.AnchoredPosition)).Key(0f, Vector2.Zero);
        return clip;
    }
}
