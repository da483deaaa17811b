using Snaglist.Game.Content;
using Snaglist.Game.Content.Tuning;

namespace Snaglist.Game.Tests.Content.Tuning;

/// <summary>The shipped tuning, read once for the tests that build parts of the game without the whole content.</summary>
internal static class ShippedTuning
{
    private static readonly Lazy<GameTuning> s_tuning = new(() => ContentPass.Begin(GameContent.DefaultFolder).Tuning
        ?? throw new InvalidOperationException("The shipped tuning does not read; run check-content."));

    public static GameTuning Value => s_tuning.Value;
}
