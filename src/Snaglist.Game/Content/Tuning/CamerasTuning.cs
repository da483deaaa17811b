namespace Snaglist.Game.Content.Tuning;

/// <summary>The game's views: seconds a change of view takes to blend from one camera to the next.</summary>
public sealed record CamerasTuning(float Blend);
