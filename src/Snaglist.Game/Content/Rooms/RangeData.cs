namespace Snaglist.Game.Content.Rooms;

/// <summary>A number range: a random draw is uniform between its ends.</summary>
public sealed class RangeData
{
    public float min;

    public float max;
}
