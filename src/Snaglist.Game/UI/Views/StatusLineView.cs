using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI.Views;

/// <summary>
/// The HUD's status line on the 1080 × 1920 reference canvas: a dark pill low on the screen with the line and,
/// smaller under it, the skip hint; clear of the aim in the middle and of the toast at the very foot.
/// </summary>
internal static class StatusLineView
{
    private static readonly Vector2 s_place = new(0f, 190f);
    private static readonly Vector2 s_size = new(820f, 150f);

    /// <summary>The line, hidden, under <paramref name="parent"/>.</summary>
    public static StatusLine Build(Transform parent)
    {
        var pill = UiKit.Node(parent, "Status Line", UiKit.BottomCenter, s_place, s_size);
        UiKit.Paint(pill, Palette.Night.WithAlpha(0.6f), radius: s_size.Y / 2f).RaycastTarget = false;
        var status = UiKit.Label(pill.Transform, "Status", "", 50f, Color.White);
        RectTransform.Of(status.GameObject).Set(UiKit.TopCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -14f), new Vector2(780f, 70f));
        var hint = UiKit.Label(pill.Transform, "Skip Hint", "", 34f, Color.White.WithAlpha(0.75f), bold: false);
        RectTransform.Of(hint.GameObject).Set(UiKit.BottomCenter, UiKit.BottomCenter, UiKit.BottomCenter, new Vector2(0f, 16f), new Vector2(780f, 50f));
        var line = pill.AddComponent<StatusLine>();
        line.statusText = status;
        line.hintText = hint;
        pill.SetActive(false);
        return line;
    }
}
