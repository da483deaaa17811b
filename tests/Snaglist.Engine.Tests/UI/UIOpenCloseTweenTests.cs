/*
 * Checks a component that slides a panel between a closed and an opened position. MakePanel places
 * the panel at its opened position and hands it to the tween; the first frame then applies the
 * starting state, which is why tests run one before they measure. After that they start a move,
 * step the host and compare the panel's anchored position.
 */
using System.Numerics;
using Snaglist.Engine.UI;

namespace Snaglist.Engine.Tests.UI;

public class UIOpenCloseTweenTests
{
    private static readonly Vector2 s_openedAt = new(0f, 100f);
    private static readonly Vector2 s_closedAt = new(0f, -900f);

    [Fact]
    public void StartsClosed_PlayOpens_ThenCloses_EndingExactlyOnEachPosition()
    {
        using var ui = new UIFixture();
        var (panel, tween) = MakePanel(ui);
        var opened = 0;
        tween.Opened += () => opened++;
        ui.Host.RunFrame();
        // The panel was built at the opened position, so finding it closed here shows that the
        // first frame moved it.
        var startPosition = panel.AnchoredPosition;

        tween.Play();
        // Part of the 0.5 s move. The next run brings the total to 0.6 s, past the end, where the
        // position must match exactly and not overshoot.
        ui.Host.RunSeconds(0.1f);
        var midway = panel.AnchoredPosition;
        ui.Host.RunSeconds(0.5f);
        var afterOpen = panel.AnchoredPosition;
        // Play switches direction by the current state, so the second call closes. Opened must not
        // be raised again for it.
        tween.Play();
        ui.Host.RunSeconds(0.5f);

        Assert.Equal(s_closedAt, startPosition);
        Assert.InRange(midway.Y, s_closedAt.Y + 1f, s_openedAt.Y - 1f);
        Assert.Equal(s_openedAt, afterOpen);
        Assert.Equal(s_closedAt, panel.AnchoredPosition);
        Assert.False(tween.IsOpened);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void EaseOut_CoversMostOfTheWayInTheFirstHalf_OnUnscaledTime()
    {
        using var ui = new UIFixture();
        var (panel, tween) = MakePanel(ui);
        ui.Runtime.Time.TimeScale = 0f;
        ui.Host.RunFrame();

        tween.Open();
        ui.Host.RunSeconds(0.25f);

        // Ease-out cubic at t = 0.5 is 0.875 of the way, even with game time stopped.
        var progress = (panel.AnchoredPosition.Y - s_closedAt.Y) / (s_openedAt.Y - s_closedAt.Y);
        // The 0.875 comes from 1 - (1 - 0.5)³, which puts y at -900 + 875 = -25. The range leaves
        // room for frame steps that do not land exactly on 0.25 s.
        Assert.InRange(progress, 0.85f, 0.9f);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void SetOpenedAndClosed_Instant_JumpWithoutPlaying()
    {
        using var ui = new UIFixture();
        var (panel, tween) = MakePanel(ui);
        ui.Host.RunFrame();

        // No frame runs between the calls and the reads, so the jump must happen within the call
        // itself.
        tween.SetOpened(instant: true);
        var opened = panel.AnchoredPosition;
        tween.SetClosed(instant: true);

        Assert.Equal(s_openedAt, opened);
        Assert.Equal(s_closedAt, panel.AnchoredPosition);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void StartingOpened_KeepsTheTargetWhereItIs()
    {
        using var ui = new UIFixture();
        var (panel, tween) = MakePanel(ui, startOpened: true);

        ui.Host.RunFrame();
        tween.Close();
        ui.Host.RunSeconds(0.5f);

        Assert.Equal(s_closedAt, panel.AnchoredPosition);
        // MakePanel gives the tween no opened position; it has to come from where the panel stood,
        // and closing must not change it.
        Assert.Equal(s_openedAt, tween.OpenedAnchoredPosition);
    }

    private static (RectTransform Panel, UIOpenCloseTween Tween) MakePanel(UIFixture ui, bool startOpened = false)
    {
        var panel = UIFixture.Box(ui.Canvas.Transform, "Panel", Vector2.Zero, new Vector2(800f, 600f));
        // Replaces the bottom-left anchors that Box sets with centred ones, so both positions are
        // offsets from the canvas centre.
        panel.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), s_openedAt, new Vector2(800f, 600f));
        var tween = ui.Canvas.GameObject.AddComponent<UIOpenCloseTween>();
        tween.Target = panel;
        tween.StartAnchoredPosition = s_closedAt;
        tween.Duration = 0.5f;
        tween.IsOpened = startOpened;
        return (panel, tween);
    }
}
