using Raylib_cs;
using Snaglist.Engine.Core;
using static Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.Rendering;

/// <summary>
/// Saves the frame drawn so far to a PNG file when asked: it draws after every other pass, so the picture holds
/// the 3D scene and the canvases. Tools that take many pictures in one run (a gallery) ask once per picture.
/// </summary>
public sealed class ScreenCapturePass : IRenderPass
{
    private string? _pending;

    public int Order => int.MaxValue;

    /// <summary>The files written so far, in order.</summary>
    public List<string> Written { get; } = new();

    /// <summary>Files that could not be written, with the reason.</summary>
    public List<string> Errors { get; } = new();

    /// <summary>Whether a picture is still waiting for the next frame.</summary>
    public bool IsPending => _pending is not null;

    /// <summary>The next frame drawn is saved to <paramref name="path"/> (its folder is made if needed).</summary>
    public void Request(string path) => _pending = path;

    public void Render(Runtime runtime)
    {
        if (_pending is not { } path)
        {
            return;
        }
        _pending = null;
        try
        {
            var fullPath = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            // Raylib batches drawing until the end of the frame; flush it so the picture holds everything.
            Rlgl.DrawRenderBatchActive();
            var image = LoadImageFromScreen();
            try
            {
                if (ExportImage(image, fullPath))
                {
                    Written.Add(fullPath);
                }
                else
                {
                    Errors.Add($"{fullPath}: the image could not be encoded or saved");
                }
            }
            finally
            {
                UnloadImage(image);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Errors.Add($"{path}: {ex.Message.TrimEnd('.')}");
        }
    }
}
