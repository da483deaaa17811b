using Snaglist.Engine.Logging;
using static Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.Screenshots;

/// <summary>
/// Sends Raylib's own F12 picture (and Ctrl+F12 recording) into a scratch folder of the window's own instead of
/// the player's working folder, which the game's own F12 must not litter, and removes that folder on closing.
/// </summary>
internal sealed unsafe class RaylibCaptureFolder
{
    private readonly LogBook _log;
    private string? _folder;

    public RaylibCaptureFolder(LogBook log) => _log = log;

    // Raylib keeps the folder it writes into as the buffer its GetWorkingDirectory fills, so it is read once from
    // the scratch folder.
    public void Redirect()
    {
        try
        {
            var scratch = Directory.CreateTempSubdirectory("snaglist-raylib-").FullName;
            var current = Directory.GetCurrentDirectory();
            Directory.SetCurrentDirectory(scratch);
            try
            {
                GetWorkingDirectory();
            }
            finally
            {
                Directory.SetCurrentDirectory(current);
            }
            _folder = scratch;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Warning, $"Raylib's own F12 picture may land in the working folder: {ex.Message}");
        }
    }

    public void Remove()
    {
        if (_folder is not { } folder)
        {
            return;
        }
        _folder = null;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Warning, $"Cannot remove the scratch folder {folder}: {ex.Message}");
        }
    }
}
