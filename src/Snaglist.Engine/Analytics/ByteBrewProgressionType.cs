namespace Snaglist.Engine.Analytics;

/// <summary>The progression types of the ByteBrew SDK layer.</summary>
public enum ByteBrewProgressionType
{
    Started = 0,
    Completed = 1,
    Failed = 2,
}
