using Snaglist.Engine.Core;
using Snaglist.Game.Autoplay;

namespace Snaglist.Game.Composition.Sections;

/// <summary>The built-in player, on an object of its own, when the setup asks for it to play; nothing otherwise.</summary>
public sealed class AutoplaySection : IGameSceneSection
{
    public const string ObjectName = "Autoplay";

    public void Build(SceneBuild build)
    {
        if (build.Setup.Autoplay is not { } pace)
        {
            return;
        }
        new GameObject(build.Runtime, ObjectName).AddComponent<AutoPlayer>().pace = pace;
    }
}
