namespace Snaglist.Engine.Animation;

/// <summary>How a track moves from a key to the next one: evenly, easing in and out, or holding until the next key.</summary>
public enum KeyInterpolation
{
    Linear,
    EaseInOut,
    Step,
}
