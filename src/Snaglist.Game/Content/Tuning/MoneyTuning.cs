namespace Snaglist.Game.Content.Tuning;

/// <summary>The money of a first start, with nothing saved, and the repair bonus a house's sale pays on top of its price.</summary>
public sealed record MoneyTuning(int StartMoney, RepairBonusTuning RepairBonus);
