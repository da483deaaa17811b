using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>Where a step's realtor stands, on the room's floor.</summary>
public sealed record RealtorRecord(Vector3 Position);
