namespace Snaglist.Engine.Tweening;

/// <summary>A key at a point in time, kept in a list sorted by time (curve keyframes, animation track keys).</summary>
public interface ITimedKey
{
    float Time { get; }
}

internal static class TimedKeys
{
    /// <summary>
    /// The index of the last key at or before <paramref name="time"/>, for a time strictly inside the keys' span:
    /// the segment [index, index + 1] holds it. Keys are sorted, so the range is halved.
    /// </summary>
    public static int SegmentStart<TKey>(List<TKey> keys, float time) where TKey : struct, ITimedKey
    {
        int low = 0, high = keys.Count - 1;
        while (high - low > 1)
        {
            var middle = (low + high) >> 1;
            if (keys[middle].Time <= time)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }
        return low;
    }
}
