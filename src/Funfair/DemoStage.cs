using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Rendering;

namespace Funfair;

/// <summary>What the look-checking scenes share: the night air and their camera. Their shapes are the game's blocks.</summary>
static class DemoStage
{
    /// <summary>Night ambient, exponential fog and the gradient sky.</summary>
    public static void Night(Color ambient, float fogDensity)
    {
        var settings = RenderSettings.Current;
        settings.AmbientColor = ambient;
        settings.AmbientGroundColor = new Color(ambient.R * 0.45f, ambient.G * 0.4f, ambient.B * 0.35f);
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogColor = new Color(0.035f, 0.03f, 0.07f);
        settings.FogDensity = fogDensity;
        settings.GradientSky = true;
    }

    public static Camera Camera(Vector3 position, Vector3 euler)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        return camera;
    }
}
