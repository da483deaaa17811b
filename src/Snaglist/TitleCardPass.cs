using System.Runtime.InteropServices;
using Snaglist.Engine.Core;
using Snaglist.Engine.Raylib;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace Snaglist;

/// <summary>Draws the game's name in the middle of the window with Raylib's built-in font, until the real UI draws there.</summary>
internal sealed unsafe class TitleCardPass : IRenderPass
{
    private const string Title = "Snaglist";
    private static readonly RaylibColor s_ink = new(40, 52, 70, 255);

    // Encoded once for the process, so drawing a frame marshals no string.
    private static readonly nint s_title = Marshal.StringToCoTaskMemUTF8(Title);

    public int Order => 100;

    public void Render(Runtime runtime)
    {
        var width = runtime.Screen.Width;
        var height = runtime.Screen.Height;
        var size = Math.Max(10, Math.Min(width / 6, height / 10));
        var textWidth = MeasureText((sbyte*)s_title, size);
        DrawText((sbyte*)s_title, (width - textWidth) / 2, (height - size) / 2, size, s_ink);
    }
}
