namespace Snaglist.Game.Content.Tuning;

/// <summary>The money of a first start, with nothing saved.</summary>
public sealed record MoneyTuning(int StartMoney);
