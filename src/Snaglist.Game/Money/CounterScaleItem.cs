namespace Snaglist.Game.Money;

/// <summary>The part of a counter that bounces when its value changes.</summary>
public enum CounterScaleItem
{
    Container = 0,
    Icon = 1,
    Text = 2,
}
