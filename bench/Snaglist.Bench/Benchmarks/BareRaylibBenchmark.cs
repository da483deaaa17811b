/*
 * Draws one posed room in a plain Raylib window so that the engine's own frame cost can be read
 * against it. Both entry points, Run and Play, begin with ReadScene, which builds the room in a
 * headless runtime, copies what the draws need into a BareScene and disposes the runtime before a
 * window opens. Run then goes through Draw and Measure to DrawFrame with the scene shader, while
 * Play has a simpler loop of its own with Raylib's default shader. GPU mesh arrays run parallel to
 * the scene's draw arrays, so an index means the same draw in both. Window, meshes and material
 * are released in the reverse order of their making, with the window last.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Snaglist.Bench.Scenes;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Raylib.Window;
using Snaglist.Engine.Rendering;
using EngineColor = Snaglist.Engine.Core.Color;
using EngineMaterial = Snaglist.Engine.Rendering.Material;
using GpuMesh = Raylib_cs.Mesh;
using Rl = Raylib_cs.Raylib;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// The yardstick for <see cref="WindowRenderBenchmark"/>: the same room's meshes drawn by a bare Raylib loop,
/// no engine frame, no host. The draws are read once from the room (same meshes uploaded the same way, same
/// shader and shading, same order, same uniform changes, same outline hulls, the see-through panes last), then the loop only
/// clears, sets the per-frame uniforms, issues the draws and swaps. What the engine's frame costs on top is
/// the difference between the two.
/// </summary>
internal sealed class BareRaylibBenchmark(string name, bool antialias, string? view = null) : IBenchmark
{
    /// <summary>
    /// Both spans are wall-clock seconds, not frame counts, so a faster machine averages over more
    /// frames.
    /// </summary>
    private const double WarmupSeconds = 2.0;
    private const double MeasureSeconds = 4.0;

    // A reference, not a target: it passes whatever it measures.
    private static readonly Target s_target = new();

    public string Name => name;

    public bool OpensWindow => true;

    public bool RunsByDefault => view is null;

    public string Description => view is not null
        ? $"the bare half of view-{view}: the same meshes drawn by a bare Raylib loop (needs DISPLAY)"
        : antialias
            ? "the same meshes drawn by a bare Raylib loop, 4x MSAA: the yardstick for render (needs DISPLAY)"
            : "the bare Raylib loop without multisampling: the yardstick for render-noaa (needs DISPLAY)";

    public BenchmarkResult Run()
    {
        // Checked before the scene is built, so a skip costs no work; a skipped result counts as
        // passed.
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            return BenchmarkResult.Skip(Name, s_target,
                "no DISPLAY; run under xvfb-run -a -s \"-screen 0 1280x1024x24\"");
        }
        // The runtime is already disposed when this returns, but the meshes are uploaded later, so
        // their data must stay readable without it.
        var scene = ReadScene(view);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags while it creates the window, so they have to be set before
        // InitWindow; multisampling cannot be turned on afterwards.
        Rl.SetConfigFlags(antialias ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Rl.InitWindow(RenderView.Width, RenderView.Height, $"Snaglist bench: {name}");
        // This stands outside the try, so CloseWindow is not called for a window that never
        // opened.
        if (!Rl.IsWindowReady())
        {
            throw new InvalidOperationException("Raylib could not open a window.");
        }
        try
        {
            return Draw(scene);
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    private BenchmarkResult Draw(BareScene scene)
    {
        // Needs the open window, as GPU resources belong to its GL context. The using disposes the
        // cache after the finally below has unloaded the material, and both happen before Run
        // closes the window.
        using var meshes = new GpuMeshCache();
        // The shading the scene renderer would pick in this window.
        var shader = new SceneShader(RendererKind.ShadingFor(GlLimits.RendererName()));
        var material = Rl.LoadMaterialDefault();
        // The material is a struct passed on by value, so the shader must be in place before
        // Measure receives its copy.
        material.Shader = shader.Shader;
        try
        {
            return Measure(scene, shader, material, meshes);
        }
        finally
        {
            // Unloading the material unloads its shader too, as the scene renderer does.
            Rl.UnloadMaterial(material);
        }
    }

    private BenchmarkResult Measure(BareScene scene, SceneShader shader, Raylib_cs.Material material, GpuMeshCache meshes)
    {
        // Meshes are fetched before the clock starts, which keeps uploads out of the timed frames.
        // Entry i belongs to scene.Draws[i]; DrawFrame relies on that for opaque and see-through
        // draws alike.
        var gpuMeshes = new GpuMesh[scene.Draws.Length];
        for (var i = 0; i < gpuMeshes.Length; i++)
        {
            gpuMeshes[i] = meshes.Get(scene.Draws[i].Mesh);
        }
        var outlineMeshes = new GpuMesh[scene.OutlineDraws.Length];
        for (var i = 0; i < outlineMeshes.Length; i++)
        {
            outlineMeshes[i] = meshes.Get(scene.OutlineDraws[i].Mesh);
        }
        // Zero turns off Raylib's frame limiter, so EndDrawing does not sleep to hold a rate.
        Rl.SetTargetFPS(0);

        var clock = Stopwatch.StartNew();
        // Zero also means "still warming up": until it is set, frames are drawn but not counted.
        long startTimestamp = 0;
        long startBytes = 0;
        var frames = 0;
        var cpuTicks = 0L;
        while (!Rl.WindowShouldClose())
        {
            var frameStart = Stopwatch.GetTimestamp();
            // The frame that finds the warm-up over is itself the first one counted. At 2 ms a
            // frame, about 1000 frames warm up and about 2000 are measured. The break below comes
            // before BeginDrawing, so each counted frame is complete, swap included.
            if (startTimestamp == 0 && clock.Elapsed.TotalSeconds >= WarmupSeconds)
            {
                startBytes = GC.GetAllocatedBytesForCurrentThread();
                startTimestamp = frameStart;
            }
            else if (startTimestamp != 0 && Stopwatch.GetElapsedTime(startTimestamp, frameStart).TotalSeconds >= MeasureSeconds)
            {
                break;
            }
            Rl.BeginDrawing();
            DrawFrame(scene, shader, material, gpuMeshes, outlineMeshes);
            // Taken before EndDrawing, so this sum holds the CPU time of clearing and issuing
            // draws but not the swap or any waiting in it. The mean frame time further down
            // includes both.
            if (startTimestamp != 0)
            {
                cpuTicks += Stopwatch.GetTimestamp() - frameStart;
                frames++;
            }
            Rl.EndDrawing();
        }
        var end = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        // No frame is counted if the loop ended during warm-up; the check also guards the
        // divisions below.
        if (frames == 0)
        {
            throw new InvalidOperationException("The window closed before the measurement ended.");
        }
        var seconds = Stopwatch.GetElapsedTime(startTimestamp, end).TotalSeconds;
        // The summed ticks are read as a span starting at zero, which converts Stopwatch ticks to
        // milliseconds.
        var cpu = Stopwatch.GetElapsedTime(0, cpuTicks).TotalMilliseconds / frames;
        return new BenchmarkResult(Name, s_target, frames, seconds * 1000.0 / frames, bytes / (double)frames,
            FramesPerSecond: frames / seconds,
            Note: $"CPU to swap {cpu:0.00} ms; {scene.Draws.Length} draws, {scene.MaterialChanges} material changes, {scene.OutlineDraws.Length} outline draws");
    }

    /// <summary>The argument that runs <see cref="Play"/> in a process of its own: the view's name and the seconds.</summary>
    public const string PlayArgument = "--play-child";

    /// <summary>
    /// The yardstick for the game's CPU while it is played (bench/targets.sh): the view's meshes drawn at 60 fps
    /// for the given seconds, each with Raylib's default material and shader tinted by its surface's front
    /// colour, no engine, no host. The parent reads the process's CPU time from outside.
    /// </summary>
    public static int Play(string view, double seconds)
    {
        var scene = ReadScene(view);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(RenderView.Width, RenderView.Height, $"Snaglist bench: bare loop of {view}");
        if (!Rl.IsWindowReady())
        {
            Console.WriteLine("failed Raylib could not open a window.");
            return 1;
        }
        // A fixed rate makes the CPU time comparable with a game played at that pace; uncapped,
        // the loop would use whatever the machine gives.
        Rl.SetTargetFPS(60);
        var frames = 0;
        using (var meshes = new GpuMeshCache())
        {
            var gpuMeshes = new GpuMesh[scene.Draws.Length];
            var colours = new Raylib_cs.Color[scene.Draws.Length];
            // Kept outside the loop because a draw with a null Material shares the look of the one
            // before it: materials A, null, B give colours A, A, B. The first draw always has a
            // material, so white is only a starting value.
            var colour = Raylib_cs.Color.White;
            for (var i = 0; i < gpuMeshes.Length; i++)
            {
                gpuMeshes[i] = meshes.Get(scene.Draws[i].Mesh);
                if (scene.Draws[i].Material is { } look)
                {
                    // The casts cut off fractions, so 0.5 becomes 127; channels are expected
                    // within 0 to 1.
                    colour = new Raylib_cs.Color((byte)(look.Front.R * 255f), (byte)(look.Front.G * 255f), (byte)(look.Front.B * 255f), (byte)(look.Alpha * 255f));
                }
                colours[i] = colour;
            }
            var material = Rl.LoadMaterialDefault();
            var clock = Stopwatch.StartNew();
            while (!Rl.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
            {
                Rl.BeginDrawing();
                Rl.ClearBackground(scene.Background);
                Rl.BeginMode3D(scene.Camera);
                for (var i = 0; i < gpuMeshes.Length; i++)
                {
                    // Maps is a pointer into native memory, hence unsafe. DrawMesh reads the
                    // colour of map 0 when it is called, so it must be written before each draw.
                    unsafe
                    {
                        material.Maps[0].Color = colours[i];
                    }
                    Rl.DrawMesh(gpuMeshes[i], material, scene.Draws[i].Matrix);
                }
                Rl.EndMode3D();
                Rl.EndDrawing();
                frames++;
            }
            Rl.UnloadMaterial(material);
        }
        Rl.CloseWindow();
        Console.WriteLine($"frames {frames}");
        return 0;
    }

    private static void DrawFrame(BareScene scene, SceneShader shader, Raylib_cs.Material material, GpuMesh[] meshes, GpuMesh[] outlineMeshes)
    {
        Rl.ClearBackground(scene.Background);
        // BeginMode3D builds its projection from the clip planes, so they must be set before it;
        // anything still batched is flushed first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetClipPlanes(scene.Near, scene.Far);
        Rl.BeginMode3D(scene.Camera);
        shader.Set(shader.EyePosition, scene.Camera.Position);
        shader.Set(shader.AmbientColor, scene.Settings.AmbientColor);
        shader.Set(shader.FogColor, scene.Settings.FogColor);
        shader.Set(shader.FogStart, scene.Settings.FogStart);
        shader.Set(shader.FogEnd, scene.Settings.FogEnd);
        // Normalize gives NaN for a zero vector, so the scene's light direction must have a
        // length.
        shader.Set(shader.LightDirection, RaylibSpace.Direction(Vector3.Normalize(scene.Settings.LightDirection)));
        shader.Set(shader.LightStrength, scene.Settings.LightStrength);
        shader.Set(shader.OutlineReach, 0f);

        var draws = scene.Draws;
        for (var i = 0; i < scene.OpaqueCount; i++)
        {
            DrawOne(shader, material, meshes[i], draws[i]);
        }
        // 0 culls front faces and 1 back faces. With only the back faces of the widened hulls
        // drawn, the outline shows around the object instead of covering it.
        Rlgl.SetCullFace(0);
        shader.Set(shader.OutlineReach, scene.OutlineReach);
        shader.Set(shader.OutlineColor, scene.OutlineColor);
        for (var i = 0; i < outlineMeshes.Length; i++)
        {
            Rl.DrawMesh(outlineMeshes[i], material, scene.OutlineDraws[i].Matrix);
        }
        Rlgl.SetCullFace(1);
        // The reach must return to zero, or the see-through draws would be widened like hulls.
        shader.Set(shader.OutlineReach, 0f);
        // Panes are still tested against depth but do not write it, so one pane cannot hide
        // another drawn after it.
        Rlgl.DisableDepthMask();
        for (var i = scene.OpaqueCount; i < draws.Length; i++)
        {
            DrawOne(shader, material, meshes[i], draws[i]);
        }
        // Clearing the depth buffer obeys this mask too; left off, the next frame's
        // ClearBackground would keep old depths.
        Rlgl.EnableDepthMask();
        Rl.EndMode3D();
        Rlgl.SetClipPlanes(0.01, 1000.0);
    }

    private static void DrawOne(SceneShader shader, Raylib_cs.Material material, GpuMesh mesh, in BareDraw draw)
    {
        // Null means the surface uniforms set by an earlier draw still apply, so draws must be
        // issued in list order.
        if (draw.Material is { } look)
        {
            shader.SetSurface(look.Top, look.Front, look.Right, look.Bottom, look.Rim, look.RimPower, look.RimStrength, look.Alpha, draw.Tint, draw.Fog);
        }
        Rl.DrawMesh(mesh, material, draw.Matrix);
    }

    /// <summary>Builds the room, runs one headless frame to pose it, and writes down every draw in view in the renderer's order.</summary>
    private static BareScene ReadScene(string? shown)
    {
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        var camera = RenderView.Build(runtime, shown);
        new HeadlessHost(runtime).RunFrame();
        var settings = runtime.Module<RenderSettings>();
        var registry = runtime.Module<RenderRegistry>();
        var eye = camera.Transform.Position;

        // The renderer's own list of what is in view: opaque in order, then see-through farthest first.
        var view = new SceneDrawList();
        view.Build(registry.Renderers, Frustum.Of(camera, RenderView.Width / (float)RenderView.Height), eye);
        var opaque = new List<BareDraw>();
        foreach (var renderer in view.Opaque)
        {
            opaque.Add(Draw(renderer, settings));
        }
        var draws = new List<BareDraw>(opaque);
        foreach (var renderer in view.Transparent)
        {
            draws.Add(Draw(renderer, settings));
        }
        // Runs over both groups as one sequence and edits entries in place without removing them,
        // so opaque.Count still marks where the see-through draws start.
        var changes = KeepMaterialChangesOnly(draws);

        // The menu shows no outline; a room, its first defect's.
        var outline = FirstShown(registry.Outlines);
        var outlineDraws = new List<BareDraw>();
        foreach (var renderer in view.Visible)
        {
            if (outline is not null && (renderer.Transform == outline.Transform || renderer.Transform.IsChildOf(outline.Transform)))
            {
                outlineDraws.Add(new BareDraw(renderer.Mesh!, RaylibSpace.ModelMatrix(renderer.Transform.LocalToWorldMatrix), null, default, false, null));
            }
        }
        // The world height of one pixel at distance 1. With a 90° field of view and a height of
        // 1000 it is 2 × 1 / 1000 = 0.002, so an outline 3 pixels wide gets a reach of 0.006.
        var pixel = 2f * MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f) / RenderView.Height;
        var forward = Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, camera.Transform.Rotation);
        var background = camera.BackgroundColor;
        return new BareScene(
            [.. draws], opaque.Count, changes, [.. outlineDraws], (outline?.OutlineWidth ?? 0f) * pixel, outline?.OutlineColor ?? default,
            RaylibSpace.Camera(eye, forward, up, camera.FieldOfView), camera.NearClip, camera.FarClip,
            new Raylib_cs.Color((byte)(background.R * 255f), (byte)(background.G * 255f), (byte)(background.B * 255f), (byte)255),
            new Settings(settings.AmbientColor, settings.FogColor, settings.FogStart, settings.FogEnd, settings.LightDirection, settings.LightStrength));
    }

    /// <summary>
    /// Fog applies only if both the scene and the material enable it. The renderer must have a mesh
    /// and a material.
    /// </summary>
    private static BareDraw Draw(MeshRenderer renderer, RenderSettings settings) => new(
        renderer.Mesh!, RaylibSpace.ModelMatrix(renderer.Transform.LocalToWorldMatrix), Look.Of(renderer.Material!),
        renderer.Tint, settings.FogEnabled && renderer.Material!.FogEnabled, renderer.Material);

    private static Outline? FirstShown(IReadOnlyList<Outline> outlines)
    {
        foreach (var outline in outlines)
        {
            if (outline.IsShown)
            {
                return outline;
            }
        }
        return null;
    }

    /// <summary>
    /// Clears the material of each draw whose material object, tint and fog are the ones before it, as the renderer
    /// skips setting them again (two materials that look alike are still two changes); returns how many are left.
    /// </summary>
    private static int KeepMaterialChangesOnly(List<BareDraw> draws)
    {
        var changes = 0;
        BareDraw? last = null;
        for (var i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            if (last is { } previous && ReferenceEquals(previous.Source, draw.Source) && previous.Tint == draw.Tint && previous.Fog == draw.Fog)
            {
                // Keeps the draw with its material, and clears only the copy in the list. For
                // materials A, A, B, A only the second is cleared, leaving three changes: a return
                // to A counts again.
                last = draw;
                draws[i] = draw with { Material = null };
                continue;
            }
            last = draw;
            changes++;
        }
        return changes;
    }

    /// <summary>
    /// A null Material means "same surface as before" in Draws, but "no surface needed" in
    /// OutlineDraws. Source serves only to compare material identity.
    /// </summary>
    private readonly record struct BareDraw(Snaglist.Engine.Rendering.Mesh Mesh, Matrix4x4 Matrix, Look? Material, EngineColor Tint, bool Fog, EngineMaterial? Source);

    /// <summary>A material's shader inputs, read once through its public properties.</summary>
    private sealed record Look(EngineColor Top, EngineColor Front, EngineColor Right, EngineColor Bottom, EngineColor Rim, float RimPower, float RimStrength, float Alpha)
    {
        /// <summary>
        /// Colours the material lacks become default and missing rim values 0, while a missing
        /// alpha is 1, fully opaque; alpha is clamped, so 1.5 becomes 1.
        /// </summary>
        public static Look Of(EngineMaterial material) => new(
            ColorOf(material, MaterialProperty.TopColor),
            ColorOf(material, MaterialProperty.FrontColor),
            ColorOf(material, MaterialProperty.RightColor),
            ColorOf(material, MaterialProperty.BottomColor),
            ColorOf(material, MaterialProperty.RimColor),
            FloatOf(material, MaterialProperty.RimPower, 0f),
            FloatOf(material, MaterialProperty.RimStrength, 0f),
            Math.Clamp(FloatOf(material, MaterialProperty.Alpha, 1f), 0f, 1f));

        private static EngineColor ColorOf(EngineMaterial material, string name) => material.TryGetColor(name, out var color) ? color : default;

        private static float FloatOf(EngineMaterial material, string name, float fallback) => material.TryGetFloat(name, out var value) ? value : fallback;
    }

    private readonly record struct Settings(EngineColor AmbientColor, EngineColor FogColor, float FogStart, float FogEnd, Vector3 LightDirection, float LightStrength);

    /// <summary>
    /// Draws holds the opaque draws in [0, OpaqueCount) and the see-through ones, farthest first,
    /// after them. OutlineReach is already scaled by pixel size, and is 0 without an outline.
    /// </summary>
    private sealed record BareScene(
        BareDraw[] Draws, int OpaqueCount, int MaterialChanges, BareDraw[] OutlineDraws, float OutlineReach, EngineColor OutlineColor,
        Camera3D Camera, float Near, float Far, Raylib_cs.Color Background, Settings Settings);
}
