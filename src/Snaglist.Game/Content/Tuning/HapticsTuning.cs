namespace Snaglist.Game.Content.Tuning;

/// <summary>The haptics' tuning: seconds between two played vibrations, so a burst of requests is felt as one.</summary>
public sealed record HapticsTuning(float MinDelay);
