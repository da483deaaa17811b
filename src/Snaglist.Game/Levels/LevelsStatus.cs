using Snaglist.Engine.Hosting;
using Snaglist.Game.Common;

namespace Snaglist.Game.Levels;

/// <summary>
/// Reports where play stands in the catalogue for the status board: the level counter, the house status,
/// the money as it is saved, and the current house and room.
/// </summary>
public sealed class LevelsStatus : IStatusSource
{
    private readonly LevelsManager _levelsManager;
    private readonly DataSaver _dataSaver;

    public LevelsStatus(LevelsManager levelsManager, DataSaver dataSaver)
    {
        ArgumentNullException.ThrowIfNull(levelsManager);
        ArgumentNullException.ThrowIfNull(dataSaver);
        _levelsManager = levelsManager;
        _dataSaver = dataSaver;
    }

    /// <summary>
    /// Writes "level", "houseStatus" (its name), "savedMoney" (null when nothing readable is saved),
    /// "houseIndex", "roomIndex" and "levelsLoop"; nothing while the saved progress is not read yet (the
    /// loader is still on screen), rather than the zeros of a manager that has not started.
    /// </summary>
    public void WriteStatus(IDictionary<string, object?> status)
    {
        if (!_levelsManager.IsInitialized)
        {
            return;
        }
        status["level"] = _levelsManager.Level;
        status["houseStatus"] = _levelsManager.HouseStatus.ToString();
        status["savedMoney"] = _dataSaver.TryGetIntPropertyEncrypted(SaveKeys.MoneyKey, out var money) ? money : null;
        status["houseIndex"] = _levelsManager.SetIndex;
        status["roomIndex"] = _levelsManager.LevelIndex;
        status["levelsLoop"] = _levelsManager.LevelsLoop;
    }
}
