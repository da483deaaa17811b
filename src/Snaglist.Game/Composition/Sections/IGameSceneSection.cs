namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// One part of the game scene (its cameras, its levels, its UI, its services), built in turn onto the parts
/// the sections before it built; a new part of the scene is a new section in <see cref="GameScene.Sections"/>.
/// </summary>
public interface IGameSceneSection
{
    /// <summary>Builds this part of the scene and records on <paramref name="parts"/> what later sections wire to.</summary>
    void Build(GameSceneParts parts);
}
