namespace Snaglist.Game.Content.Tuning;

/// <summary>The loader scene's tuning: the least time its bar takes to fill, in seconds.</summary>
public sealed record LoadingTuning(float MinLoadingTime);
