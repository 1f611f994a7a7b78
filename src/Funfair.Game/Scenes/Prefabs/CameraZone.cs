using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Player;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A zone that takes the view once: walking into it cuts to a camera at <paramref name="cameraAt"/> looking
    /// at <paramref name="lookAt"/> (both in the parent's space) for <paramref name="seconds"/>, then gives it back.
    /// </summary>
    public static RotCamMap CameraZone(Transform? parent, string name, Vector3 position, Vector3 size, Vector3 cameraAt, Vector3 lookAt,
        float seconds = 3f, NameRot jolt = NameRot.NONE)
    {
        var zone = Blocks.Trigger<RotCamMap>(parent, name, position, size);
        var cam = SceneCamera(parent, name + "Camera", cameraAt, lookAt, priority: 20);
        zone.m_cam = cam;
        zone.nameRot = jolt;
        zone.m_timeBackCam = seconds;
        return zone;
    }
}
