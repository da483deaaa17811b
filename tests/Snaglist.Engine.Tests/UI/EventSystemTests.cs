/*
 * Drives the UI event system with a scripted pointer and checks which element hears which event,
 * and in what order. The fixture turns canvas points into screen pixels and runs one frame per
 * pointer state; a Recorder on an element appends a word for each event it receives, so one string
 * comparison proves both the presence and the order of events. A ClickRefuser beside it withdraws
 * the click during the press. The last test presses elements directly through the event system
 * instead of the pointer, then checks how the two kinds of press exclude each other.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// In canvas units. The fixture's 540×960 screen has a scale of 0.5, so this point is pixel
    /// (270, 480). A panel of s_size centred here covers x 340 to 740 and y 760 to 1160.
    /// </summary>
    private static readonly Vector2 s_middle = new(540f, 960f);
    private static readonly Vector2 s_size = new(400f, 400f);

    [Fact]
    public void Press_GoesToTopMostGraphic_LaterSiblingsAndChildrenOnTop()
    {
        using var ui = new UIFixture();
        var back = Recorder.On(UIFixture.Panel(ui.Canvas.Transform, "Back", s_middle, s_size));
        var front = Recorder.On(UIFixture.Panel(ui.Canvas.Transform, "Front", s_middle, s_size));
        // The child's centre counts from the front panel's bottom-left corner (340, 760), so it
        // lies at (440, 860) on the canvas, which is where the second tap lands.
        var child = Recorder.On(UIFixture.Panel(front.Transform, "Child", new Vector2(100f, 100f), new Vector2(100f, 100f)));

        ui.Tap(s_middle);
        ui.Tap(s_middle + new Vector2(-100f, -100f));

        Assert.Equal("", back.Log);
        // One click only: the tap on the child stops at the child's own handlers and does not
        // bubble up to the front panel.
        Assert.Equal("down up click ", front.Log);
        Assert.Equal("down up click ", child.Log);
    }

    /// <summary>
    /// Three covers lie over the target as later siblings, each passed over for a different reason.
    /// If any one of them caught the ray, the target's log would stay empty.
    /// </summary>
    [Fact]
    public void Press_SkipsNonRaycastGraphicsInactiveObjectsAndBlockingOffGroups()
    {
        using var ui = new UIFixture();
        var target = Recorder.On(UIFixture.Panel(ui.Canvas.Transform, "Target", s_middle, s_size));
        var glass = UIFixture.Panel(ui.Canvas.Transform, "Glass", s_middle, s_size);
        glass.RaycastTarget = false;
        UIFixture.Panel(ui.Canvas.Transform, "Hidden", s_middle, s_size).GameObject.SetActive(false);
        var faded = UIFixture.Panel(ui.Canvas.Transform, "Faded", s_middle, s_size);
        faded.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        ui.Tap(s_middle);

        Assert.Equal("down up click ", target.Log);
    }

    [Fact]
    public void HigherSortOrderCanvas_TakesThePointerFirst()
    {
        using var ui = new UIFixture();
        var overlay = new GameObject(ui.Runtime, "Overlay").AddComponent<Canvas>();
        var top = Recorder.On(UIFixture.Panel(overlay.Transform, "Top", s_middle, s_size));
        var bottom = Recorder.On(UIFixture.Panel(ui.Canvas.Transform, "Bottom", s_middle, s_size));
        // The order is changed between two taps at the same point, so the second tap also proves
        // that a new SortOrder takes effect on a live canvas.
        overlay.SortOrder = -1;

        ui.Tap(s_middle);
        overlay.SortOrder = 5;
        ui.Tap(s_middle);

        Assert.Equal("down up click ", bottom.Log);
        Assert.Equal("down up click ", top.Log);
    }

    [Fact]
    public void Event_BubblesToNearestParentWithAHandler()
    {
        using var ui = new UIFixture();
        var button = Recorder.On(UIFixture.Panel(ui.Canvas.Transform, "Button", s_middle, s_size));
        // Placed at (200, 200) inside the 400-unit button, the label is centred on the tapped
        // point. It has no pointer handlers, so it catches the ray while its parent gets the
        // events and the selection.
        var label = UIFixture.Box(button.Transform, "Label", new Vector2(200f, 200f), new Vector2(300f, 100f)).GameObject.AddComponent<Text>();

        ui.Tap(s_middle);

        Assert.Same(label.GameObject, ui.Events.CurrentRaycast);
        Assert.Equal("down up click ", button.Log);
        Assert.Same(button.GameObject, ui.Events.CurrentSelected);
    }

    [Fact]
    public void Click_NeedsPressAndReleaseOnTheSameElement()
    {
        using var ui = new UIFixture();
        var left = Recorder.On(UIFixture.Panel(ui.Canvas.Transform, "Left", new Vector2(300f, 960f), s_size), logEnterExit: true);
        var right = Recorder.On(UIFixture.Panel(ui.Canvas.Transform, "Right", new Vector2(800f, 960f), s_size));

        // The panels cover x 100 to 500 and 600 to 1000, so the drag leaves one before it reaches
        // the other. The release goes to the element that was pressed, as an up without a click,
        // and the one under the pointer hears nothing.
        ui.Press(new Vector2(300f, 960f));
        ui.Hold(new Vector2(800f, 960f));
        ui.Release(new Vector2(800f, 960f));

        Assert.Equal("enter down exit up ", left.Log);
        Assert.Equal("", right.Log);
    }

    [Fact]
    public void APressAndReleaseInOneFrame_IsAClick_OnTheElementUnderIt_AndLeavesNothingPressed()
    {
        using var ui = new UIFixture();
        var panel = Recorder.On(UIFixture.Panel(ui.Canvas.Transform, "Panel", s_middle, s_size), logEnterExit: true);

        ui.QuickTap(s_middle);
        // A held frame with no new press: had the quick tap left the panel pressed or started
        // another press, more words would follow the exit.
        ui.Hold(s_middle);

        Assert.Equal("enter down up click exit ", panel.Log);
        Assert.Same(panel.GameObject, ui.Events.CurrentSelected);
    }

    /// <summary>
    /// Enter and exit follow the pointer while the button is held, but the click depends only on
    /// where the release lands. The small move of 50 units stays within the panel and logs nothing;
    /// the closing exit comes with the release, with no move away from the panel.
    /// </summary>
    [Fact]
    public void DragOut_ExitsWhileHeld_DragBackIn_EntersAndStillClicks()
    {
        using var ui = new UIFixture();
        var panel = Recorder.On(UIFixture.Panel(ui.Canvas.Transform, "Panel", s_middle, s_size), logEnterExit: true);

        ui.Press(s_middle);
        ui.Hold(s_middle + new Vector2(50f, 0f));
        ui.Hold(new Vector2(50f, 50f));
        ui.Hold(s_middle);
        ui.Release(s_middle);

        Assert.Equal("enter down exit enter up click exit ", panel.Log);
    }

    [Fact]
    public void AHandlerThatTakesTheClickAway_StopsIt_ForThatPressOnly()
    {
        using var ui = new UIFixture();
        var panel = Recorder.On(UIFixture.Panel(ui.Canvas.Transform, "Panel", s_middle, s_size));
        var refusing = panel.GameObject.AddComponent<ClickRefuser>();

        ui.Tap(s_middle);
        // Once disabled, the refuser no longer hears the press. The click then returns, which
        // shows that a refusal does not carry over from the earlier press.
        refusing.Enabled = false;
        ui.Tap(s_middle);

        Assert.Equal("down up down up click ", panel.Log);
    }

    [Fact]
    public void PointerData_CarriesPressPositionAndDelta_InScreenPixels()
    {
        using var ui = new UIFixture();
        var panel = Recorder.On(UIFixture.Panel(ui.Canvas.Transform, "Panel", s_middle, s_size));

        ui.Press(s_middle);
        ui.Release(s_middle + new Vector2(40f, 20f));

        // The press position stays where the press began, although it is read at the release. At
        // scale 0.5 the move of (40, 20) canvas units arrives as (20, 10) pixels.
        Assert.Equal(new Vector2(270f, 480f), panel.LastPressPosition);
        Assert.Equal(new Vector2(20f, 10f), panel.LastDelta);
    }

    [Fact]
    public void IsPointerOverUI_IsTrueOnlyOverARaycastTarget()
    {
        using var ui = new UIFixture();
        UIFixture.Panel(ui.Canvas.Transform, "Panel", s_middle, s_size);

        // No press is sent in this test, so the flag has to follow the pointer's position alone.
        ui.Hold(s_middle);
        var over = ui.Events.IsPointerOverUI;
        ui.Hold(new Vector2(10f, 10f));
        var away = ui.Events.IsPointerOverUI;

        Assert.True(over);
        Assert.False(away);
    }

    [Fact]
    public void PressOnNothing_ClearsSelection_AndReachesNoHandler()
    {
        using var ui = new UIFixture();
        var panel = Recorder.On(UIFixture.Panel(ui.Canvas.Transform, "Panel", s_middle, s_size));
        // Selects the panel first; without this tap a null selection at the end would prove
        // nothing.
        ui.Tap(s_middle);

        ui.Tap(new Vector2(10f, 10f));

        Assert.Null(ui.Events.CurrentSelected);
        Assert.Equal("down up click ", panel.Log);
        Assert.False(ui.Events.PressStartedOverUI);
    }

    /// <summary>
    /// Walks through the rules of a keyed press in one sequence, so the logs add up from step to
    /// step. One element can be pressed at a time, the release takes no argument and goes to the
    /// element held, and PressElement returns whether the press was taken.
    /// </summary>
    [Fact]
    public void AKeyedPress_ReachesTheElementsHandlersAsAPointerPressWould_AndClicksOnItsRelease()
    {
        using var ui = new UIFixture();
        var button = Recorder.On(UIFixture.Panel(ui.Canvas.Transform, "Button", s_middle, s_size));
        var refusing = UIFixture.Panel(ui.Canvas.Transform, "Refusing", new Vector2(200f, 200f), s_size);
        var refused = Recorder.On(refusing);
        refusing.GameObject.AddComponent<ClickRefuser>();

        Assert.True(ui.Events.PressElement(button.GameObject));
        Assert.Equal("down ", button.Log);
        // Refused because the button is still held, not because of the ClickRefuser: the same call
        // succeeds once the button is released.
        Assert.False(ui.Events.PressElement(refusing.GameObject));
        ui.Events.ReleaseElement();
        Assert.Equal("down up click ", button.Log);

        // True means that the press was delivered. The handler may still withdraw the click, so
        // the release brings an up alone.
        Assert.True(ui.Events.PressElement(refusing.GameObject));
        ui.Events.ReleaseElement();
        Assert.Equal("down up ", refused.Log);

        // An element gone from the screen before the release hears nothing more; a held pointer refuses a key.
        ui.Events.PressElement(button.GameObject);
        button.GameObject.SetActive(false);
        ui.Events.ReleaseElement();
        // Active again so that the last PressElement below can fail only because of the held
        // pointer, not because the button is hidden.
        button.GameObject.SetActive(true);
        Assert.Equal("down up click down ", button.Log);
        ui.Press(new Vector2(10f, 10f));
        Assert.False(ui.Events.PressElement(button.GameObject));
        Assert.False(ui.Events.IsElementPressed);
    }

    /// <summary>Refuses every press it hears: no click may follow.</summary>
    private sealed class ClickRefuser : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => eventData.EligibleForClick = false;
    }

    /// <summary>Writes the pointer events it hears, in order.</summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        private bool _logEnterExit;

        public string Log { get; private set; } = "";

        public Vector2 LastPressPosition { get; private set; }

        public Vector2 LastDelta { get; private set; }

        public static Recorder On(Graphic graphic, bool logEnterExit = false)
        {
            var recorder = graphic.GameObject.AddComponent<Recorder>();
            // Set after AddComponent, because the component is created without arguments. Enter
            // and exit are left out by default, which lets tests about presses compare shorter
            // logs.
            recorder._logEnterExit = logEnterExit;
            return recorder;
        }

        public void OnPointerDown(PointerEventData eventData) => Log += "down ";

        public void OnPointerUp(PointerEventData eventData)
        {
            // Position and delta are copied here, at the release, so they describe the last up
            // event and stay zero until one is heard.
            Log += "up ";
            LastPressPosition = eventData.PressPosition;
            LastDelta = eventData.Delta;
        }

        public void OnPointerClick(PointerEventData eventData) => Log += "click ";

        public void OnPointerEnter(PointerEventData eventData) => Log += _logEnterExit ? "enter " : "";

        public void OnPointerExit(PointerEventData eventData) => Log += _logEnterExit ? "exit " : "";
    }
}
