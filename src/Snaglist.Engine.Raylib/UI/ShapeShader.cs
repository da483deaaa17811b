/*
 * Compiles the program once, keeps its uniform locations, and has SetImage load one image's size,
 * shape and fill before its quad is drawn. Raylib batches quads while uniforms belong to the whole
 * program, so each image needs its own BeginShaderMode and EndShaderMode pair, as in
 * CanvasRenderer.DrawImage; sharing one would draw several quads with the last image's values. The
 * mask is worked out from texture coordinates, so the quad must span the whole texture, from 0 to
 * 1 on both axes.
 */
using Raylib_cs;
using Image = Snaglist.Engine.UI.Image;
using RL = Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.UI;

/// <summary>
/// The fragment shader that draws an <see cref="Image"/>'s quad: it cuts the rounded rectangle or ellipse out
/// of the quad by a signed distance with a one-pixel soft edge, samples the texture, and masks the fill.
/// </summary>
internal sealed class ShapeShader : IDisposable
{
    /// <summary>
    /// The attribute names and mvp are the ones Raylib binds by default, so its batch feeds them
    /// without any lookup here; renaming one would cut it off.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Coordinates in the shader are pixels from the rectangle's bottom-left corner, y up.
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 size;
        uniform float radius;
        uniform int shape;
        uniform int fillMethod;
        uniform float fillAmount;
        uniform int fillOrigin;
        uniform int clockwise;
        out vec4 finalColor;
        const float TAU = 6.28318530718;

        float roundedBox(vec2 q, vec2 halfSize, float r)
        {
            vec2 d = abs(q) - (halfSize - vec2(r));
            return length(max(d, 0.0)) + min(max(d.x, d.y), 0.0) - r;
        }

        float ellipse(vec2 q, vec2 radii)
        {
            float k0 = length(q / radii);
            float k1 = length(q / (radii * radii));
            return k1 > 0.0 ? k0 * (k0 - 1.0) / k1 : -min(radii.x, radii.y);
        }

        float fillDistance(vec2 p, vec2 q)
        {
            if (fillMethod == 1)
            {
                float edge = fillAmount * size.x;
                return fillOrigin == 1 ? (size.x - edge) - p.x : p.x - edge;
            }
            if (fillMethod == 2)
            {
                float edge = fillAmount * size.y;
                return fillOrigin == 3 ? (size.y - edge) - p.y : p.y - edge;
            }
            if (fillMethod == 3)
            {
                if (fillAmount >= 1.0) return -1e6;
                vec2 start = fillOrigin == 0 ? vec2(-1.0, 0.0) : fillOrigin == 1 ? vec2(1.0, 0.0)
                    : fillOrigin == 2 ? vec2(0.0, -1.0) : vec2(0.0, 1.0);
                float angle = atan(q.y, q.x) - atan(start.y, start.x);
                float sweep = clockwise == 1 ? -angle : angle;
                sweep = mod(sweep + 2.0 * TAU, TAU);
                float limit = fillAmount * TAU;
                float len = length(q);
                if (sweep <= limit) return -min(sweep, limit - sweep) * len;
                return min(sweep - limit, TAU - sweep) * len;
            }
            return -1e6;
        }

        void main()
        {
            vec2 p = vec2(fragTexCoord.x, 1.0 - fragTexCoord.y) * size;
            vec2 q = p - size * 0.5;
            float dist;
            if (shape == 2) dist = ellipse(q, size * 0.5);
            else dist = roundedBox(q, size * 0.5, shape == 1 ? min(radius, 0.5 * min(size.x, size.y)) : 0.0);
            float coverage = clamp(0.5 - dist, 0.0, 1.0) * clamp(0.5 - fillDistance(p, q), 0.0, 1.0);
            if (fillMethod != 0 && fillAmount <= 0.0) coverage = 0.0;
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(color.rgb, color.a * coverage);
        }
        """;

    /// <summary>
    /// In screen pixels, the unit of the signed distances. Coverage is 0.5 minus the distance, so
    /// it runs from full half a pixel inside the edge to none half a pixel outside.
    /// </summary>
    private readonly int _sizeLocation;
    /// <summary>
    /// Used by the rounded shape only and capped at half the shorter side: 30 on a 100 by 40 image
    /// becomes 20.
    /// </summary>
    private readonly int _radiusLocation;
    private readonly int _shapeLocation;
    /// <summary>
    /// 1 fills along x, 2 along y and 3 by angle around the centre; other values leave the shape
    /// unmasked.
    /// </summary>
    private readonly int _fillMethodLocation;
    /// <summary>
    /// A share from 0 to 1: 0.25 of a 200-pixel width puts the edge at 50. A full radial fill skips
    /// the angle test, which would otherwise leave a soft seam at the start angle.
    /// </summary>
    private readonly int _fillAmountLocation;
    /// <summary>
    /// Along x, 1 fills from the right; along y, 3 fills from the top. A radial fill starts at the
    /// left for 0, right for 1, bottom for 2 and top for the rest.
    /// </summary>
    private readonly int _fillOriginLocation;
    /// <summary>
    /// Read by the radial fill only: from the top, a clockwise quarter covers the upper right.
    /// </summary>
    private readonly int _clockwiseLocation;

    public ShapeShader()
    {
        Shader = RL.LoadShaderFromMemory(VertexSource, FragmentSource);
        _sizeLocation = RL.GetShaderLocation(Shader, "size");
        _radiusLocation = RL.GetShaderLocation(Shader, "radius");
        _shapeLocation = RL.GetShaderLocation(Shader, "shape");
        _fillMethodLocation = RL.GetShaderLocation(Shader, "fillMethod");
        _fillAmountLocation = RL.GetShaderLocation(Shader, "fillAmount");
        _fillOriginLocation = RL.GetShaderLocation(Shader, "fillOrigin");
        _clockwiseLocation = RL.GetShaderLocation(Shader, "clockwise");
    }

    public Shader Shader { get; }

    /// <summary>Sets the uniforms for one image; call between BeginShaderMode and the draw.</summary>
    public void SetImage(Image image, float width, float height, float radiusPixels)
    {
        // Must match the drawn rectangle's pixel size, or the soft edge is no longer one pixel
        // wide. DrawImage has already turned away empty rectangles, so the ellipse never divides
        // by a zero radius.
        RL.SetShaderValue(Shader, _sizeLocation, new System.Numerics.Vector2(width, height), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(Shader, _radiusLocation, radiusPixels, ShaderUniformDataType.Float);
        // The enums go over as plain numbers that the GLSL compares with literals, so renumbering
        // their members means changing the shader too. Here 1 is rounded, 2 is the ellipse, and
        // anything else gets square corners.
        RL.SetShaderValue(Shader, _shapeLocation, (int)image.Shape, ShaderUniformDataType.Int);
        RL.SetShaderValue(Shader, _fillMethodLocation, (int)image.FillMethod, ShaderUniformDataType.Int);
        RL.SetShaderValue(Shader, _fillAmountLocation, image.FillAmount, ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, _fillOriginLocation, (int)image.FillOrigin, ShaderUniformDataType.Int);
        RL.SetShaderValue(Shader, _clockwiseLocation, image.FillClockwise ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// Must run while the graphics context is still open, because the program lives there.
    /// </summary>
    public void Dispose() => RL.UnloadShader(Shader);
}
