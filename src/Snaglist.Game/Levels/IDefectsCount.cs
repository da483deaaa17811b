namespace Snaglist.Game.Levels;

/// <summary>
/// Where the steps controller shows the current step's found and total defects: the screens implement it, so
/// the level's steps need not know the screens.
/// </summary>
public interface IDefectsCount
{
    /// <summary>Shows <paramref name="currentCount"/> found of <paramref name="maxCount"/>.</summary>
    void SetValue(int currentCount, int maxCount);
}
