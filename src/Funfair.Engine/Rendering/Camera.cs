using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// A rendering camera. It looks along its transform's forward (+Z). Screen points are in pixels with the origin
/// at the bottom-left and y up; viewport points are 0..1 the same way.
/// </summary>
public class Camera : Behaviour
{
    static readonly List<Camera> enabledCameras = new();

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>Distance of the near clip plane.</summary>
    public float NearClip { get; set; } = 0.1f;
    /// <summary>Distance of the far clip plane: nothing beyond it is drawn.</summary>
    public float FarClip { get; set; } = 1000f;
    /// <summary>The colour the view is cleared to where the sky does not draw.</summary>
    public Color BackgroundColor { get; set; } = new(0.02f, 0.02f, 0.05f);
    /// <summary>Higher draws later (on top); the main camera is the enabled one with the lowest depth.</summary>
    public int Depth { get; set; }
    /// <summary>Layers this camera draws.</summary>
    public int CullingMask { get; set; } = LayerMask.All;

    /// <summary>The camera the game is seen through: the first enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var c in enabledCameras)
            {
                if (c.CompareTag("MainCamera")) return c;
                best ??= c;
            }
            return best;
        }
    }

    /// <summary>Every enabled camera.</summary>
    public static IReadOnlyList<Camera> AllEnabled => enabledCameras;

    /// <inheritdoc/>
    protected internal override void OnEnable() => enabledCameras.Add(this);
    /// <inheritdoc/>
    protected internal override void OnDisable() => enabledCameras.Remove(this);

    internal static void ResetAll() => enabledCameras.Clear();

    float TanHalf => MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);

    /// <summary>A world point in screen pixels; z is the distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    /// <summary>A world point in viewport units (0..1, bottom-left origin); z is the depth in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        // Scale of the camera's own transform must not distort the view.
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float z = local.Z;
        float d = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        float t = TanHalf;
        float nx = local.X / (d * t * Screen.Aspect);
        float ny = local.Y / (d * t);
        return new Vector3((nx + 1f) * 0.5f, (ny + 1f) * 0.5f, z);
    }

    /// <summary>The ray from the camera through a screen pixel (bottom-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / Math.Max(1, Screen.Width), screen.Y / Math.Max(1, Screen.Height)));

    /// <summary>The ray from the camera through a point of the viewport (0..1 each way, origin at the bottom-left).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float t = TanHalf;
        var dirLocal = new Vector3((viewport.X * 2f - 1f) * t * Screen.Aspect, (viewport.Y * 2f - 1f) * t, 1f);
        return new Ray(Transform.Position, Vector3.Transform(dirLocal, Transform.Rotation));
    }
}
