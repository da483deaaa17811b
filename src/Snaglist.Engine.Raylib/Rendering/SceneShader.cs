using System.Numerics;
using Raylib_cs;

namespace Snaglist.Engine.Raylib.Rendering;

/// <summary>
/// The GLSL 330 shader of the directional-colour look and its uniform locations. A face's colour blends the
/// top or bottom colour by normal.y², the right colour by normal.x² and the front colour by normal.z²; a rim
/// term lifts grazing faces; linear fog follows the distance to the eye. In the outline pass the vertices are
/// pushed out along their corner normals by a number of pixels and drawn in one flat colour. Shaded per pixel,
/// or per vertex (<see cref="SceneShading"/>): the look's faces are flat, so the corners of a face share its
/// normal and with it all but the rim and the fog, which the per-vertex shader still finishes per pixel.
/// </summary>
internal sealed class SceneShader : IDisposable
{
    // What both vertex stages read: the mesh's attributes, the matrices, the eye and the outline's reach.
    private const string VertexInputs = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;

        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform vec3 eyePosition;
        uniform float outlineReach;
        """;

    private const string PerPixelVertexSource = VertexInputs + "\n" + """

        out vec3 fragWorldPosition;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            if (outlineReach > 0.0)
            {
                // The tangent slot holds the corner normal; its length says how far to go to move each face by one.
                vec3 push = mat3(matNormal) * vertexTangent.xyz;
                float pushLength = length(push);
                if (pushLength > 0.0)
                {
                    float eyeDistance = length(eyePosition - world.xyz);
                    world.xyz += push / pushLength * length(vertexTangent.xyz) * outlineReach * eyeDistance;
                }
            }
            fragWorldPosition = world.xyz;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragColor = vertexColor;
            gl_Position = matProjection * matView * world;
        }
        """;

    private const string PerPixelFragmentSource = """
        #version 330
        in vec3 fragWorldPosition;
        in vec3 fragNormal;
        in vec4 fragColor;

        uniform vec4 topColor;
        uniform vec4 frontColor;
        uniform vec4 rightColor;
        uniform vec4 bottomColor;
        uniform vec4 rimColor;
        uniform float rimPower;
        uniform float rimStrength;
        uniform float alpha;
        uniform vec4 tint;
        uniform float fogOn;

        uniform vec3 eyePosition;
        uniform vec4 ambientColor;
        uniform vec4 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform vec3 lightDirection;
        uniform float lightStrength;

        uniform float outlineReach;
        uniform vec4 outlineColor;

        out vec4 finalColor;

        void main()
        {
            if (outlineReach > 0.0)
            {
                finalColor = outlineColor;
                return;
            }
            vec3 n = normalize(fragNormal);
            vec3 weight = n * n;
            vec3 vertical = n.y >= 0.0 ? topColor.rgb : bottomColor.rgb;
            vec3 color = weight.x * rightColor.rgb + weight.y * vertical + weight.z * frontColor.rgb;

            vec3 toEye = eyePosition - fragWorldPosition;
            float eyeDistance = length(toEye);
            float facing = clamp(dot(n, toEye / max(eyeDistance, 1e-5)), 0.0, 1.0);
            color += rimColor.rgb * (pow(1.0 - facing, rimPower) * rimStrength);

            if (lightStrength > 0.0)
            {
                float lit = 0.6 + 0.4 * max(dot(n, -lightDirection), 0.0);
                color *= mix(1.0, lit, lightStrength);
            }
            color *= fragColor.rgb * tint.rgb * ambientColor.rgb;

            float fog = fogOn * clamp((eyeDistance - fogStart) / max(fogEnd - fogStart, 1e-4), 0.0, 1.0);
            color = mix(color, fogColor.rgb, fog);
            finalColor = vec4(color, alpha * tint.a * fragColor.a);
        }
        """;

    // The per-vertex shader works out at the vertices all that is the same across a flat face, and leaves the
    // fragment stage only what is not: the rim and the fog, which follow the eye's distance and angle. A road or
    // a pavement is one long strip whose ends lie in the fog and face the eye at a graze while its middle does
    // neither, so blending those from the corners would fog and light the whole strip. The eye's offset and its
    // dot with the face's normal are linear across a face, so they blend exactly; the pixel measures the one and
    // divides the other by it. The surface's colour comes in two parts (the directional colour and the rim's
    // colour, each already lit and tinted) and the fog as a scale and a start on the eye's distance, both zero
    // where fog is off or in the outline pass, so the fragment stage has no branch.
    private const string PerVertexVertexSource = VertexInputs + "\n" + """
        uniform vec4 outlineColor;

        uniform vec4 topColor;
        uniform vec4 frontColor;
        uniform vec4 rightColor;
        uniform vec4 bottomColor;
        uniform vec4 rimColor;
        uniform float rimStrength;
        uniform float alpha;
        uniform vec4 tint;
        uniform float fogOn;

        uniform vec4 ambientColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform vec3 lightDirection;
        uniform float lightStrength;

        out vec4 fragColor;
        out vec3 fragRim;
        out vec4 fragEye;
        out vec2 fragFog;

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 toEye = eyePosition - world.xyz;
            if (outlineReach > 0.0)
            {
                // The tangent slot holds the corner normal; its length says how far to go to move each face by one.
                vec3 push = mat3(matNormal) * vertexTangent.xyz;
                float pushLength = length(push);
                if (pushLength > 0.0)
                {
                    world.xyz += push / pushLength * length(vertexTangent.xyz) * outlineReach * length(toEye);
                }
                fragColor = outlineColor;
                fragRim = vec3(0.0);
                fragEye = vec4(toEye, 0.0);
                fragFog = vec2(0.0);
            }
            else
            {
                vec3 n = normalize(mat3(matNormal) * vertexNormal);
                vec3 weight = n * n;
                vec3 vertical = n.y >= 0.0 ? topColor.rgb : bottomColor.rgb;
                vec3 color = weight.x * rightColor.rgb + weight.y * vertical + weight.z * frontColor.rgb;

                vec3 shading = vertexColor.rgb * tint.rgb * ambientColor.rgb;
                if (lightStrength > 0.0)
                {
                    float lit = 0.6 + 0.4 * max(dot(n, -lightDirection), 0.0);
                    shading *= mix(1.0, lit, lightStrength);
                }
                fragColor = vec4(color * shading, alpha * tint.a * vertexColor.a);
                fragRim = rimColor.rgb * rimStrength * shading;
                fragEye = vec4(toEye, dot(n, toEye));
                float perUnit = fogOn / max(fogEnd - fogStart, 1e-4);
                fragFog = vec2(perUnit, -fogStart * perUnit);
            }
            gl_Position = matProjection * matView * world;
        }
        """;

    private const string PerVertexFragmentSource = """
        #version 330
        in vec4 fragColor;
        in vec3 fragRim;
        in vec4 fragEye;
        in vec2 fragFog;

        uniform float rimPower;
        uniform vec4 fogColor;

        out vec4 finalColor;

        void main()
        {
            float eyeDistance = length(fragEye.xyz);
            float facing = clamp(fragEye.w / max(eyeDistance, 1e-5), 0.0, 1.0);
            vec3 color = fragColor.rgb + fragRim * pow(1.0 - facing, rimPower);
            float fog = clamp(eyeDistance * fragFog.x + fragFog.y, 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor.rgb, fog), fragColor.a);
        }
        """;

    public SceneShader(SceneShading shading)
    {
        Shading = shading;
        Shader = shading == SceneShading.PerVertex
            ? Raylib_cs.Raylib.LoadShaderFromMemory(PerVertexVertexSource, PerVertexFragmentSource)
            : Raylib_cs.Raylib.LoadShaderFromMemory(PerPixelVertexSource, PerPixelFragmentSource);
        if (!Raylib_cs.Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The scene shader did not compile; see Raylib's log above for the GLSL error.");
        }
        TopColor = Location("topColor");
        FrontColor = Location("frontColor");
        RightColor = Location("rightColor");
        BottomColor = Location("bottomColor");
        RimColor = Location("rimColor");
        RimPower = Location("rimPower");
        RimStrength = Location("rimStrength");
        Alpha = Location("alpha");
        Tint = Location("tint");
        FogOn = Location("fogOn");
        EyePosition = Location("eyePosition");
        AmbientColor = Location("ambientColor");
        FogColor = Location("fogColor");
        FogStart = Location("fogStart");
        FogEnd = Location("fogEnd");
        LightDirection = Location("lightDirection");
        LightStrength = Location("lightStrength");
        OutlineReach = Location("outlineReach");
        OutlineColor = Location("outlineColor");
    }

    public Shader Shader { get; }

    public SceneShading Shading { get; }

    public int TopColor { get; }

    public int FrontColor { get; }

    public int RightColor { get; }

    public int BottomColor { get; }

    public int RimColor { get; }

    public int RimPower { get; }

    public int RimStrength { get; }

    public int Alpha { get; }

    public int Tint { get; }

    public int FogOn { get; }

    public int EyePosition { get; }

    public int AmbientColor { get; }

    public int FogColor { get; }

    public int FogStart { get; }

    /// <summary>
    /// Should lie beyond FogStart: otherwise the divisor is held at 1e-4 and the fog becomes a hard
    /// step at FogStart.
    /// </summary>
    public int FogEnd { get; }

    /// <summary>
    /// The way the light travels, as the shader negates it before the dot product. It is not
    /// normalised there, so it needs length 1 to keep the lit factor between 0.6 and 1.
    /// </summary>
    public int LightDirection { get; }

    /// <summary>
    /// Zero skips the light; 0.5 darkens a face turned away to 0.8, halfway between 1 and 0.6.
    /// </summary>
    public int LightStrength { get; }

    /// <summary>
    /// World units of push per unit of eye distance, so a pixel width must be converted first. Any
    /// value above zero switches both stages to the outline, so it must be back at zero before
    /// surfaces are drawn.
    /// </summary>
    public int OutlineReach { get; }

    public int OutlineColor { get; }

    /// <summary>One surface's uniforms: its directional shades, rim and alpha, the renderer's tint, and whether fog applies.</summary>
    public void SetSurface(
        Core.Color top, Core.Color front, Core.Color right, Core.Color bottom, Core.Color rim,
        float rimPower, float rimStrength, float alpha, Core.Color tint, bool fog)
    {
        // Every value is written on each call, since one left out would keep the previous
        // surface's setting.
        Set(TopColor, top);
        Set(FrontColor, front);
        Set(RightColor, right);
        Set(BottomColor, bottom);
        Set(RimColor, rim);
        Set(RimPower, rimPower);
        Set(RimStrength, rimStrength);
        Set(Alpha, alpha);
        Set(Tint, tint);
        Set(FogOn, fog ? 1f : 0f);
    }

    public void Set(int location, float value) => Raylib_cs.Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, Vector3 value) => Raylib_cs.Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Alpha counts only for the tint and the outline colour; the shader reads just rgb from the
    /// others.
    /// </summary>
    public void Set(int location, Core.Color value) => Raylib_cs.Raylib.SetShaderValue(Shader, location, value.ToVector4(), ShaderUniformDataType.Vec4);

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);

    /// <summary>
    /// Gives -1 when the linked program has no active uniform of that name, and writes to -1 are
    /// ignored, so a misspelt name shows up as a missing effect and not as an error.
    /// </summary>
    private int Location(string name) => Raylib_cs.Raylib.GetShaderLocation(Shader, name);
}
