namespace Snaglist.Tests;

/// <summary>Runs of the whole executable share the console, the process's Raylib window and Ctrl+C handling, so they take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppCollection
{
    public const string Name = "Snaglist executable";
}
