using System.Numerics;

namespace Snaglist.Game.Gameplay.Input;

/// <summary>
/// Where a touch was pressed, where it was at the update before the latest and where it is now, in screen pixels
/// (origin bottom-left, y up, z always 0).
/// </summary>
public readonly record struct InputPosition(Vector3 Down, Vector3 Previous, Vector3 Current);
