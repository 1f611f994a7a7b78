using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// Two swinging wings across a passage <paramref name="width"/> wide (along local X) that burst open when
    /// anything enters the zone <paramref name="zoneDepth"/> in front of them (on local −Z); they open once.
    /// </summary>
    public static BoxRotDoor SaloonDoors(Transform? parent, string name, Vector3 position, float yaw = 0f, float width = 2f,
        float degrees = 100f, float time = 0.4f, float zoneDepth = 2f, Color? color = null)
    {
        var root = Blocks.Empty(parent, name, position, yaw).Transform;
        root.GameObject.AddComponent<NavObstacle>();
        var wood = color ?? new Color(0.55f, 0.35f, 0.18f);
        var left = Blocks.Empty(root, "WingLeft", new Vector3(-width / 2, 0, 0)).Transform;
        Blocks.Box(left, "Panel", new Vector3(width / 4, 1.2f, 0), new Vector3(width / 2 - 0.02f, 1.2f, 0.06f), wood);
        var right = Blocks.Empty(root, "WingRight", new Vector3(width / 2, 0, 0)).Transform;
        Blocks.Box(right, "Panel", new Vector3(-width / 4, 1.2f, 0), new Vector3(width / 2 - 0.02f, 1.2f, 0.06f), wood);
        var zone = Blocks.Trigger<BoxRotDoor>(root, "Zone", new Vector3(0, 1f, -zoneDepth / 2), new Vector3(width, 2f, zoneDepth));
        zone.door.Add(left);
        zone.door.Add(right);
        zone.m_degrees = -degrees;
        zone.m_timeRot = time;
        return zone;
    }
}
