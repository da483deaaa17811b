namespace Snaglist.Art.Tests;

/// <summary>Tests that open a Raylib window take turns: the process has one window.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Raylib window";
}
