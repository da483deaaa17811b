using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI.Views;

/// <summary>
/// The room menu's house card, laid out on the 1080 × 1920 reference canvas above the menu's headline: where
/// the player is in words over a row of a mark per room, and above the card the tag that explains a bonus or
/// a boss room the first time one comes up.
/// </summary>
internal static class RoomMenuProgressView
{
    /// <summary>The card's place above the bottom edge and its size.</summary>
    public static readonly Vector2 CardPlace = new(0f, 690f);

    public static readonly Vector2 CardSize = new(860f, 190f);

    /// <summary>How many room marks the card holds: as many as a house may have rooms (the catalogue's check holds that bound).</summary>
    public const int Marks = 12;

    private const float MarkSize = 60f;
    private const float MarkSpacing = 14f;
    private static readonly Vector2 s_tagPlace = new(0f, 910f);
    private static readonly Vector2 s_tagSize = new(400f, 110f);

    public static RoomMenuProgress Build(Transform parent)
    {
        UiKit.DropShadow(parent, UiKit.BottomCenter, CardPlace, CardSize, 60f);
        var card = UiKit.Node(parent, "House Progress", UiKit.BottomCenter, CardPlace, CardSize);
        UiKit.Paint(card, Palette.Paper, radius: 60f).RaycastTarget = false;
        var progress = card.AddComponent<RoomMenuProgress>();
        progress.doneColor = Palette.Go;
        progress.currentColor = Palette.Sun;
        progress.aheadColor = Palette.Locked;

        var place = UiKit.Node(card.Transform, "Place", UiKit.TopCenter, new Vector2(0f, -18f), new Vector2(CardSize.X - 60f, 64f));
        progress.placeText = UiKit.Label(place.Transform, "Text", "", 48f, Palette.Ink);
        progress.placeText.AutoShrink = true;
        progress.placeText.MinFontSize = 28f;
        progress.placeText.Wrap = false;

        // Every mark a house may need, laid out from the middle; the surplus hides and the row stays centred.
        var row = UiKit.Node(card.Transform, "Rooms", UiKit.BottomCenter, new Vector2(0f, 26f), new Vector2(CardSize.X - 40f, MarkSize));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = MarkSpacing;
        layout.ChildAlignment = TextAlignment.MiddleCenter;
        for (var i = 0; i < Marks; i++)
        {
            var mark = UiKit.Node(row.Transform, $"Room {i + 1}", UiKit.Center, Vector2.Zero, new Vector2(MarkSize, MarkSize));
            var image = UiKit.Paint(mark, Palette.Locked, ImageShape.Circle);
            image.RaycastTarget = false;
            progress.marks.Add(image);
            progress.glyphs.Add(UiKit.Label(mark.Transform, "Glyph", "", 36f, Color.White));
        }

        var tag = UiKit.Node(parent, "Room Type", UiKit.BottomCenter, s_tagPlace, s_tagSize);
        UiKit.Paint(tag, Palette.Sun, radius: 55f).RaycastTarget = false;
        var sign = UiKit.Node(tag.Transform, "Sign", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(80f, 80f));
        UiKit.Paint(sign, Palette.Coral, ImageShape.Circle).RaycastTarget = false;
        progress.typeGlyph = UiKit.Label(sign.Transform, "Glyph", "", 48f, Color.White);
        progress.typeWord = UiKit.Label(tag.Transform, "Word", "", 60f, Palette.Ink);
        RectTransform.Of(progress.typeWord.GameObject).Set(Vector2.Zero, Vector2.One, UiKit.Center, new Vector2(44f, 0f), new Vector2(-110f, 0f));
        progress.typeTag = tag;
        tag.SetActive(false);
        return progress;
    }
}
