using System.Globalization;
using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Services.Analytics;

/// <summary>
/// Builds the records analytics are given of a level: where it stands in the catalogue when it starts and,
/// when it ends, how it ended and how long it took in game time.
/// </summary>
public sealed class LevelProgressionHolder
{
    public const string GameMode = "Classic";

    [Inject] private readonly LevelsManager _levelsManager = null!;

    private float _startGameTime;

    // The game's clock, read through the level manager's runtime.
    private float GameTime => _levelsManager.Runtime.Time.Time;

    public StartLevelProgressionData? StartLevelProgressionData { get; private set; }

    public FinishLevelProgressionData? FinishLevelProgressionData { get; private set; }

    /// <summary>Notes the start time and builds the start record.</summary>
    public void StartGame()
    {
        _startGameTime = GameTime;
        StartLevelProgressionData = Fill(new StartLevelProgressionData());
    }

    /// <summary>Builds the end record, timed from the last <see cref="StartGame"/>.</summary>
    public void FinishGame(LevelResult result, float progress)
    {
        FinishLevelProgressionData = (FinishLevelProgressionData)Fill(new FinishLevelProgressionData
        {
            LevelResult = result.ToString(),
            Time = GameTime - _startGameTime,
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
