namespace Snaglist.Engine.Core;

/// <summary>
/// A piece of the engine (tweens, physics, UI events, cameras…) that a runtime creates on first use with
/// <see cref="Runtime.Module{T}"/>; it hooks its per-frame work into the stages it needs when attached.
/// </summary>
public interface IRuntimeModule
{
    void Attach(Runtime runtime);
}
