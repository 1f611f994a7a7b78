using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Flow;

namespace Funfair.Game.Scenes.Prefabs;

/// <summary>
/// The lift a map starts in: the cabin the intro drops and a look back drops further, its light, and the grille
/// and dust that a look back shows over the emptied shaft.
/// </summary>
public readonly record struct IntroLiftParts(Transform Cabin, GameObject Light, GameObject Grille, GameObject Dust);

public static partial class Prefab
{
    /// <summary>
    /// The lift the player wakes in, hanging in its shaft behind <paramref name="doorway"/> (the opening seen from
    /// the corridor it lets out on): a steel cabin whose doors have jammed a hand's width apart (1.2 m), facing back
    /// through the opening, its ceiling light, and two lamps that spark while it falls. It is wired into
    /// <paramref name="map"/> as its intro lift, with the player's start inside: as a new game begins the map drops
    /// it from 8 m up to rest with its floor at the threshold, and the sparks die as it lands. In the doorway, hidden
    /// until the cabin falls away for good, stand a grille of bars that shuts the shaft off and the dust and sparks
    /// the fall shakes loose. Returns the cabin (for a look back that drops it further into the shaft), its light
    /// (switched off as it goes), and the grille and the dust (switched on).
    /// </summary>
    /// <remarks>
    /// The shaft is ×20, so the intro's small heights (0.45 to start, 0.05 at rest) are a fall of metres; its
    /// origin sits a metre below the threshold, which the rest of 0.05 brings the cabin's floor up to.
    /// </remarks>
    public static IntroLiftParts IntroLift(MapController map, string name, DoorwayAnchor doorway)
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

        // The grille stands a hand outside the threshold, a little wider and taller than the opening, so no gap
        // shows round it; its bars are for the eye, one solid block behind them for the player and the grid.
        var grille = Blocks.Empty(map.Transform, "ShaftGrille", Vector3.Zero);
        grille.Transform.Position = doorway.Ahead(0.1f);
        grille.Transform.Rotation = doorway.Rotation;
        grille.AddComponent<NavObstacle>();
        var bars = new Color(0.35f, 0.35f, 0.38f);
        float span = doorway.Width + 0.1f, tall = doorway.Height + 0.1f;
        int count = (int)MathF.Round(doorway.Width / 0.3f);
        for (int i = 0; i <= count; i++)
            Blocks.Cylinder(grille.Transform, $"Bar{i}", new Vector3(-doorway.Width / 2 + i * doorway.Width / count, 0, 0), 0.05f, tall, bars, solid: false);
        var block = Blocks.Empty(grille.Transform, "Block", new Vector3(0, tall / 2, 0));
        block.AddComponent<BoxCollider>().Size = new Vector3(span, tall, 0.15f);
        grille.SetActive(false);
        var dust = Blocks.Empty(map.Transform, "ShaftDust", InParent(map.Transform, doorway.At(0, 1.2f, 0.6f)));
        dust.AddComponent<ParticleEmitter>().UsePreset(ParticlePreset.Smoke);
        var sparks = Blocks.Empty(dust.Transform, "Sparks", new Vector3(0, 1.2f, 0));
        sparks.AddComponent<ParticleEmitter>().UsePreset(ParticlePreset.Sparks);
        dust.SetActive(false);
        return new IntroLiftParts(cabin, light, grille, dust);
    }
}
