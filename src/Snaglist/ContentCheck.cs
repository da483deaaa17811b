using Snaglist.Game.Authoring;
using Snaglist.Game.Content;

namespace Snaglist;

/// <summary>
/// <c>snaglist check-content [DIR]</c>: checks the content as the game does before it starts, prints every
/// problem in one block (exit code 1) or one line saying all is well (exit code 0). Sound content is then checked
/// for what the screen hides (<see cref="HudClearance"/>), in the same block.
/// </summary>
internal static class ContentCheck
{
    public static int Run(string? folder, TextWriter output, TextWriter error)
    {
        var path = Path.GetFullPath(folder ?? GameContent.DefaultFolder);
        GameContent content;
        try
        {
            content = GameContent.Load(path);
        }
        catch (ContentException ex)
        {
            error.WriteLine(ex.Message);
            return ExitCodes.Failure;
        }
        var hidden = HudClearance.Check(content);
        if (hidden.Count > 0)
        {
            error.WriteLine(ContentException.Describe(path, hidden));
            return ExitCodes.Failure;
        }
        var sets = content.Catalogue.sets;
        var rooms = 0;
        foreach (var set in sets)
        {
            rooms += set.levels.Count;
        }
        output.WriteLine($"Content OK: {sets.Count} house{(sets.Count == 1 ? "" : "s")}, {rooms} room{(rooms == 1 ? "" : "s")} in {path}.");
        return ExitCodes.Success;
    }
}
