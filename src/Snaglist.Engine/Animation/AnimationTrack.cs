using System.Reflection;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Animation;

/// <summary>
/// The keyed values of one property over a clip: an object found by its path below the animator's object
/// ("" is the object itself, "Hand/Finger" a grandchild), a component type by name and a property of it.
/// </summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path, string componentType, string property, Type valueType)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentException.ThrowIfNullOrEmpty(componentType);
        ArgumentException.ThrowIfNullOrEmpty(property);
        Path = path;
        ComponentType = componentType;
        Property = property;
        ValueType = valueType;
    }

    public string Path { get; }

    /// <summary>The name of the component's type or of one of its base types, such as "Transform" or "Text".</summary>
    public string ComponentType { get; }

    public string Property { get; }

    public Type ValueType { get; }

    public abstract int KeyCount { get; }

    /// <summary>The time of the last key, or 0 without keys.</summary>
    public abstract float EndTime { get; }

    /// <summary>Makes a binding that writes this track's value through <paramref name="setter"/> on <paramref name="target"/>.</summary>
    internal abstract AnimationBinding Bind(Component target, MethodInfo setter);

    public override string ToString() => $"{Path}:{ComponentType}.{Property}";
}
