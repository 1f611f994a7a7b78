using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Rendering;

namespace Funfair;

/// <summary>What the look-checking scenes share: the night air, their camera and plain coloured shapes.</summary>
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

    /// <summary>A coloured primitive at a world position.</summary>
    public static MeshRenderer Solid(string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color) =>
        Shape(new GameObject(name), type, scale, color, go => go.Transform.Position = position);

    /// <summary>A coloured primitive placed inside <paramref name="parent"/>.</summary>
    public static MeshRenderer Part(Transform parent, PrimitiveType type, Vector3 localPosition, Vector3 scale, Color color) =>
        Shape(new GameObject(type.ToString(), parent), type, scale, color, go => go.Transform.LocalPosition = localPosition);

    static MeshRenderer Shape(GameObject go, PrimitiveType type, Vector3 scale, Color color, Action<GameObject> place)
    {
        place(go);
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Get(type);
        r.Material.Color = color;
        return r;
    }
}
