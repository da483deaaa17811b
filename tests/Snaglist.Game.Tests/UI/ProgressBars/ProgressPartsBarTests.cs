/*
 * Checks the row of step marks: which marks it takes over, how it grows and shrinks, and how marks
 * are completed and reset. The constructor initialises a bar from the shared fixture, so tests
 * start with the placed marks already in the parts list. FillParts then sets how many are shown,
 * UpdateProgress plays a mark's completed state, and Reset empties them again. Tests that read
 * positions or colours run frames first, because layout and animation are worked out there.
 */
using Snaglist.Art;
using Snaglist.Engine.UI;
using Snaglist.Game.UI.ProgressBars;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Tests.UI.ProgressBars;

public sealed class ProgressPartsBarTests : IDisposable
{
    private const float W = ProgressBarViews.MarkSize;
    private const float S = ProgressBarViews.MarkSpacing;

    private readonly ProgressBarsFixture _fixture = new();
    private readonly ProgressPartsBar _bar;

    public ProgressPartsBarTests()
    {
        _bar = _fixture.StepsBar();
        _bar.Initialize();
    }

    public void Dispose() => _fixture.Dispose();

    private int ActiveMarks => _bar.parts.Count(mark => mark.GameObject.ActiveSelf);

    [Fact]
    public void Initialize_TakesTheMarksPlacedInTheBar_InOrder()
    {
        Assert.Equal(ProgressBarViews.PlacedMarks, _bar.parts.Count);
        Assert.Equal(_bar.partsContainer.GetComponentsInChildren<ProgressPart>(), _bar.parts);
        Assert.Equal(W, _bar.PartWidth);
    }

    // A room wakes its steps controller while the HUD that holds the bar is hidden.
    [Fact]
    public void Initialize_WhileTheBarIsHidden_StillTakesThePlacedMarks_SoARoomShowsOnlyItsOwnSteps()
    {
        // A second bar is built here because the one from the constructor was initialised while
        // visible. Hiding comes before Initialize, so the marks have to be found although they are
        // inactive.
        var hidden = _fixture.StepsBar();
        hidden.GameObject.SetActive(false);
        hidden.Initialize();
        hidden.FillParts(2);
        hidden.GameObject.SetActive(true);

        // This search skips inactive marks, so a count of two shows that the surplus placed mark
        // was hidden rather than left over from the scene.
        var shown = hidden.partsContainer.GetComponentsInChildren<ProgressPart>();
        Assert.Equal(2, shown.Count);
        Assert.Equal(hidden.parts.Take(2), shown);
        hidden.UpdateProgress(1);
        Assert.Equal(ProgressPart.StageCompleteHash, shown[0].animator.GetCurrentStateInfo(0).ShortNameHash);
    }

    [Fact]
    public void FillParts_BeyondThePlacedMarks_TakesMarksFromThePoolAndSizesRowAndLine()
    {
        _bar.FillParts(5);

        Assert.Equal(5, _bar.parts.Count);
        Assert.Equal(5, ActiveMarks);
        Assert.All(_bar.parts, mark => Assert.Same(_bar.partsContainer.Transform, mark.Transform.Parent));
        // Five marks have four gaps between them, giving 5W + 4S. The line joins the centres of
        // the first and last mark, so it is one mark narrower: half a mark is lost at either end.
        Assert.Equal(5 * W + 4 * S, _bar.partsContainer.Rect.Width);
        Assert.Equal(4 * W + 4 * S, _bar.bar.Rect.Width);
        // Three marks are placed in the bar, so five steps need two from the pool.
        Assert.Equal(ProgressBarViews.PlacedMarks + 2, _bar.partsContainer.GetComponentsInChildren<ProgressPart>().Count);
    }

    [Fact]
    public void FillParts_LaysTheMarksOutSoTheLineRunsFromTheFirstCentreToTheLast()
    {
        _bar.FillParts(5);
        // Screen positions are read after a frame, once the layout has placed the marks.
        _fixture.Host.RunFrame();

        var centres = _bar.parts.Select(mark => RectTransform.Of(mark.GameObject).GetScreenRect().Center.X).ToArray();
        var line = _bar.bar.GetScreenRect();
        for (var i = 1; i < centres.Length; i++)
        {
            Assert.Equal(W + S, centres[i] - centres[i - 1], 0.01f);
        }
        Assert.Equal(centres[0], line.X, 0.01f);
        Assert.Equal(centres[^1], line.XMax, 0.01f);
    }

    [Fact]
    public void FillParts_WithFewerSteps_HidesTheSurplusMarks_AndShowsThemAgainLater()
    {
        _bar.FillParts(5);

        _bar.FillParts(2);

        // Surplus marks stay in the list, switched off at its end, and are reused: going from 5 to
        // 2 to 4 leaves five in the list with four active.
        Assert.Equal([true, true, false, false, false], _bar.parts.Select(mark => mark.GameObject.ActiveSelf));
        Assert.Equal(2 * W + S, _bar.partsContainer.Rect.Width);
        Assert.Equal(W + S, _bar.bar.Rect.Width);

        _bar.FillParts(4);
        Assert.Equal(5, _bar.parts.Count);
        Assert.Equal(4, ActiveMarks);
    }

    /// <summary>
    /// With three placed marks, step 3 completes index 2. Steps 0, 4 and -2 match no mark, which
    /// the table writes as -1.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(4, -1)]
    [InlineData(-2, -1)]
    public void UpdateProgress_CompletesTheMarkOfTheOneBasedStep_IgnoringStepsOutsideTheMarks(int step, int completed)
    {
        _bar.UpdateProgress(step);

        for (var i = 0; i < _bar.parts.Count; i++)
        {
            var state = _bar.parts[i].animator.GetCurrentStateInfo(0);
            // No index equals -1, so in those rows this demands the reset state of every mark.
            Assert.Equal(i == completed ? ProgressPart.StageCompleteHash : ProgressPart.ResetHash, state.ShortNameHash);
        }
    }

    [Fact]
    public void CompletedMark_TurnsGreenWithItsTick_StaysDoneWhileHidden_AndResetEmptiesItAtOnce()
    {
        var mark = _bar.parts[0];
        var fill = mark.Transform.Find("Fill")!.GameObject.GetComponent<Image>()!;
        var tick = mark.Transform.Find("Check")!.GameObject.GetComponent<Text>()!;

        _bar.UpdateProgress(1);
        // One second is enough for the completing animation to end, so the scale is back at 1 and
        // the colours are final.
        _fixture.Host.RunSeconds(1f);
        Assert.Equal(Palette.Go, fill.Color);
        Assert.Equal(1f, tick.Color.A);
        Assert.Equal(1f, mark.Transform.LocalScale.X, 0.001f);

        // The HUD is hidden and shown again between steps: the done mark keeps its look.
        _bar.GameObject.SetActive(false);
        _bar.GameObject.SetActive(true);
        _fixture.Host.RunFrame();
        Assert.Equal(Palette.Go, fill.Color);

        _bar.Reset();
        // A single frame has to be enough: the reset shows its empty look at once instead of
        // fading to it.
        _fixture.Host.RunFrame();
        Assert.Equal(Palette.Slate, fill.Color);
        Assert.Equal(0f, tick.Color.A);
    }
}
