/*
 * Sets up a headless runtime with a 1080 by 1920 screen, a pool and a canvas, then builds bars on
 * that canvas on request. Disposing the fixture disposes the runtime that everything lives in.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.UI;
using Snaglist.Game.Pool;
using Snaglist.Game.UI.ProgressBars;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Tests.UI.ProgressBars;

/// <summary>A reference-sized canvas with the pool beside it, on which the HUD's bars are built as the game scene builds them.</summary>
internal sealed class ProgressBarsFixture : IDisposable
{
    public ProgressBarsFixture()
    {
        Runtime = new Runtime();
        Runtime.Screen.SetSize(1080, 1920);
        Host = new HeadlessHost(Runtime);
        // The pool has to exist before a bar needs more marks than were placed in it, since the
        // extra ones come from there.
        new GameObject(Runtime, "Pool").AddComponent<PoolManager>();
        Canvas = new GameObject(Runtime, "UI").AddComponent<Canvas>();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public ProgressPartsBar StepsBar() => ProgressBarViews.BuildStepsBar(Canvas.Transform, new System.Numerics.Vector2(0f, -400f));

    /// <summary>
    /// Returns the bar with its parts bound, whereas StepsBar leaves Initialize to the caller.
    /// </summary>
    public LocationsProgressBar LocationsBar()
    {
        var bar = ProgressBarViews.BuildLocationsBar(Canvas.Transform, new System.Numerics.Vector2(0f, -236f));
        bar.BindParts();
        return bar;
    }

    public void Dispose() => Runtime.Dispose();
}
