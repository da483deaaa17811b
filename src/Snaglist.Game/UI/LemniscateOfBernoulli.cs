using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>
/// Moves a hint finger round a figure-eight centred on its parent, one loop every 2π / <see cref="frequency"/>
/// seconds of game time: the gesture that tells the player to drag the view about.
/// </summary>
public sealed class LemniscateOfBernoulli : Component
{
    // References
    public RectTransform? finger;

    // Tuning
    /// <summary>Vertices of the figure's drawn line; the finger rides on the first.</summary>
    public int lineVertexCount = 25;

    public float lineLength = 2f;

    public float lineScaleX = 2f;

    public float lineScaleY = 2f;

    /// <summary>Radians per second of game time.</summary>
    public float frequency = 1f;

    protected override void Update()
    {
        if (!finger.Exists())
        {
            return;
        }
        // The finger rides on the line's first vertex, whose phase is 0 whatever the vertex count.
        var t = Runtime.Time.Time * frequency;
        var k = 2f / (3f - MathF.Cos(2f * t));
        finger.AnchoredPosition = new System.Numerics.Vector2(k * MathF.Cos(t) * lineScaleX, k * MathF.Sin(2f * t) * 0.5f * lineScaleY);
    }
}
