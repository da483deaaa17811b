using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Common;

namespace Snaglist.Game.Levels;

/// <summary>
/// Knows where play stands in the catalogue: the current house and room, the ever-increasing level counter,
/// the status of the current house and how often play has wrapped round the catalogue. It restores all of
/// this from the saved values when the scene starts and saves each value as soon as it changes, so a restart
/// resumes at the same phase.
/// </summary>
public sealed class LevelsManager : Component, IInitializable
{
    [Inject] private readonly DataSaver _dataSaver = null!;

    private int _setIndex;
    private int _levelIndex;
    private bool _setsEnded;

    /// <summary>The catalogue; set by the scene's builder before the scene starts.</summary>
    public LevelsSettings? settings;

    /// <summary>The level counter: 1 for the first room ever played, one more per room completed, never wrapped.</summary>
    public int Level { get; private set; }

    /// <summary>The current room; null only for an empty catalogue.</summary>
    public LevelInfo? Info { get; private set; }

    /// <summary>Number of rooms in the whole catalogue.</summary>
    public int TotalLevels { get; private set; }

    public int TotalGamesPlayed { get; private set; }

    /// <summary>How many times play has wrapped from the last house to the first.</summary>
    public int LevelsLoop { get; private set; }

    /// <summary>1-based place of the start-up room within one pass of the catalogue, for analytics; not updated afterwards.</summary>
    public int LevelNumber { get; private set; }

    public HouseStatus HouseStatus { get; private set; }

    /// <summary>True once <see cref="Initialize"/> has restored the saved progress.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Index of the current house in the catalogue.</summary>
    public int SetIndex => _setIndex;

    /// <summary>Index of the current room in the current house.</summary>
    public int LevelIndex => _levelIndex;

    /// <summary>0-based index of the step at which every room starts.</summary>
    public int StepIndex => (settings?.step ?? 1) - 1;

    public LevelsSet CurrentSet => Sets[_setIndex];

    /// <summary>The house after the current one; the first after the last.</summary>
    public LevelsSet NextSet => Sets[(_setIndex + 1) % Sets.Count];

    /// <summary>The house before the current one; the last before the first.</summary>
    public LevelsSet PreviousSet => Sets[(_setIndex - 1 + Sets.Count) % Sets.Count];

    private IReadOnlyList<LevelsSet> Sets => settings is { sets.Count: > 0 } catalogue
        ? catalogue.sets
        : throw new InvalidOperationException("The level catalogue has no houses: LevelsManager.settings must list at least one.");

    /// <summary>Restores the saved progress and finds the current house and room from the level counter.</summary>
    public void Initialize()
    {
        Level = ReadCounter(SaveKeys.LevelKey, "level", SaveKeys.LevelDefault, 1, int.MaxValue);
        HouseStatus = (HouseStatus)ReadCounter(SaveKeys.HouseStatusKey, "house status", SaveKeys.HouseStatusDefault, (int)HouseStatus.PendingPurchase, (int)HouseStatus.PendingSale);
        TotalGamesPlayed = ReadCounter(SaveKeys.TotalGamesCountKey, "games count", SaveKeys.TotalGamesCountDefault, 0, int.MaxValue);
        LevelsLoop = ReadCounter(SaveKeys.LevelsLoopKey, "loop count", SaveKeys.LevelsLoopDefault, 0, int.MaxValue);

        TotalLevels = 0;
        if (settings is not null)
        {
            foreach (var set in settings.sets)
            {
                TotalLevels += set.levels.Count;
            }
        }

        FindPosition();

        LevelNumber = 1 + _levelIndex;
        for (var i = 0; i < _setIndex; i++)
        {
            LevelNumber += settings!.sets[i].levels.Count;
        }
        IsInitialized = true;
    }

    /// <summary>
    /// The current room is done: counts it, moves on one room (to the next house after the last room), and
    /// saves the counter and the loop count as one save, within the batch of the event that calls it.
    /// </summary>
    public void NextLevel() => _dataSaver.Batch(MoveOn);

    /// <summary>
    /// The current room is played and repaired: <see cref="NextLevel"/>, and after the house's last room the
    /// house waits for its sale, saved with the level as one save so that a restart never skips the sale.
    /// </summary>
    public void FinishRoom() => _dataSaver.Batch(() =>
    {
        MoveOn();
        if (_levelIndex == 0)
        {
            SetHouseStatus(HouseStatus.PendingSale);
        }
    });

    private void MoveOn()
    {
        // The counters stop at the largest number rather than wrap round to negative ones.
        if (Level < int.MaxValue)
        {
            Level++;
        }
        _dataSaver.SaveProperty(SaveKeys.LevelKey, Level);

        if (TotalLevels == 0)
        {
            return;
        }
        _levelIndex++;
        if (_levelIndex >= CurrentSet.levels.Count)
        {
            _levelIndex = 0;
            // A house without rooms has nothing to play: pass over it (the catalogue has rooms somewhere).
            do
            {
                if (StepToNextSet())
                {
                    LevelsLoop = LevelsLoop < int.MaxValue ? LevelsLoop + 1 : LevelsLoop;
                    _dataSaver.SaveProperty(SaveKeys.LevelsLoopKey, LevelsLoop);
                }
            }
            while (CurrentSet.levels.Count == 0);
        }
        Info = CurrentSet.levels[_levelIndex];
    }

    public void SetHouseStatus(HouseStatus status)
    {
        HouseStatus = status;
        _dataSaver.SaveProperty(SaveKeys.HouseStatusKey, (int)status);
    }

    // A saved value is read only when it is a whole number within what it means: a level below 1, a
    // negative count or a house status the game does not know (a damaged or hand-edited save) would put play
    // nowhere in the catalogue. Such a value reads as its default, with a warning; a missing one silently.
    private int ReadCounter(string key, string meaning, int defaultValue, int minimum, int maximum)
    {
        var text = _dataSaver.GetText(key);
        if (text.Length == 0)
        {
            return defaultValue;
        }
        string problem;
        if (!DataSaver.TryParseInt(text, out var value))
        {
            // Digits that do not fit are a whole number all the same: say what is wrong with them.
            problem = IsSignedDigits(text) ? "a whole number out of range" : "not a whole number";
        }
        else if (value < minimum || value > maximum)
        {
            problem = maximum == int.MaxValue ? $"below {minimum}" : $"not one of {minimum} to {maximum}";
        }
        else
        {
            return value;
        }
        var shown = text.Length <= 24 ? text : text[..24] + "…";
        Runtime.Log.Warning($"The saved {meaning} {shown} is {problem}; it reads as {defaultValue}.");
        return defaultValue;
    }

    private static bool IsSignedDigits(string text)
    {
        var digits = text.AsSpan(text[0] is '-' or '+' ? 1 : 0);
        return digits.Length > 0 && !digits.ContainsAnyExceptInRange('0', '9');
    }

    // Walks the catalogue from the first house, a house's room count at a time, until the counter falls
    // within a house. After the first full pass the counter is folded into one pass, so the walk is short
    // however large the counter is. The result is where (Level - 1) single advances from the start lead.
    private void FindPosition()
    {
        _setIndex = 0;
        _levelIndex = 0;
        _setsEnded = false;
        Info = null;
        if (settings is null || settings.sets.Count == 0 || settings.sets[0].levels.Count == 0)
        {
            return;
        }
        var remaining = Level;
        while (CurrentSet.levels.Count < remaining)
        {
            remaining -= CurrentSet.levels.Count;
            if (StepToNextSet() && !_setsEnded)
            {
                _setsEnded = true;
                remaining = ((remaining - 1) % TotalLevels) + 1;
            }
        }
        _levelIndex = Math.Max(remaining - 1, 0);
        Info = CurrentSet.levels[_levelIndex];
    }

    /// <summary>Moves to the next house; true when that wrapped from the last house to the first.</summary>
    private bool StepToNextSet()
    {
        _setIndex++;
        if (_setIndex < Sets.Count)
        {
            return false;
        }
        _setIndex = 0;
        return true;
    }
}
