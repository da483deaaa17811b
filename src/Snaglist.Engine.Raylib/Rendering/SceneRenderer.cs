using System.Numerics;
using Raylib_cs;
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Rendering;
using EngineMaterial = Snaglist.Engine.Rendering.Material;
using Rl = Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.Rendering;

/// <summary>
/// Draws the 3D scene through the main camera (with the view shake on top): the sky, then what the engine's
/// <see cref="SceneDrawList"/> finds in view (opaque meshes, outlines, see-through meshes from back to front),
/// then particles. Meshes are uploaded once and drawn with one Raylib
/// material carrying the directional-colour shader, its uniforms set per draw; the shader shades per pixel on a
/// graphics card and per vertex on a software renderer (<see cref="RendererKind.ShadingFor"/>).
/// </summary>
public sealed class SceneRenderer : IRenderPass, IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly GpuMeshCache _meshes = new();
    private SceneShader? _shader;
    private Raylib_cs.Material _material;
    private readonly SceneDrawList _drawList = new();
    private bool _statusRegistered;
    private EngineMaterial? _lastMaterial;
    private int _lastMaterialVersion;
    private Core.Color _lastTint;
    private bool _lastFog;

    public int Order => 0;

    /// <summary>Whether the pass clears the screen to the sky colour first (the camera's background, or the settings' override).</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Counts of the last frame drawn, for the status report and measurements.</summary>
    public SceneRenderStats LastFrame { get; } = new();

    /// <summary>
    /// The shading to draw with; null (the default) lets the window's renderer decide when the shader is
    /// compiled: per vertex on a software renderer, per pixel on a graphics card.
    /// </summary>
    public SceneShading? Shading { get; init; }

    /// <summary>The shading the compiled shader draws with; null until it is compiled.</summary>
    public SceneShading? ShadingInUse => _shader?.Shading;

    /// <summary>The name of the OpenGL renderer the window draws with, asked when the shader is compiled.</summary>
    internal Func<string?> RendererName { get; init; } = () => RaylibLogBridge.Renderer;

    /// <summary>Compiles the scene shader now instead of on the first frame that draws with it.</summary>
    public void WarmUp() => _shader ??= CreateShader();

    /// <summary>Uploads a mesh now instead of on its first draw; true when it was not uploaded yet.</summary>
    public bool Preload(Snaglist.Engine.Rendering.Mesh mesh) => _meshes.Preload(mesh);

    /// <summary>Starts making the upload's arrays of meshes about to be preloaded, on workers.</summary>
    public void PrepareAhead(IReadOnlyList<Snaglist.Engine.Rendering.Mesh> meshes) => _meshes.PrepareAhead(meshes);

    public void Render(Runtime runtime)
    {
        LastFrame.Reset();
        if (!_statusRegistered)
        {
            runtime.Status.Register(LastFrame);
            _statusRegistered = true;
        }
        var settings = runtime.Module<RenderSettings>();
        var camera = runtime.Module<CameraRegistry>().Main;
        if (ClearsBackground)
        {
            Rl.ClearBackground(ToBytes(settings.BackgroundOverride ?? camera?.BackgroundColor ?? settings.FogColor));
        }
        if (camera is null)
        {
            return;
        }
        _shader ??= CreateShader();
        var shader = _shader;

        var eye = ViewPose(runtime, camera, out var forward, out var up, out var right);
        var raylibCamera = RaylibSpace.Camera(eye, forward, up, camera.FieldOfView);
        var raylibEye = RaylibSpace.Point(eye);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Rl.BeginMode3D(raylibCamera);

        shader.Set(shader.EyePosition, raylibEye);
        shader.Set(shader.AmbientColor, settings.AmbientColor);
        shader.Set(shader.FogColor, settings.FogColor);
        shader.Set(shader.FogStart, settings.FogStart);
        shader.Set(shader.FogEnd, settings.FogEnd);
        shader.Set(shader.LightDirection, RaylibSpace.Direction(Vector3.Normalize(settings.LightDirection)));
        shader.Set(shader.LightStrength, settings.LightStrength);
        shader.Set(shader.OutlineReach, 0f);
        _lastMaterial = null;

        var registry = runtime.Module<RenderRegistry>();
        var screen = runtime.Screen;
        var aspect = screen.Height > 0 ? screen.Width / (float)screen.Height : 1f;
        var view = Frustum.FromView(eye, forward, up, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        _drawList.Build(registry.Renderers, view, eye);
        LastFrame.Culled = _drawList.Culled;
        UploadOutOfView();
        DrawOpaque(settings.FogEnabled);
        DrawOutlines(registry, camera, screen.Height);
        DrawTransparent(settings.FogEnabled);
        var particles = runtime.FindModule<ParticleSimulator>();
        if (particles is not null)
        {
            DrawParticles(particles, settings, eye, right, up);
        }

        Rl.EndMode3D();
        // The 2D passes after this one expect Raylib's usual clip planes.
        Rlgl.SetClipPlanes(0.01, 1000.0);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        if (_shader is not null)
        {
            // Unloading the material unloads its shader too.
            Rl.UnloadMaterial(_material);
            _shader = null;
        }
    }

    private SceneShader CreateShader()
    {
        var shader = new SceneShader(Shading ?? RendererKind.ShadingFor(RendererName()));
        _material = Rl.LoadMaterialDefault();
        _material.Shader = shader.Shader;
        return shader;
    }

    /// <summary>The eye position and axes of the main camera with the view shake's offset and roll applied.</summary>
    private static Vector3 ViewPose(Runtime runtime, Camera camera, out Vector3 forward, out Vector3 up, out Vector3 right)
    {
        var transform = camera.Transform;
        var rotation = transform.Rotation;
        var position = transform.Position;
        var shake = runtime.FindModule<ViewShake>();
        if (shake is not null)
        {
            position += Vector3.Transform(shake.Offset, rotation);
            if (shake.RollDegrees != 0f)
            {
                rotation *= MathUtil.Euler(0f, 0f, shake.RollDegrees);
            }
        }
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        right = Vector3.Transform(Vector3.UnitX, rotation);
        return position;
    }

    // Meshes out of view are uploaded all the same, so that turning the view to them costs no upload in play.
    private void UploadOutOfView()
    {
        var outOfView = _drawList.OutOfView;
        for (var i = 0; i < outOfView.Count; i++)
        {
            _meshes.Preload(outOfView[i].Mesh!);
        }
    }

    private void DrawOpaque(bool fog)
    {
        var opaque = _drawList.Opaque;
        for (var i = 0; i < opaque.Count; i++)
        {
            DrawRenderer(opaque[i], fog);
        }
    }

    private void DrawTransparent(bool fog)
    {
        var transparent = _drawList.Transparent;
        if (transparent.Length == 0)
        {
            return;
        }
        Rlgl.DisableDepthMask();
        for (var i = 0; i < transparent.Length; i++)
        {
            DrawRenderer(transparent[i], fog);
        }
        Rlgl.EnableDepthMask();
    }

    /// <summary>Inverted hulls: the meshes in view under each shown outline, pushed out and drawn inside-out in its colour.</summary>
    private void DrawOutlines(RenderRegistry registry, Camera camera, int screenHeight)
    {
        var outlines = registry.Outlines;
        if (outlines.Count == 0)
        {
            return;
        }
        var shader = _shader!;
        // World size of one pixel at a distance of one unit.
        var pixel = 2f * MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f) / Math.Max(1, screenHeight);
        var renderers = _drawList.Visible;
        Rlgl.SetCullFace(CullFront);
        for (var o = 0; o < outlines.Count; o++)
        {
            var outline = outlines[o];
            if (!outline.IsShown)
            {
                continue;
            }
            shader.Set(shader.OutlineReach, outline.OutlineWidth * pixel);
            shader.Set(shader.OutlineColor, outline.OutlineColor);
            var root = outline.Transform;
            for (var i = 0; i < renderers.Count; i++)
            {
                var renderer = renderers[i];
                var transform = renderer.Transform;
                if (transform != root && !transform.IsChildOf(root))
                {
                    continue;
                }
                Draw(renderer.Mesh!, RaylibSpace.ModelMatrix(transform.LocalToWorldMatrix));
                LastFrame.OutlineDraws++;
            }
        }
        Rlgl.SetCullFace(CullBack);
        shader.Set(shader.OutlineReach, 0f);
    }

    private void DrawRenderer(MeshRenderer renderer, bool fog)
    {
        var material = renderer.Material!;
        var useFog = fog && material.FogEnabled;
        if (!ReferenceEquals(material, _lastMaterial) || material.Version != _lastMaterialVersion
            || renderer.Tint != _lastTint || useFog != _lastFog)
        {
            _shader!.SetSurface(material.Top, material.Front, material.Right, material.Bottom, material.Rim,
                material.RimPowerValue, material.RimStrengthValue, material.AlphaValue, renderer.Tint, useFog);
            _lastMaterial = material;
            _lastMaterialVersion = material.Version;
            _lastTint = renderer.Tint;
            _lastFog = useFog;
            LastFrame.MaterialChanges++;
        }
        var mesh = renderer.Mesh!;
        Draw(mesh, RaylibSpace.ModelMatrix(renderer.Transform.LocalToWorldMatrix));
        LastFrame.MeshDraws++;
        LastFrame.Triangles += mesh.TriangleCount;
    }

    // A mesh past the drawer's vertex limit is drawn part by part, in its triangles' order.
    private void Draw(Snaglist.Engine.Rendering.Mesh mesh, Matrix4x4 model)
    {
        var parts = mesh.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            Rl.DrawMesh(_meshes.Get(parts[i]), _material, model);
        }
    }

    /// <summary>Camera-facing squares in one batch of Raylib's immediate mode, fogged on the CPU, not writing depth.</summary>
    private void DrawParticles(ParticleSimulator simulator, RenderSettings settings, Vector3 eye, Vector3 right, Vector3 up)
    {
        var systems = simulator.Systems;
        var any = false;
        for (var s = 0; s < systems.Count && !any; s++)
        {
            any = systems[s].ParticleCount > 0;
        }
        if (!any)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        var halfRight = RaylibSpace.Direction(right) * 0.5f;
        var halfUp = RaylibSpace.Direction(up) * 0.5f;
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var particles = system.Particles;
            if (particles.Length == 0)
            {
                continue;
            }
            var local = system.SimulationSpace == ParticleSimulationSpace.Local;
            var toWorld = local ? system.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var particle = ref particles[i];
                var world = local ? Vector3.Transform(particle.Position, toWorld) : particle.Position;
                var color = particle.Color;
                var fog = settings.FogAmount(Vector3.Distance(world, eye));
                if (fog > 0f)
                {
                    color = Core.Color.Lerp(color, settings.FogColor.WithAlpha(color.A), fog);
                }
                var centre = RaylibSpace.Point(world);
                var r = halfRight * particle.Size;
                var u = halfUp * particle.Size;
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                var bytes = ToBytes(color);
                Rlgl.Color4ub(bytes.R, bytes.G, bytes.B, bytes.A);
                Vertex(centre - r - u);
                Vertex(centre + r - u);
                Vertex(centre + r + u);
                Vertex(centre - r + u);
                Rlgl.End();
                LastFrame.Particles++;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    private static Raylib_cs.Color ToBytes(Core.Color color) => new(
        (byte)Math.Clamp(MathF.Round(color.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(color.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(color.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(color.A * 255f), 0f, 255f));
}
