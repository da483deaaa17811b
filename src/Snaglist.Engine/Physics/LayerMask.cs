namespace Snaglist.Engine.Physics;

/// <summary>Layer masks for queries: bit <c>1 &lt;&lt; layer</c> is set for each layer the query takes.</summary>
public static class LayerMask
{
    public const int AllLayers = ~0;

    public const int NoLayers = 0;

    /// <summary>The mask of the given layers (0 to 31).</summary>
    public static int GetMask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if (layer is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(layers), layer, "A layer is a number from 0 to 31.");
            }
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    /// <summary>Every layer except the given one.</summary>
    public static int AllExcept(int layer) => ~(1 << layer);
}
