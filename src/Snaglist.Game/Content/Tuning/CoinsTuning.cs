namespace Snaglist.Game.Content.Tuning;

/// <summary>
/// The coins of a money burst and the counter they fly into: how many coins, seconds of their spread, of one
/// coin's flight and between two coins' flights, and the counter's bump (the scale it grows to, for how long).
/// </summary>
public sealed record CoinsTuning(int Count, float SpreadDuration, float FlightDuration, float FlightStagger, float CounterBump, float CounterBumpDuration);
