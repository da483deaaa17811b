using Snaglist.Engine.UI;

namespace Snaglist.Game.UI.Views;

/// <summary>The settings gear, drawn once in code: a white eight-toothed wheel with a hole, for an image to tint.</summary>
internal static class GearPicture
{
    public const int Size = 128;

    private const int Teeth = 8;
    private const int Samples = 4;
    private const float Outer = 0.48f;
    private const float Rim = 0.36f;
    private const float Hole = 0.15f;

    // The share of each tooth's turn that the tooth covers, at its root and at its tip.
    private const float RootWidth = 0.55f;
    private const float TipWidth = 0.38f;

    private static readonly Lazy<UITexture> s_picture = new(Draw);

    public static UITexture Get() => s_picture.Value;

    private static UITexture Draw()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var covered = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var u = (x + (sx + 0.5f) / Samples) / Size - 0.5f;
                        var v = (y + (sy + 0.5f) / Samples) / Size - 0.5f;
                        covered += Inside(u, v) ? 1 : 0;
                    }
                }
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(255 * covered / (Samples * Samples));
            }
        }
        return new UITexture(Size, Size, pixels);
    }

    private static bool Inside(float u, float v)
    {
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
