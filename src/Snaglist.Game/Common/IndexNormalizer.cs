namespace Snaglist.Game.Common;

/// <summary>Wraps a running index (a level number, say) onto a list of a given length.</summary>
public static class IndexNormalizer
{
    /// <summary>
    /// <paramref name="index"/> while it is below <paramref name="count"/>, otherwise its remainder by
    /// <paramref name="count"/>; a count of 0 leaves the index as it is. Negative indices come back unchanged.
    /// </summary>
    public static int GetLoop(int index, int count)
    {
        if (index < count || count == 0)
        {
            return index;
        }
        return index % count;
    }
}
