namespace Snaglist.Engine.Animation;

/// <summary>What an animator is playing on a layer: which state, how long a pass takes and how far it has got.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(int shortNameHash, float length, float normalizedTime, float speed, bool loop)
    {
        ShortNameHash = shortNameHash;
        Length = length;
        NormalizedTime = normalizedTime;
        Speed = speed;
        IsLooping = loop;
    }

    public int ShortNameHash { get; }

    /// <summary>Seconds one pass takes: the clip's length over the state's speed.</summary>
    public float Length { get; }

    /// <summary>Passes played: the whole part counts completed passes (2.3 is 30 % into the third), for any clip.</summary>
    public float NormalizedTime { get; }

    public float Speed { get; }

    public bool IsLooping { get; }

    public bool IsName(string name) => Animator.StringToHash(name) == ShortNameHash;
}
