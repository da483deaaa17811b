namespace Snaglist.Game.Levels;

/// <summary>
/// What the locations bar shows of one house: the house's icon and the next one's (their names in the
/// catalogue), the kind of each of its rooms in play order, and which room is current. Two records are equal
/// when all four agree, rooms compared one by one.
/// </summary>
public sealed record LocationProgressInfo(string CurrentLocationIcon, string NextLocationIcon, LevelType[] Steps, int CurrentIndex)
{
    public LocationProgressInfo()
        : this("", "", [], 0)
    {
    }

    public bool Equals(LocationProgressInfo? other)
        => other is not null
            && CurrentLocationIcon == other.CurrentLocationIcon
            && NextLocationIcon == other.NextLocationIcon
            && Steps.AsSpan().SequenceEqual(other.Steps)
            && CurrentIndex == other.CurrentIndex;

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(CurrentLocationIcon);
        hash.Add(NextLocationIcon);
        foreach (var step in Steps)
        {
            hash.Add(step);
        }
        hash.Add(CurrentIndex);
        return hash.ToHashCode();
    }

    public override string ToString() => $"{CurrentLocationIcon} → {NextLocationIcon}: [{string.Join(", ", Steps)}] at {CurrentIndex}";
}
