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

    /// <summary>
    /// The two keys either side of <paramref name="time"/>, for a time past the first key: false, with the last key
    /// in <paramref name="from"/> and <paramref name="to"/>, at or after the last key's time; true otherwise, with
    /// the segment that starts at key <paramref name="low"/>.
    /// </summary>
    public static bool Bracket<TKey>(List<TKey> keys, float time, out int low, out TKey from, out TKey to)
        where TKey : struct, ITimedKey
    {
        var last = keys.Count - 1;
        if (time >= keys[last].Time)
        {
            low = last;
            from = to = keys[last];
            return false;
        }
        low = SegmentStart(keys, time);
        from = keys[low];
        to = keys[low + 1];
        return true;
    }
}
