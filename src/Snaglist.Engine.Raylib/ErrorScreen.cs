using System.Diagnostics;
using Raylib_cs;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Raylib.Screenshots;
using Snaglist.Engine.Raylib.Window;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace Snaglist.Engine.Raylib;

/// <summary>
/// Keeps the window open on what went wrong, so that a player who started the game without a console still
/// reads why it stopped, until the window is closed, Esc or Enter is pressed, or the run's limits end it.
/// </summary>
internal sealed class ErrorScreen
{
    private const int Margin = 24;
    private const int TitleSize = 30;
    private const int TextSize = 20;

    private readonly Runtime _runtime;
    private readonly WindowLoss _loss;
    private readonly ScreenshotTaker _screenshots;
    private readonly string? _screenshotPath;

    public ErrorScreen(Runtime runtime, WindowLoss loss, ScreenshotTaker screenshots, string? screenshotPath)
    {
        _runtime = runtime;
        _loss = loss;
        _screenshots = screenshots;
        _screenshotPath = screenshotPath;
    }

    /// <summary>Shows <paramref name="fatal"/> frame after frame, counting on from the run's <paramref name="frames"/> and <paramref name="clock"/>; the closing screenshot, if asked for, is of its last frame.</summary>
    public void Show(Exception fatal, RunLimits limits, int frames, Stopwatch clock)
    {
        var shown = false;
        while (true)
        {
            frames++;
            var last = WindowShouldClose()
                || _runtime.Application.QuitRequested
                || _loss.IsLost
                || IsKeyPressed(KeyboardKey.Escape)
                || IsKeyPressed(KeyboardKey.Enter)
                || limits.Reached(frames, clock.Elapsed.TotalSeconds);
            BeginDrawing();
            ClearBackground(new RaylibColor(38, 44, 58, 255));
            var width = GetScreenWidth() - 2 * Margin;
            var y = Margin;
            DrawText("Snaglist stopped on an error", Margin, y, TitleSize, new RaylibColor(255, 196, 92, 255));
            y += TitleSize + Margin;
            foreach (var line in ErrorScreenText.Wrap(fatal.Message, width, text => MeasureText(text, TextSize)))
            {
                DrawText(line, Margin, y, TextSize, RaylibColor.RayWhite);
                y += TextSize + 6;
            }
            DrawText("Close the window or press Esc to quit.", Margin, GetScreenHeight() - Margin - TextSize, TextSize, new RaylibColor(160, 174, 192, 255));
            if (last && _screenshotPath is { } path)
            {
                _screenshots.Capture(path);
            }
            EndDrawing();
            if (!shown)
            {
                // Said once the screen is up, so that whoever watches the log knows the window now waits on the player.
                _runtime.Log.Write(LogLevel.Info, "The error is on screen until the window is closed or Esc is pressed.", toConsole: false);
                shown = true;
            }
            if (last)
            {
                return;
            }
        }
    }
}
