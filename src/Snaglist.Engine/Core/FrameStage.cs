namespace Snaglist.Engine.Core;

/// <summary>
/// The points of the frame where engine modules plug in their work. A frame runs, in order: input
/// (<see cref="Input"/>, with main-thread completions), UI events, fixed steps (FixedUpdate then
/// <see cref="Physics"/>, 0..n times), Start and Update, routines, <see cref="Tweens"/>,
/// <see cref="Animation"/>, LateUpdate, <see cref="Camera"/>, <see cref="Draw"/>, then deferred destruction.
/// </summary>
public enum FrameStage
{
    Input,
    UIEvents,
    Physics,
    Tweens,
    Animation,
    Camera,
    Draw,
}
