using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI;

/// <summary>
/// The room menu's view of the house: where the player is in words, a mark per room (done ones ticked, the
/// current one lit, those to come greyed), and the first time a bonus or a boss room comes up, a tag with its
/// sign and its word, after which that kind counts as seen (saved).
/// </summary>
public sealed class RoomMenuProgress : Component
{
    /// <summary>The ticks of a done room and the signs of a bonus and a boss room, as the locations bar draws them.</summary>
    public const string DoneGlyph = "\u2713";

    public const string BonusGlyph = "\u2605";

    public const string BossGlyph = "!";

    // References
    /// <summary>Designer-set: "Cottage · room 1 of 1".</summary>
    public Text placeText = null!;

    /// <summary>Designer-set: one mark per room a house may have, the surplus hidden.</summary>
    public List<Image> marks = new();

    /// <summary>Designer-set: each mark's sign, the same count as <see cref="marks"/>.</summary>
    public List<Text> glyphs = new();

    /// <summary>Designer-set: the tag that explains a room type met the first time, hidden otherwise.</summary>
    public GameObject typeTag = null!;

    public Text typeWord = null!;

    public Text typeGlyph = null!;

    // Tuning
    public Color doneColor = Color.Green;

    public Color currentColor = Color.Yellow;

    public Color aheadColor = Color.Gray;

    [Inject] private readonly LevelsManager _levelsManager = null!;

    [Inject] private readonly DataSaver _dataSaver = null!;

    /// <summary>Whether a room of <paramref name="type"/> has been explained to the player already (a normal one needs none).</summary>
    public static bool IsSeen(DataSaver saver, LevelType type)
    {
        ArgumentNullException.ThrowIfNull(saver);
        return type == LevelType.Normal || (saver.GetIntProperty(SaveKeys.RoomTypesSeen, 0) & (1 << (int)type)) != 0;
    }

    /// <summary>Shows the current house and room; explains the room's type if it is met for the first time.</summary>
    public void Refresh()
    {
        if (_levelsManager is not { IsInitialized: true })
        {
            return;
        }
        var set = _levelsManager.CurrentSet;
        var current = _levelsManager.LevelIndex;
        placeText.Value = HousePlace.Describe(set, _levelsManager.SetIndex, current);
        for (var i = 0; i < marks.Count; i++)
        {
            var shown = i < set.levels.Count;
            marks[i].GameObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            marks[i].Color = i < current ? doneColor : i == current ? currentColor : aheadColor;
            glyphs[i].Value = i < current ? DoneGlyph : Glyph(set.levels[i].Type);
        }

        var type = set.levels[Math.Clamp(current, 0, set.levels.Count - 1)].Type;
        var explain = _dataSaver is not null && !IsSeen(_dataSaver, type);
        typeTag.SetActive(explain);
        if (explain)
        {
            typeGlyph.Value = Glyph(type);
            typeWord.Value = HousePlace.TypeWord(type);
            _dataSaver!.SaveProperty(SaveKeys.RoomTypesSeen, _dataSaver.GetIntProperty(SaveKeys.RoomTypesSeen, 0) | (1 << (int)type));
        }
    }

    /// <summary>The sign a room's mark carries: a star for a bonus room, "!" for a boss, none for a normal one.</summary>
    public static string Glyph(LevelType type) => type switch
    {
        LevelType.Bonus => BonusGlyph,
        LevelType.Boss => BossGlyph,
        _ => "",
    };

    protected override void OnEnable() => Refresh();
}
