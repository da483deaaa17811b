namespace Snaglist.Engine.Animation;

/// <summary>
/// How a transition condition tests its parameter: <see cref="If"/> holds for a set trigger or a true bool,
/// <see cref="IfNot"/> for a false bool; the others compare a float or int with the threshold.
/// </summary>
public enum AnimatorConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
