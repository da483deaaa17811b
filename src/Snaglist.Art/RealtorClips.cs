using System.Numerics;
using Snaglist.Engine.Animation;

namespace Snaglist.Art;

/// <summary>
/// The realtor's clips, for the figure of <see cref="RealtorArt"/>: an idle breath, a talk (nodding head, a
/// presenting gesture of the right hand) and a despair (hands to the head, the body slumping). The talk and the
/// despair end with an event calling the method their caller names; both end in the rest pose, so going back
/// to idle does not jump.
/// </summary>
public static class RealtorClips
{
    public const string IdleName = "Idle";
    public const string TalkName = "Talk";
    public const string DespairName = "Despair";

    public const float TalkLength = 2.4f;
    public const float DespairLength = 2.2f;
    public const float IdleLength = 2.4f;

    // Paths from the animator's object (the figure's model).
    public const string BodyPath = "Body";
    public const string HeadPath = "Body/Head";
    public const string LeftArmPath = "Body/ArmL";
    public const string RightArmPath = "Body/ArmR";
    public const string LeftForearmPath = "Body/ArmL/ForearmL";
    public const string RightForearmPath = "Body/ArmR/ForearmR";

    /// <summary>Height of the hips, where the body pivots.</summary>
    public const float HipHeight = 0.84f;

    // Rest pose: arms hanging a little out from the sides, elbows a little bent forward.
    internal static readonly Quaternion LeftArmRest = Pointing(new Vector3(-0.12f, -1f, 0.02f));
    internal static readonly Quaternion RightArmRest = Pointing(new Vector3(0.12f, -1f, 0.02f));
    internal static readonly Quaternion ForearmRest = Pointing(new Vector3(0f, -1f, 0.22f));
    internal static readonly Vector3 BodyRest = new(0f, HipHeight, 0f);

    /// <summary>A slow breath: the body rises and settles, the head drifts a little.</summary>
    public static AnimationClip CreateIdleClip()
    {
        var clip = new AnimationClip(IdleName, IdleLength, loop: true);
        clip.AddPositionTrack(BodyPath)
            .Key(0f, BodyRest, KeyInterpolation.EaseInOut)
            .Key(IdleLength / 2f, BodyRest + new Vector3(0f, 0.012f, 0f), KeyInterpolation.EaseInOut)
            .Key(IdleLength, BodyRest);
        clip.AddEulerTrack(HeadPath)
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(IdleLength / 2f, new Vector3(-2f, 3f, 0f), KeyInterpolation.EaseInOut)
            .Key(IdleLength, Vector3.Zero);
        KeyRest(clip, IdleLength);
        return clip;
    }

    /// <summary>Nods while speaking and presents with the right hand twice, then comes back to rest.</summary>
    public static AnimationClip CreateTalkClip(string finishedEvent)
    {
        const float End = TalkLength;
        var clip = new AnimationClip(TalkName, End);
        clip.AddEulerTrack(HeadPath)
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(0.3f, new Vector3(9f, -6f, 0f), KeyInterpolation.EaseInOut)
            .Key(0.6f, new Vector3(-4f, -2f, 0f), KeyInterpolation.EaseInOut)
            .Key(0.9f, new Vector3(9f, 6f, 3f), KeyInterpolation.EaseInOut)
            .Key(1.2f, new Vector3(-4f, 2f, 0f), KeyInterpolation.EaseInOut)
            .Key(1.5f, new Vector3(8f, -5f, -3f), KeyInterpolation.EaseInOut)
            .Key(1.8f, new Vector3(-3f, 0f, 0f), KeyInterpolation.EaseInOut)
            .Key(2.1f, new Vector3(5f, 0f, 0f), KeyInterpolation.EaseInOut)
            .Key(End, Vector3.Zero);
        clip.AddEulerTrack(BodyPath)
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(0.8f, new Vector3(0f, -6f, 0f), KeyInterpolation.EaseInOut)
            .Key(1.6f, new Vector3(0f, 5f, 0f), KeyInterpolation.EaseInOut)
            .Key(End, Vector3.Zero);

        // The right arm comes forward with the palm up, opens out, and does it again.
        var armForward = Pointing(new Vector3(0.35f, -0.55f, 0.75f));
        var armOpen = Pointing(new Vector3(0.75f, -0.45f, 0.45f));
        var forearmUp = Local(armForward, new Vector3(0.1f, 0.3f, 0.95f));
        var forearmOpen = Local(armOpen, new Vector3(0.6f, 0.25f, 0.75f));
        KeyTwice(clip.AddRotationTrack(RightArmPath), RightArmRest, armForward, armOpen, End);
        KeyTwice(clip.AddRotationTrack(RightForearmPath), ForearmRest, forearmUp, forearmOpen, End);

        // The left hand comes up a little in front, as if holding papers.
        var leftHold = Pointing(new Vector3(-0.15f, -0.9f, 0.35f));
        KeyHold(clip.AddRotationTrack(LeftArmPath), LeftArmRest, leftHold, 0.5f, 1.9f, End);
        KeyHold(clip.AddRotationTrack(LeftForearmPath), ForearmRest, Local(leftHold, new Vector3(0.15f, 0.05f, 1f)), 0.5f, 1.9f, End);
        clip.AddPositionTrack(BodyPath).Key(0f, BodyRest).Key(End, BodyRest);
        clip.AddEvent(End, finishedEvent);
        return clip;
    }

    /// <summary>Both hands go to the head, the body slumps forward and the head shakes, then it straightens up.</summary>
    public static AnimationClip CreateDespairClip(string finishedEvent)
    {
        const float End = DespairLength;
        var clip = new AnimationClip(DespairName, End);

        // Elbows out and up, forearms bent in so that the hands clutch the sides of the head.
        var leftUp = Pointing(new Vector3(-0.72f, 0.66f, 0.2f));
        var rightUp = Pointing(new Vector3(0.72f, 0.66f, 0.2f));
        var leftClutch = Local(leftUp, new Vector3(0.88f, 0.42f, 0.2f));
        var rightClutch = Local(rightUp, new Vector3(-0.88f, 0.42f, 0.2f));
        KeyHold(clip.AddRotationTrack(LeftArmPath), LeftArmRest, leftUp, 0.4f, End - 0.45f, End);
        KeyHold(clip.AddRotationTrack(RightArmPath), RightArmRest, rightUp, 0.4f, End - 0.45f, End);
        KeyHold(clip.AddRotationTrack(LeftForearmPath), ForearmRest, leftClutch, 0.4f, End - 0.45f, End);
        KeyHold(clip.AddRotationTrack(RightForearmPath), ForearmRest, rightClutch, 0.4f, End - 0.45f, End);

        clip.AddEulerTrack(BodyPath)
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(0.45f, new Vector3(16f, 0f, 0f), KeyInterpolation.EaseInOut)
            .Key(1.7f, new Vector3(20f, 0f, 0f), KeyInterpolation.EaseInOut)
            .Key(End, Vector3.Zero);
        clip.AddPositionTrack(BodyPath)
            .Key(0f, BodyRest, KeyInterpolation.EaseInOut)
            .Key(0.45f, BodyRest - new Vector3(0f, 0.07f, 0f), KeyInterpolation.EaseInOut)
            .Key(1.7f, BodyRest - new Vector3(0f, 0.08f, 0f), KeyInterpolation.EaseInOut)
            .Key(End, BodyRest);
        clip.AddEulerTrack(HeadPath)
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(0.45f, new Vector3(18f, 0f, 0f), KeyInterpolation.EaseInOut)
            .Key(0.75f, new Vector3(20f, -12f, 0f), KeyInterpolation.EaseInOut)
            .Key(1.05f, new Vector3(20f, 12f, 0f), KeyInterpolation.EaseInOut)
            .Key(1.35f, new Vector3(22f, -10f, 0f), KeyInterpolation.EaseInOut)
            .Key(1.7f, new Vector3(22f, 0f, 0f), KeyInterpolation.EaseInOut)
            .Key(End, Vector3.Zero);
        clip.AddEvent(End, finishedEvent);
        return clip;
    }

    /// <summary>The rotation that turns a limb hanging straight down (along −Y) to point along <paramref name="direction"/>.</summary>
    internal static Quaternion Pointing(Vector3 direction) => ArtParts.Turn(-Vector3.UnitY, Vector3.Normalize(direction));

    /// <summary>The local rotation of a child limb that points along <paramref name="direction"/> (in the body's frame) under a parent turned by <paramref name="parent"/>.</summary>
    internal static Quaternion Local(Quaternion parent, Vector3 direction)
        => Pointing(Vector3.Transform(direction, Quaternion.Conjugate(parent)));

    // Out of the rest pose into a pose, held from reached until leaves, and back to rest at the end.
    private static void KeyHold(AnimationTrack<Quaternion> track, Quaternion rest, Quaternion pose, float reached, float leaves, float end)
        => track
            .Key(0f, rest, KeyInterpolation.EaseInOut)
            .Key(reached, pose, KeyInterpolation.EaseInOut)
            .Key(leaves, pose, KeyInterpolation.EaseInOut)
            .Key(end, rest);

    // The presenting gesture: from rest to the first pose and the second, twice, and back to rest by 2 s.
    private static void KeyTwice(AnimationTrack<Quaternion> track, Quaternion rest, Quaternion first, Quaternion second, float end)
        => track
            .Key(0f, rest, KeyInterpolation.EaseInOut)
            .Key(0.4f, first, KeyInterpolation.EaseInOut)
            .Key(0.8f, second, KeyInterpolation.EaseInOut)
            .Key(1.2f, first, KeyInterpolation.EaseInOut)
            .Key(1.6f, second, KeyInterpolation.EaseInOut)
            .Key(2.0f, rest, KeyInterpolation.EaseInOut)
            .Key(end, rest);

    private static void KeyRest(AnimationClip clip, float end)
    {
        clip.AddRotationTrack(LeftArmPath).Key(0f, LeftArmRest).Key(end, LeftArmRest);
        clip.AddRotationTrack(RightArmPath).Key(0f, RightArmRest).Key(end, RightArmRest);
        clip.AddRotationTrack(LeftForearmPath).Key(0f, ForearmRest).Key(end, ForearmRest);
        clip.AddRotationTrack(RightForearmPath).Key(0f, ForearmRest).Key(end, ForearmRest);
        clip.AddEulerTrack(BodyPath).Key(0f, Vector3.Zero).Key(end, Vector3.Zero);
    }
}
