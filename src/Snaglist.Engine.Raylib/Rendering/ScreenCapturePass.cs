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
        if (TrySave(path, out var fullPath, out var reason))
        {
            Written.Add(fullPath);
        }
        else
        {
            Errors.Add($"{fullPath}: {reason}");
        }
    }

    /// <summary>
    /// Saves what is drawn so far to <paramref name="path"/> now, making its folder if needed; false with the
    /// reason when the file cannot be written.
    /// </summary>
    public static bool TrySave(string path, out string fullPath, out string reason)
    {
        fullPath = path;
        try
        {
            fullPath = Path.GetFullPath(path);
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
                    reason = "";
                    return true;
                }
                reason = "the image could not be encoded or saved";
                return false;
            }
            finally
            {
                UnloadImage(image);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = ex.Message.TrimEnd('.');
            return false;
        }
    }
}
