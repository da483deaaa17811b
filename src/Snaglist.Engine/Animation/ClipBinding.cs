/*
 * Connects a clip's tracks and events to the live objects under one animator. The constructor
 * resolves each track in turn through BindTrack, which finds the node, then the component, then
 * the property setter, and leaves null in the track's slot if any step fails. Sample then writes
 * the values for a given time through the bound slots, while Fire calls the receiver of one event.
 * Slots share their index with the clip's own track and event lists, as counted at construction.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Animation;

/// <summary>
/// One clip resolved against one animator's objects. Tracks are bound when the binding is made, each to a
/// typed setter delegate, so sampling neither looks anything up nor boxes; a track that does not resolve is
/// skipped with one warning. Event receivers are looked up on the first firing of each event and cached.
/// </summary>
internal sealed class ClipBinding
{
    private readonly Animator _animator;
    private readonly AnimationClip _clip;
    private readonly AnimationBinding?[] _tracks;
    private readonly EventReceiver?[] _receivers;
    /// <summary>
    /// Tells "not searched yet" from "searched and found nothing", since both leave null in the
    /// receivers array.
    /// </summary>
    private readonly bool[] _receiverLookedUp;

    public ClipBinding(Animator animator, AnimationClip clip)
    {
        _animator = animator;
        _clip = clip;
        // Taken as the tracks are bound, so it identifies the state of the clip that the slots
        // below were built from.
        Version = clip.Version;
        _tracks = new AnimationBinding?[clip.Tracks.Count];
        for (var i = 0; i < _tracks.Length; i++)
        {
            _tracks[i] = BindTrack(clip.Tracks[i]);
        }
        _receivers = new EventReceiver?[clip.Events.Count];
        _receiverLookedUp = new bool[clip.Events.Count];
    }

    public int Version { get; }

    public AnimationClip Clip => _clip;

    public void Sample(float time)
    {
        for (var i = 0; i < _tracks.Length; i++)
        {
            _tracks[i]?.Sample(time);
        }
    }

    /// <summary>
    /// The index must lie within the event count seen at construction, because both receiver arrays
    /// were sized from it.
    /// </summary>
    public void Fire(int eventIndex)
    {
        var animationEvent = _clip.Events[eventIndex];
        if (!_receiverLookedUp[eventIndex])
        {
            // Set before the search so that a miss is remembered too: later firings do nothing
            // instead of searching and warning again.
            _receiverLookedUp[eventIndex] = true;
            _receivers[eventIndex] = FindReceiver(animationEvent);
        }
        _receivers[eventIndex]?.Invoke(animationEvent);
    }

    private AnimationBinding? BindTrack(AnimationTrack track)
    {
        var root = _animator.Transform;
        // An empty path means the animator's own object; any other is looked up from its
        // transform.
        var node = track.Path.Length == 0 ? root : root.Find(track.Path);
        if (node is null)
        {
            Warn(track, "no child at that path");
            return null;
        }
        var component = FindComponent(node.GameObject, track.ComponentType);
        if (component is null)
        {
            Warn(track, $"no {track.ComponentType} component on '{node.GameObject.Name}'");
            return null;
        }
        var setter = FindSetter(component.GetType(), track.Property, track.ValueType);
        if (setter is null)
        {
            Warn(track, $"{component.GetType().Name} has no public settable {track.ValueType.Name} property '{track.Property}'");
            return null;
        }
        return track.Bind(component, setter);
    }

    private void Warn(AnimationTrack track, string reason)
        => _animator.Runtime.Log.Warning($"Animation clip '{_clip.Name}' on '{_animator.GameObject.Name}': skipping the track at path '{track.Path}', "
            + $"property {track.ComponentType}.{track.Property}: {reason}.");

    /// <summary>
    /// Compares simple type names, without namespace, and the first match in component order wins.
    /// </summary>
    private static Component? FindComponent(GameObject gameObject, string typeName)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Climbing the base types lets a track that names a base class match a derived
            // component; the climb stops before EngineObject, so that name matches nothing.
            for (var type = components[i].GetType(); type is not null && type != typeof(EngineObject); type = type.BaseType)
            {
                if (type.Name == typeName)
                {
                    return components[i];
                }
            }
        }
        return null;
    }

    private static MethodInfo? FindSetter([DynamicallyAccessedMembers(Component.Reflected)] Type componentType, string property, Type valueType)
    {
        // Walk the properties rather than ask for one by name: a property hidden with "new" is not ambiguous here.
        foreach (var candidate in componentType.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // The type must be identical, with no conversion: a float track does not bind to an
            // int property. Indexers are passed over because their setters need extra arguments.
            if (candidate.Name == property && candidate.PropertyType == valueType
                && candidate.GetIndexParameters().Length == 0 && candidate.SetMethod is { IsPublic: true } setter)
            {
                return setter;
            }
        }
        return null;
    }

    /// <summary>
    /// Searches only the animator's own object, not its children, and takes the first component
    /// that yields a receiver.
    /// </summary>
    private EventReceiver? FindReceiver(AnimationEvent animationEvent)
    {
        var components = _animator.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var receiver = EventReceiver.Find(components[i], animationEvent);
            if (receiver is not null)
            {
                return receiver;
            }
        }
        _animator.Runtime.Log.Warning($"Animation clip '{_clip.Name}' on '{_animator.GameObject.Name}': no component has a public method "
            + $"'{animationEvent.FunctionName}' for the event at {animationEvent.Time}s.");
        return null;
    }
}
