using Snaglist.Engine.Core;
using Snaglist.Game.Autoplay;

namespace Snaglist.Game.Composition.Sections;

/// <summary>The built-in player, on an object of its own, when the runtime was asked to be played by it; nothing otherwise.</summary>
public sealed class AutoplaySection : IGameSceneSection
{
    public const string ObjectName = "Autoplay";

    public void Build(GameSceneParts parts)
    {
        if (AutoplaySetup.Of(parts.Runtime).Pace is not { } pace)
        {
            return;
        }
        new GameObject(parts.Runtime, ObjectName).AddComponent<AutoPlayer>().pace = pace;
    }
}
