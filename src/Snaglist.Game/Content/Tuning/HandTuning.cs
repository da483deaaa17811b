namespace Snaglist.Game.Content.Tuning;

/// <summary>The torch hand: seconds it takes to slide into the view and out of it.</summary>
public sealed record HandTuning(float Slide);
