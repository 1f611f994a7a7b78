using System.Numerics;
using Funfair.Engine.Cameras;
using Funfair.Engine;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A scene camera at <paramref name="at"/> looking at <paramref name="lookAt"/> (both in the parent's space),
    /// off until a sequence cuts to it: a clip's shot, a look at what a puzzle did, a reading view. Returns its
    /// object, which the sequence switches on and off. The scene checks see that nothing solid stands between it
    /// and what it looks at; <paramref name="clearOnCue"/> says the way is cleared by the time the shot is cut to
    /// (a door the puzzle opens first), so only the camera's own footing is checked.
    /// </summary>
    public static GameObject SceneCamera(Transform? parent, string name, Vector3 at, Vector3 lookAt, float fov = 60f, float farClip = 120f,
        float nearClip = 0.1f, int priority = 10, bool clearOnCue = false)
    {
        var go = Blocks.Empty(parent, name, at);
        go.Transform.LocalRotation = Rotation.LookRotation(Vector3.Normalize(lookAt - at));
        var cam = go.AddComponent<VirtualCamera>();
        cam.FieldOfView = fov;
        cam.FarClip = farClip;
        cam.NearClip = nearClip;
        cam.Priority = priority;
        // What the shot frames stands where it looks, which the scene checks use to tell it sees that and not a wall.
        if (!clearOnCue) cam.TargetDistance = Vector3.Distance(go.Transform.Position, parent?.TransformPoint(lookAt) ?? lookAt);
        go.SetActive(false);
        return go;
    }
}
