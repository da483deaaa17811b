/*
 * Carries a failed content reading's problems twice: as a list for code, and as message text built
 * from it for people.
 */
namespace Snaglist.Game.Content;

/// <summary>The content is broken: the message lists every problem found, one a line.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string folder, IReadOnlyList<ContentProblem> problems)
        : base(Describe(folder, problems))
    {
        Folder = folder;
        Problems = problems;
    }

    public string Folder { get; }

    public IReadOnlyList<ContentProblem> Problems { get; }

    public static string Describe(string folder, IReadOnlyList<ContentProblem> problems)
    {
        var lines = new List<string>
        {
            $"The content in {folder} has {problems.Count} problem{(problems.Count == 1 ? "" : "s")}:",
        };
        foreach (var problem in problems)
        {
            // ContentProblem.ToString writes the file, then the JSON path unless it is empty, then
            // the message.
            lines.Add("  " + problem);
        }
        return string.Join(Environment.NewLine, lines);
    }
}
