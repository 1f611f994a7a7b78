using System.Diagnostics;
using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Raylib_cs;
using Color = Funfair.Engine.Color;
using Mesh = Funfair.Engine.Rendering.Mesh;

namespace Funfair.Bench;

/// <summary>
/// Frame time of the renderer against a bare Raylib loop drawing the same meshes with its default shader, in
/// the same run and window: 600 primitives and 12 point lights at 1280x720, vsync off. It needs a window, so it
/// is a measurement mode of its own (<c>-- render</c>, under a virtual screen) rather than a BenchmarkDotNet case.
/// </summary>
static class RenderBench
{
    const int Objects = 600;
    const int Lights = 12;
    const int Warmup = 60;
    const int Frames = 25;
    // Short rounds taken in turn, so both loops see the same share of whatever else the machine is doing.
    const int Rounds = 24;

    record struct Placed(Mesh Mesh, Matrix4x4 World, Color Color);

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : Frames;
        bool split = args.Contains("--split");
        using var window = new WindowHost(new WindowOptions(1280, 720, false, "Funfair render benchmark") { VSync = false });
        using var runtime = new Runtime();
        runtime.Clock.TargetFrameRate = 0;
        var placed = BuildScene();
        var bare = new BareLoop(placed);

        var ours = new List<double>();
        var theirs = new List<double>();
        var ratios = new List<double>();
        Action engineFrame = () => window.Frame(runtime);
        Warm(engineFrame);
        Warm(bare.Frame);
        for (int round = 0; round < Rounds; round++)
        {
            ours.Add(Measure(engineFrame, frames));
            theirs.Add(Measure(bare.Frame, frames));
            ratios.Add(ours[^1] / theirs[^1]);
        }
        var render = runtime.GetSystem<RenderSystem>();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) window.Frame(runtime);
        double allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;
        if (split)
        {
            // Where the time goes: submitting draws (vertex work runs here in a software driver) or presenting.
            Split(runtime);
            bare.Split();
        }
        window.SaveScreenshot(Path.Combine(Path.GetTempPath(), "funfair-render-bench.png"));
        bare.Dispose();

        double a = Median(ours), b = Median(theirs);
        Console.WriteLine($"render benchmark: {Objects} primitives, {Lights} point lights, {Screen.Width}x{Screen.Height}, vsync off");
        Console.WriteLine($"  drawn renderers {render.DrawnRenderers}, instanced draw calls {render.DrawCalls}");
        Console.WriteLine($"  engine renderer : median {a:0.000} ms/frame ({1000 / a:0} fps), best round {ours.Min():0.000} ms");
        Console.WriteLine($"  bare Raylib loop: median {b:0.000} ms/frame ({1000 / b:0} fps), best round {theirs.Min():0.000} ms");
        Console.WriteLine($"  ratio engine / bare: median of paired rounds {Median(ratios):0.00}, of medians {a / b:0.00} (goal: at most 1.30, and at least 60 fps)");
        Console.WriteLine($"  managed allocation per engine frame: {allocated:0} bytes");
        return 0;
    }

    static void Split(Runtime runtime)
    {
        double step = 0, draw = 0, present = 0;
        for (int i = 0; i < 200; i++)
        {
            var w = Stopwatch.StartNew();
            runtime.Frame(1f / 60f);
            step += w.Elapsed.TotalMilliseconds; w.Restart();
            Raylib.BeginDrawing();
            runtime.Render();
            draw += w.Elapsed.TotalMilliseconds; w.Restart();
            Raylib.EndDrawing();
            present += w.Elapsed.TotalMilliseconds;
        }
        Console.WriteLine($"  split per frame: step {step / 200:0.000} ms, draw calls {draw / 200:0.000} ms, present {present / 200:0.000} ms");
    }

    static void Warm(Action frame)
    {
        for (int i = 0; i < Warmup; i++) frame();
    }

    static double Measure(Action frame, int frames)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>A hall of props in rows in front of the camera, every one with its own material instance.</summary>
    static List<Placed> BuildScene()
    {
        var placed = new List<Placed>();
        var settings = RenderSettings.Current;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogDensity = 0.03f;

        var camera = new GameObject("Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 6, -14);
        camera.Transform.EulerAngles = new Vector3(22, 0, 0);

        // The floor in room-sized tiles, as maps build it, so each tile is lit by the lamps near it.
        for (int x = 0; x < 4; x++)
            for (int z = 0; z < 4; z++)
                Add(placed, Primitives.Plane, new Vector3(-15 + x * 10, 0, -5 + z * 10), Vector3.One, Quaternion.Identity, new Color(0.4f, 0.38f, 0.42f));
        // The mix of a primitive-built map: mostly boxes (walls, crates, steps), then posts, balls and toys.
        var shapes = new[]
        {
            Primitives.Box, Primitives.Cylinder, Primitives.Box, Primitives.Sphere, Primitives.Box,
            Primitives.Capsule, Primitives.Box, Primitives.Cylinder, Primitives.Box, Primitives.Sphere,
            Primitives.Box, Primitives.Capsule, Primitives.Box, Primitives.Cylinder, Primitives.Box,
            Primitives.Sphere, Primitives.Box, Primitives.Capsule, Primitives.Box, Primitives.Cylinder,
        };
        var random = new Random(42);
        for (int i = placed.Count; i < Objects; i++)
        {
            int column = i % 30, row = i / 30;
            var position = new Vector3(-14.5f + column, 0.5f, row * 1.2f);
            var mesh = shapes[i % shapes.Length];
            var scale = mesh == Primitives.Cylinder || mesh == Primitives.Capsule ? new Vector3(0.5f, 0.5f, 0.5f) : new Vector3(0.7f);
            var color = new Color(0.3f + (float)random.NextDouble() * 0.7f, 0.3f + (float)random.NextDouble() * 0.7f, 0.3f + (float)random.NextDouble() * 0.7f);
            Add(placed, mesh, position, scale, Rotation.Euler(0, i * 17, 0), color);
        }
        for (int i = 0; i < Lights; i++)
        {
            var go = new GameObject("Light");
            go.Transform.Position = new Vector3(-12 + (i % 4) * 8, 2.5f, 2 + (i / 4) * 8);
            var light = go.AddComponent<Light>();
            light.Color = new Color((i * 0.37f) % 1f, (i * 0.61f + 0.3f) % 1f, (i * 0.83f + 0.6f) % 1f);
            light.Intensity = 3f;
            light.Range = 9f;
        }
        return placed;
    }

    static void Add(List<Placed> placed, Mesh mesh, Vector3 position, Vector3 scale, Quaternion rotation, Color color)
    {
        var go = new GameObject(mesh.Name);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material.Color = color;
        placed.Add(new Placed(mesh, go.Transform.WorldMatrix, color));
    }

    /// <summary>The same meshes drawn the plain Raylib way: one DrawMesh per object with the default material.</summary>
    sealed unsafe class BareLoop : IDisposable
    {
        readonly List<Placed> placed;
        readonly Dictionary<Mesh, Raylib_cs.Mesh> uploaded = new();
        Raylib_cs.Material material;
        readonly Camera3D camera;

        public BareLoop(List<Placed> placed)
        {
            this.placed = placed;
            material = Raylib.LoadMaterialDefault();
            foreach (var p in placed)
                if (!uploaded.ContainsKey(p.Mesh)) uploaded[p.Mesh] = Upload(p.Mesh);
            var cam = Camera.Main!.Transform;
            var eye = RenderContext.ToRaylib(cam.Position);
            camera = new Camera3D(eye, eye + RenderContext.ToRaylib(cam.Forward), RenderContext.ToRaylib(cam.Up), 60f, CameraProjection.Perspective);
        }

        public void Split()
        {
            double draw = 0, present = 0;
            for (int i = 0; i < 200; i++)
            {
                var w = Stopwatch.StartNew();
                Draw();
                draw += w.Elapsed.TotalMilliseconds; w.Restart();
                Raylib.EndDrawing();
                present += w.Elapsed.TotalMilliseconds;
            }
            Console.WriteLine($"  bare split per frame: draw calls {draw / 200:0.000} ms, present {present / 200:0.000} ms");
        }

        public void Frame()
        {
            Draw();
            Raylib.EndDrawing();
        }

        void Draw()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(10, 10, 25, 255));
            Raylib.BeginMode3D(camera);
            foreach (var p in placed)
            {
                material.Maps[0].Color = new Raylib_cs.Color((byte)(p.Color.R * 255), (byte)(p.Color.G * 255), (byte)(p.Color.B * 255), (byte)255);
                Raylib.DrawMesh(uploaded[p.Mesh], material, RenderContext.ToRaylib(p.World));
            }
            Raylib.EndMode3D();
        }

        // Raylib's mesh wants its space: mirror Z of positions and normals (the matrix mirrors back).
        static Raylib_cs.Mesh Upload(Mesh mesh)
        {
            var m = new Raylib_cs.Mesh(mesh.VertexCount, mesh.Triangles.Length / 3);
            m.AllocVertices();
            m.AllocNormals();
            m.AllocTexCoords();
            m.AllocIndices();
            var v = m.VerticesAs<Vector3>();
            var n = m.NormalsAs<Vector3>();
            var t = m.TexCoordsAs<Vector2>();
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                v[i] = RenderContext.ToRaylib(mesh.Vertices[i]);
                n[i] = RenderContext.ToRaylib(mesh.Normals[i]);
                t[i] = mesh.UV[i];
            }
            var idx = m.IndicesAs<ushort>();
            // The matrix mirrors back, so the triangles land where ours do and keep their winding on screen.
            for (int i = 0; i < mesh.Triangles.Length; i++) idx[i] = (ushort)mesh.Triangles[i];
            Raylib.UploadMesh(ref m, false);
            return m;
        }

        public void Dispose()
        {
            foreach (var m in uploaded.Values) Raylib.UnloadMesh(m);
        }
    }
}
