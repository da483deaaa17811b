using Snaglist.Engine.Core;
using Snaglist.Game.Content.Rooms;

namespace Snaglist.Game.Content.Tuning;

/// <summary>
/// The look of every room: the colour of a defect's outline, the indoor haze (its colour, where it starts and
/// where it hides all, in metres), how much faces turned from the light darken, and the look-around a find
/// camera gets when its room file gives no pan or tilt.
/// </summary>
public sealed record RoomLookTuning(
    Color OutlineColor,
    Color HazeColor,
    float FogStart,
    float FogEnd,
    float LightStrength,
    AxisRecord Pan,
    AxisRecord Tilt);
