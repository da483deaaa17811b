namespace Snaglist.Game.Content.Rooms;

/// <summary>One axis of a find camera's look-around, in degrees: its range and where it starts.</summary>
public sealed class AxisData
{
    public float min;

    public float max;

    public float value;
}
