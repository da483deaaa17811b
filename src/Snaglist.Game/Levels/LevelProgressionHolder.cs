using System.Globalization;
using Snaglist.Engine.Injection;
using Snaglist.Game.Services.Analytics;
using Snaglist.Engine.Timing;

namespace Snaglist.Game.Levels;

/// <summary>
/// Builds the records analytics are given of a level: where it stands in the catalogue when it starts and,
/// when it ends, how it ended and how long it took in game time.
/// </summary>
public sealed class LevelProgressionHolder
{
    public const string GameMode = "Classic";

    [Inject] private readonly LevelsManager _levelsManager = null!;

    private readonly GameClock _clock;
    private float _startGameTime;

    /// <param name="clock">The game's clock, which times a level.</param>
    public LevelProgressionHolder(GameClock clock) => _clock = clock ?? throw new ArgumentNullException(nameof(clock));

    public StartLevelProgressionData? StartLevelProgressionData { get; private set; }

    public FinishLevelProgressionData? FinishLevelProgressionData { get; private set; }

    /// <summary>Notes the start time and builds the start record.</summary>
    public void StartGame()
    {
        _startGameTime = _clock.Time;
        StartLevelProgressionData = Fill(new StartLevelProgressionData());
    }

    /// <summary>Builds the end record, timed from the last <see cref="StartGame"/>.</summary>
    public void FinishGame(LevelResult result, float progress)
    {
        FinishLevelProgressionData = (FinishLevelProgressionData)Fill(new FinishLevelProgressionData
        {
            LevelResult = result.ToString(),
            Time = _clock.Time - _startGameTime,
            Progress = progress,
            Continue = 0,
        });
    }

    // The fields both records share. Without a current room (an empty catalogue) its difficulty and type
    // are left empty. The copy keeps the record's own type.
    private StartLevelProgressionData Fill(StartLevelProgressionData data)
    {
        var number = _levelsManager.LevelNumber;
        var info = _levelsManager.Info;
        return data with
        {
            LevelNumber = number,
            LevelName = "Level_" + number.ToString(CultureInfo.InvariantCulture),
            TotalGamesPlayed = _levelsManager.TotalGamesPlayed,
            LevelDifficult = info?.Difficult.ToString() ?? "",
            LevelType = info?.Type.ToString() ?? "",
            LevelLoop = _levelsManager.LevelsLoop,
            LevelRandom = false,
            GameMode = GameMode,
        };
    }
}
