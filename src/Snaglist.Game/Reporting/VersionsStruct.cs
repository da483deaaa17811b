namespace Snaglist.Game.Reporting;

/// <summary>The versions the reporter supports of the engine, of the social network's SDK and of itself.</summary>
public readonly record struct VersionsStruct(VersionStruct Engine, VersionStruct FbSdk, VersionStruct TessalySdk);
