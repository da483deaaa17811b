namespace Snaglist.Game.Content.Tuning;

/// <summary>The defect finder: seconds the aim must rest on a defect to find it.</summary>
public sealed record FinderTuning(float ActivationTime);
