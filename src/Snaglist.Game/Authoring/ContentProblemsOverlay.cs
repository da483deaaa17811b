using System.Numerics;
using System.Text;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Content;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Authoring;

/// <summary>
/// A card over the whole game, on a canvas of its own, that lists what is wrong with a saved content file as
/// <c>check-content</c> prints it (file, JSON path, problem) while the game goes on as it was.
/// </summary>
internal sealed class ContentProblemsOverlay
{
    /// <summary>The first line of the card.</summary>
    public const string Title = "The content has problems; the game goes on as it was until they are mended:";

    // Lines listed at most; the rest are counted.
    private const int MaxLines = 16;

    private static readonly Color s_card = new(0.35f, 0.06f, 0.06f, 0.92f);

    private readonly Runtime _runtime;
    private Canvas? _canvas;
    private Text? _text;

    public ContentProblemsOverlay(Runtime runtime) => _runtime = runtime;

    /// <summary>The text on show, or null when the card is not.</summary>
    public string? Shown => _canvas.Exists() && _canvas.GameObject.ActiveSelf && _text.Exists() ? _text.Value : null;

    /// <summary>Lists <paramref name="problems"/> on the card in the active scene, making it there when it is not.</summary>
    public void Show(IReadOnlyList<ContentProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (!_canvas.Exists() || !_text.Exists() || _canvas.GameObject.Scene != _runtime.ActiveScene)
        {
            Build();
        }
        _text!.Value = Describe(problems);
        _canvas!.GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (_canvas.Exists())
        {
            _canvas.GameObject.SetActive(false);
        }
    }

    /// <summary>The card's text: the title, then one problem a line as <c>check-content</c> prints it.</summary>
    public static string Describe(IReadOnlyList<ContentProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        var text = new StringBuilder(Title);
        for (var i = 0; i < problems.Count && i < MaxLines; i++)
        {
            text.Append('\n').Append(problems[i]);
        }
        if (problems.Count > MaxLines)
        {
            text.Append('\n').Append($"… and {problems.Count - MaxLines} more (snaglist check-content lists them all)");
        }
        return text.ToString();
    }

    private void Build()
    {
        _canvas = new GameObject(_runtime, "Content Problems").AddComponent<Canvas>();
        _canvas.Scaler.KeepReferenceWidth = true;
        // Over everything the game draws, the curtain and the settings drawer too.
        _canvas.SortOrder = 1000;
        var card = UiKit.Node(_canvas.Transform, "Card", UiKit.TopCenter, new Vector2(0f, -200f), new Vector2(1020f, 1100f));
        UiKit.Paint(card, s_card, radius: 36f).RaycastTarget = false;
        var body = UiKit.Node(card.Transform, "Body", UiKit.Center, Vector2.Zero, new Vector2(960f, 1040f));
        _text = UiKit.Label(body.Transform, "Problems", "", 34f, Color.White, bold: false);
        _text.Alignment = TextAlignment.UpperLeft;
        _text.AutoShrink = true;
        _text.MinFontSize = 18f;
    }
}
