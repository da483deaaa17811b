using System.Numerics;
using Snaglist.Engine.UI;

namespace Snaglist.Art;

/// <summary>The settings gear, drawn once in code: a white eight-toothed wheel with a hole, for an image to tint.</summary>
public static class GearPicture
{
    public const int Size = 128;

    private const int Teeth = 8;
    private const float Outer = 0.48f;
    private const float Rim = 0.36f;
    private const float Hole = 0.15f;

    // The share of each tooth's turn that the tooth covers, at its root and at its tip.
    private const float RootWidth = 0.55f;
    private const float TipWidth = 0.38f;

    private static readonly Lazy<UITexture> s_picture = new(() => IconPicture.Mask(Size, Inside));

    public static UITexture Get() => s_picture.Value;

    // Whether a point of the picture, in pixels, lies on the gear.
    private static bool Inside(Vector2 point)
    {
        var u = point.X / Size - 0.5f;
        var v = point.Y / Size - 0.5f;
        var r = MathF.Sqrt(u * u + v * v);
        if (r < Hole || r > Outer)
        {
            return false;
        }
        if (r <= Rim)
        {
            return true;
        }
        // Where the point lies within its tooth's turn, 0 at the tooth's middle and 0.5 half way to the next.
        var turn = (MathF.Atan2(v, u) / (2f * MathF.PI) * Teeth) + 0.5f;
        var offset = MathF.Abs(turn - MathF.Round(turn));
        var along = (r - Rim) / (Outer - Rim);
        return offset <= (RootWidth + (TipWidth - RootWidth) * along) / 2f;
    }
}
