/*
 * Stages a small scene of effects, draws it with Raylib and writes the last picture to a file. Run
 * opens the window, starts a host, has Build place the objects and return their renderers, and
 * lets simulated time pass before anything is drawn. It then steps and draws three frames, calling
 * each renderer itself, so an object shows only if Build put its renderer in the list.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Raylib_cs;
using Color = Funfair.Engine.Color;

namespace Funfair.Bench;

/// <summary>
/// Not a benchmark: opens a window, lays out every particle preset, a world sprite and the curtain, runs a couple of
/// seconds and saves a screenshot (<c>-- --fx-shot shot.png</c>, under a virtual screen on a headless machine).
/// </summary>
static class EffectsShot
{
    public static void Run(string path, float curtainOpening)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "effects");
        Screen.Width = 1280;
        Screen.Height = 720;
        using var host = new HeadlessHost();
        var renderers = Build(curtainOpening);
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 1.5f, -4.2f);
        cam.Transform.LookAt(new Vector3(0, 1.3f, 0));
        // Effects need time to develop: 1.3 simulated seconds pass before the first draw, so
        // emitters are caught in mid-run.
        host.StepSeconds(1.3f);

        var context = new RenderContext { Camera = cam, CameraPosition = cam.Transform.Position };
        for (int frame = 0; frame < 3; frame++)
        {
            host.Step();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(14, 12, 26, 255));
            Raylib.BeginMode3D(new Camera3D(RenderContext.ToRaylib(cam.Transform.Position),
                RenderContext.ToRaylib(cam.Transform.Position + cam.Transform.Forward), RenderContext.ToRaylib(cam.Transform.Up),
                cam.FieldOfView, CameraProjection.Perspective));
            Raylib.DrawPlane(Vector3.Zero, new Vector2(20, 20), new Raylib_cs.Color(40, 36, 52, 255));
            // Opaque renderers go first so that transparent ones blend over them. Within each pass
            // the order is that of Build's list, with no sorting by distance.
            foreach (var r in renderers.Where(r => !r.IsTransparent)) r.Draw(context);
            foreach (var r in renderers.Where(r => r.IsTransparent)) r.Draw(context);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
        // The pixels must be read while the window is still open. The image lives in native
        // memory, so it is unloaded by hand.
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.CloseWindow();
    }

    static List<Renderer> Build(float curtainOpening)
    {
        var list = new List<Renderer>();
        var curtain = new GameObject("Curtain").AddComponent<CurtainMesh>();
        curtain.Transform.Position = new Vector3(0, 3.2f, 3f);
        curtain.Width = 5f;
        curtain.Height = 3f;
        curtain.Opening = curtainOpening;
        list.Add(curtain);

        var presets = new[] { ParticlePreset.Fire, ParticlePreset.Smoke, ParticlePreset.Sparks, ParticlePreset.Fireworks, ParticlePreset.Lightning, ParticlePreset.Hit };
        for (int i = 0; i < presets.Length; i++)
        {
            var go = new GameObject(presets[i].ToString());
            // Six presets 1.16 apart run from x = -2.9 to x = 2.9, centred on the camera.
            // Fireworks start high, fire near the floor.
            go.Transform.Position = new Vector3(-2.9f + i * 1.16f, presets[i] == ParticlePreset.Fireworks ? 2.1f : presets[i] == ParticlePreset.Fire ? 0.05f : 0.5f, 0f);
            var e = go.AddComponent<ParticleEmitter>().UsePreset(presets[i]);
            // Looping every 0.7 s restarts the hit within the 1.3 s run-up, so the picture does
            // not hang on one early burst.
            if (presets[i] == ParticlePreset.Hit) { e.Looping = true; e.Duration = 0.7f; }
            list.Add(e);
        }

        foreach (var (name, x) in new[] { ("key", -1.2f), ("ticket", 0f), ("bear_head", 1.2f) })
        {
            var go = new GameObject("Sprite " + name);
            go.Transform.Position = new Vector3(x, 2.6f, 2f);
            var s = go.AddComponent<SpriteRenderer>();
            s.Sprite = SpriteBuilder.Get(name);
            list.Add(s);
        }
        var sign = new GameObject("Sign");
        sign.Transform.Position = new Vector3(0, 3.35f, 2f);
        var sliced = sign.AddComponent<SpriteRenderer>();
        sliced.Sprite = SpriteBuilder.Get("button");
        sliced.DrawMode = SpriteDrawMode.Sliced;
        sliced.Size = new Vector2(3.2f, 0.6f);
        sliced.Color = new Color(1, 1, 1, 0.95f);
        list.Add(sliced);
        return list;
    }
}
