namespace Snaglist.Game.Tests.App;

/// <summary>Tests that open the process's one Raylib window take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppCollection
{
    public const string Name = "Snaglist executable";
}
