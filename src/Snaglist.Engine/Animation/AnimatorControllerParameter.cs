namespace Snaglist.Engine.Animation;

/// <summary>A named value of an animator controller that transitions test: a trigger, a bool, a float or an int.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue, int index)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
        DefaultValue = defaultValue;
        Index = index;
    }

    public string Name { get; }

    public int NameHash { get; }

    public AnimatorControllerParameterType Type { get; }

    /// <summary>The starting value; a bool or trigger is 0 or 1, an int is a whole number.</summary>
    public float DefaultValue { get; }

    public bool DefaultBool => DefaultValue != 0f;

    internal int Index { get; }

    public override string ToString() => $"{Name} ({Type})";
}
