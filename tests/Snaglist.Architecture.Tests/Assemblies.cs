using System.Reflection;
using ArchUnitNET.Loader;
using ArchitectureModel = ArchUnitNET.Domain.Architecture;

namespace Snaglist.Architecture.Tests;

/// <summary>The engine, its backend, the art and the game, read once for every rule.</summary>
public static class Assemblies
{
    public static readonly ArchitectureModel Loaded = new ArchLoader().LoadAssemblies(
        Assembly.Load("Snaglist.Engine"),
        Assembly.Load("Snaglist.Engine.Raylib"),
        Assembly.Load("Snaglist.Art"),
        Assembly.Load("Snaglist.Game")).Build();
}
