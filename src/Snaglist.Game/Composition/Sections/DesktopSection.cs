using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Flow;
using Snaglist.Game.Services;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.UI;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// The desktop's habits: its keys (Enter and Space on the screen's call-to-action among them, a tap or Space
/// skipping what only plays), the pause while
/// the window is away, the toast that tells where a screenshot went and, in a debug run, the developer's overlay for stepping through a room, shown from the start.
/// </summary>
public sealed class DesktopSection : IGameSceneSection
{
    private static readonly Color s_card = new(0.14f, 0.2f, 0.3f, 0.82f);
    private static readonly Vector2 s_panelSize = new(300f, 470f);
    private static readonly Vector2 s_stepButtonSize = new(124f, 100f);

    public void Build(SceneBuild build)
    {
        var screens = build.Get<GameScreens>();
        var desktop = new GameObject(build.Runtime, "Desktop");
        desktop.AddComponent<FocusPause>();
        var keys = desktop.AddComponent<DesktopKeys>();
        var callToAction = desktop.AddComponent<CallToActionKeys>();
        callToAction.buttons = screens.CallsToAction;
        callToAction.desktopKeys = keys;
        var skip = desktop.AddComponent<SkipInput>();
        skip.callToAction = callToAction;
        skip.desktopKeys = keys;
        var canvas = screens.Canvas.Transform;
        if (build.Setup.Debug)
        {
            keys.debugPanel = BuildDebugPanel(canvas, build.Get<SoundCueEventChannel>());
            // Under the curtain, and so under the settings drawer that goes in just beneath the curtain later: an
            // open drawer is never covered by the card beside it.
            keys.debugPanel.Transform.SetSiblingIndex(screens.Curtain.Transform.GetSiblingIndex());
        }
        keys.toast = BuildToast(canvas);
        build.Bind(keys);
    }

    // A card at the left edge, over the panels and under the settings drawer and the curtain: the step's number,
    // the previous and next steps, and completing the step. It folds away in the repair phase, clear of the pins.
    private static DebugPanel BuildDebugPanel(Transform canvas, SoundCueEventChannel cues)
    {
        var anchor = new Vector2(0f, 0.5f);
        var card = UiKit.Node(canvas, "Debug Panel", anchor, new Vector2(24f, 0f), s_panelSize);
        UiKit.Paint(card, s_card, radius: 40f);
        var title = UiKit.Label(card.Transform, "Title", "STEP", 44f, new Color(1f, 1f, 1f, 0.7f));
        RectTransform.Of(title.GameObject).Set(UiKit.TopCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -20f), new Vector2(260f, 56f));
        var number = UiKit.Label(card.Transform, "Step Number", "1", 96f, Color.White);
        RectTransform.Of(number.GameObject).Set(UiKit.TopCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -76f), new Vector2(260f, 110f));

        var previous = UiKit.Button(card.Transform, cues, "Previous", UiKit.BottomCenter, new Vector2(-68f, 160f), s_stepButtonSize,
            Palette.Sun, Palette.Pressed(Palette.Sun), "<", out _);
        var next = UiKit.Button(card.Transform, cues, "Next", UiKit.BottomCenter, new Vector2(68f, 160f), s_stepButtonSize,
            Palette.Sun, Palette.Pressed(Palette.Sun), ">", out _);
        var complete = UiKit.Button(card.Transform, cues, "Complete", UiKit.BottomCenter, new Vector2(0f, 34f), new Vector2(260f, 100f),
            Palette.Go, Palette.GoDark, "DONE", out _);

        foreach (var button in new[] { previous, next, complete })
        {
            button.GameObject.AddComponent<CanvasGroup>();
        }
        var panel = card.AddComponent<DebugPanel>();
        panel.group = card.AddComponent<CanvasGroup>();
        panel.stepNumberText = number;
        panel.nextButton = next;
        panel.previousButton = previous;
        panel.completeButton = complete;
        next.Clicked += panel.NextStep;
        previous.Clicked += panel.PreviousStep;
        complete.Clicked += panel.CompleteStep;
        return panel;
    }

    // A pill at the foot of the screen, over everything, hidden until there is something to tell. Down there it
    // stays clear of the controls hint and of the street's and the rooms' buttons, which stand higher.
    private static Toast BuildToast(Transform canvas)
    {
        var pill = UiKit.Node(canvas, "Toast", UiKit.BottomCenter, new Vector2(0f, 40f), new Vector2(960f, 110f));
        UiKit.Paint(pill, s_card, radius: 55f).RaycastTarget = false;
        var toast = pill.AddComponent<Toast>();
        toast.messageText = UiKit.Label(pill.Transform, "Text", "", 40f, Color.White);
        pill.SetActive(false);
        return toast;
    }
}
