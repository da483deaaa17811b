namespace Snaglist.Engine.Animation;

/// <summary>A track resolved against one animator's objects: sampling writes the track's value into its property.</summary>
internal abstract class AnimationBinding
{
    public abstract void Sample(float time);
}
