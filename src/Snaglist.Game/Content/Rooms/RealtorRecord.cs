using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>
/// Where a step's realtor stands, on the room's floor, and what he says there: <paramref name="Talk"/> while he
/// talks at the step's start, <paramref name="Done"/> while he despairs at its end; null where he says nothing.
/// </summary>
public sealed record RealtorRecord(Vector3 Position, string? Talk = null, string? Done = null)
{
    /// <summary>The most characters a line may have: as many as his speech bubble holds in three lines.</summary>
    public const int MaxLineLength = 60;
}
