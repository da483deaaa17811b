namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// One part of the game scene (its cameras, its levels, its UI, its services), built in turn onto what the
/// sections before it bound; a new part of the scene is a new section in <see cref="GameScene.Sections"/>.
/// </summary>
public interface IGameSceneSection
{
    /// <summary>
    /// Builds this part of the scene, taking what it wires to from <paramref name="build"/> and binding there
    /// what later sections and the scene's components are given.
    /// </summary>
    void Build(SceneBuild build);
}
