namespace Snaglist.Game.Content;

/// <summary>One thing wrong with the content: the file (relative to the content folder), where in it (empty for the whole file), and what.</summary>
public sealed record ContentProblem(string File, string JsonPath, string Message)
{
    public override string ToString() => JsonPath.Length == 0 ? $"{File}: {Message}" : $"{File} {JsonPath}: {Message}";
}
