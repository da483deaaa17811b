namespace Snaglist.Game.Content;

/// <summary>One thing wrong with the content: the file (relative to the content folder), where in it, and what.</summary>
public sealed record ContentProblem(string File, string JsonPath, string Message)
{
    public override string ToString() => $"{File} {JsonPath}: {Message}";
}
