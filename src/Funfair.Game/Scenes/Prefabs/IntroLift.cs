using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Flow;

namespace Funfair.Game.Scenes.Prefabs;

/// <summary>The lift a map starts in: the cabin the intro drops and a look back drops further, and its light.</summary>
public readonly record struct IntroLiftCabin(Transform Cabin, GameObject Light);

public static partial class Prefab
{
    /// <summary>
    /// The lift the player wakes in, hanging in its shaft behind <paramref name="doorway"/> (the opening seen from
    /// the corridor it lets out on): a steel cabin whose doors have jammed a hand's width apart (1.2 m), facing back
    /// through the opening, its ceiling light, and two lamps that spark while it falls. It is wired into
    /// <paramref name="map"/> as its intro lift, with the player's start inside: as a new game begins the map drops
    /// it from 8 m up to rest with its floor at the threshold, and the sparks die as it lands. Returns the cabin
    /// (for a look back that drops it further into the shaft) and its light (for switching off as it goes).
    /// </summary>
    /// <remarks>
    /// The shaft is ×20, so the intro's small heights (0.45 to start, 0.05 at rest) are a fall of metres; its
    /// origin sits a metre below the threshold, which the rest of 0.05 brings the cabin's floor up to.
    /// </remarks>
    public static IntroLiftCabin IntroLift(MapController map, string name, DoorwayAnchor doorway)
    {
        const float model = 20f;
        var shaft = Blocks.Empty(map.Transform, "LiftShaft", Vector3.Zero).Transform;
        shaft.Position = doorway.Ahead(1.5f) - Vector3.UnitY;
        // The cabin's doors are its +X face: turned to look back into the corridor, against the doorway's outward.
        shaft.Rotation = Rotation.Euler(0, doorway.Yaw + 90f, 0);
        shaft.LocalScale = new Vector3(model);
        var cabin = Blocks.Empty(shaft, name, new Vector3(0, 0.45f, 0)).Transform;
        cabin.GameObject.AddComponent<NavObstacle>();
        var body = Blocks.Empty(cabin, "Body", Vector3.Zero).Transform;
        body.LocalScale = new Vector3(1f / model);
        var steel = new Color(0.4f, 0.42f, 0.45f);
        var leaf = new Color(0.55f, 0.55f, 0.5f);
        Blocks.Floor(body, "CabinFloor", Vector3.Zero, new Vector2(3f, 3f), 0f, new Color(0.3f, 0.3f, 0.32f));
        Blocks.Box(body, "CabinRoof", new Vector3(0, 3.1f, 0), new Vector3(3.2f, 0.2f, 3.2f), steel);
        Blocks.Box(body, "CabinNorth", new Vector3(0, 1.5f, 1.55f), new Vector3(3.2f, 3f, 0.1f), steel);
        Blocks.Box(body, "CabinSouth", new Vector3(0, 1.5f, -1.55f), new Vector3(3.2f, 3f, 0.1f), steel);
        Blocks.Box(body, "CabinBack", new Vector3(-1.55f, 1.5f, 0), new Vector3(0.1f, 3f, 3.2f), steel);
        Blocks.Box(body, "DoorLeft", new Vector3(1.5f, 1.4f, 1.05f), new Vector3(0.08f, 2.8f, 0.9f), leaf);
        Blocks.Box(body, "DoorRight", new Vector3(1.5f, 1.4f, -1.05f), new Vector3(0.08f, 2.8f, 0.9f), leaf);
        Blocks.Box(body, "DoorHead", new Vector3(1.5f, 2.9f, 0), new Vector3(0.08f, 0.4f, 1.2f), steel);
        var light = Blocks.PointLight(body, "CabinLight", new Vector3(0, 2.7f, 0), new Color(1f, 0.85f, 0.6f), 1.8f, 5f).GameObject;
        Blocks.Glow(light.Transform, "Tube", PrimitiveType.Box, new Vector3(0, 0.3f, 0), new Vector3(1.2f, 0.06f, 0.12f), new Color(1f, 0.9f, 0.7f));
        // Two lamps in opposite corners of the ceiling, sparking until the cabin lands.
        for (int i = 0; i < 2; i++)
        {
            var lamp = Blocks.Empty(body, $"SparkingLamp{i}", new Vector3(i == 0 ? -1.2f : 1.2f, 2.9f, i == 0 ? 1.2f : -1.2f));
            lamp.AddComponent<ParticleEmitter>().UsePreset(ParticlePreset.Sparks);
            map.m_lstVfxLightning.Add(lamp);
        }
        map.m_elevator = cabin;
        // The player starts by the back wall, facing the jammed doors.
        map.spawnPlayer = Blocks.Empty(body, "SpawnPlayer", new Vector3(-0.4f, 0.1f, 0), 90f).Transform;
        return new IntroLiftCabin(cabin, light);
    }
}
