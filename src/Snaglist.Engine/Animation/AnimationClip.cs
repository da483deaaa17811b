using System.Numerics;

namespace Snaglist.Engine.Animation;

/// <summary>
/// A short animation: keyed tracks on the animator's object and its children (transform position, rotation
/// and scale, or any float, vector or colour property of a component) and events at times that call a method.
/// The realtor's talk, a button's press and the cost text's float-up are clips.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length;

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds one pass takes.</summary>
    public float Length
    {
        get => _length;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The clip '{Name}' needs a length of 0 seconds or more.");
            }
            _length = value;
        }
    }

    /// <summary>A looping clip starts over after each pass; one that does not loop holds its last pose.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>The events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Counts changes to the tracks and events, so that animators bound to the clip bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>A track for the property <paramref name="property"/> of the component named <paramref name="componentType"/>.</summary>
    public AnimationTrack<T> AddTrack<T>(string path, string componentType, string property) where T : struct
    {
        var track = new AnimationTrack<T>(path, componentType, property);
        _tracks.Add(track);
        Version++;
        return track;
    }

    public AnimationTrack<Vector3> AddPositionTrack(string path = "") => AddTrack<Vector3>(path, "Transform", "LocalPosition");

    public AnimationTrack<Quaternion> AddRotationTrack(string path = "") => AddTrack<Quaternion>(path, "Transform", "LocalRotation");

    /// <summary>A rotation keyed as Euler angles (pitch, yaw, roll in degrees), interpolated angle by angle.</summary>
    public AnimationTrack<Vector3> AddEulerTrack(string path = "") => AddTrack<Vector3>(path, "Transform", "LocalEulerAngles");

    public AnimationTrack<Vector3> AddScaleTrack(string path = "") => AddTrack<Vector3>(path, "Transform", "LocalScale");

    public AnimationEvent AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public AnimationEvent AddEvent(float time, string functionName, string argument)
        => AddEvent(new AnimationEvent(time, functionName) { StringParameter = argument });

    public AnimationEvent AddEvent(float time, string functionName, float argument)
        => AddEvent(new AnimationEvent(time, functionName) { FloatParameter = argument });

    public AnimationEvent AddEvent(float time, string functionName, int argument)
        => AddEvent(new AnimationEvent(time, functionName) { IntParameter = argument });

    public AnimationEvent AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > animationEvent.Time)
        {
            index--;
        }
        _events.Insert(index, animationEvent);
        Version++;
        return animationEvent;
    }

    public override string ToString() => Name;
}
