using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    static Texture? lampRed, lampGreen;

    /// <summary>A lamp texture of one colour, for a switch's indicator (its renderer's second material).</summary>
    static Texture LampTexture(ref Texture? cache, string name, Color color)
    {
        if (cache != null) return cache;
        var texture = new Texture(2, 2) { Name = name };
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++) texture.SetPixel(x, y, color);
        return cache = texture;
    }

    /// <summary>
    /// The bear's charging station: a cabinet with a cradle at chest height and, beside it, two lever switches
    /// with red/green lamps. The cradle's scale undoes the station's pose numbers for a seated bear (4 × 2.77 × 6
    /// turned a quarter), so the bear sits at its own size. Put the bear in, throw both levers, and it charges;
    /// every switch shares the charging view <paramref name="chargeCam"/> and the sparks.
    /// </summary>
    public static ChargeBear ChargingStation(Transform? parent, string name, Vector3 position, float yaw, GameObject chargeCam)
    {
        var root = Blocks.Empty(parent, name, position, yaw);
        root.Tag = PreConstsTag.TAG_ITEMS;
        var t = root.Transform;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.0f, 1.8f, 0.7f);
        box.Center = new Vector3(0, 0.9f, 0);
        var case_ = new Color(0.2f, 0.32f, 0.45f);
        Blocks.Box(t, "Cabinet", new Vector3(0, 0.75f, -0.1f), new Vector3(1.0f, 1.5f, 0.4f), case_, solid: false);
        Blocks.Box(t, "Shelf", new Vector3(0, 0.85f, 0.15f), new Vector3(0.9f, 0.08f, 0.5f), new Color(0.3f, 0.3f, 0.34f), solid: false);
        Blocks.Glow(t, "Coil", PrimitiveType.Torus, new Vector3(0, 1.35f, 0.1f), new Vector3(0.5f, 0.3f, 0.5f), new Color(0.35f, 0.75f, 1f))
            .Transform.LocalRotation = Rotation.Euler(90, 0, 0);
        Blocks.Glow(t, "Bolt", PrimitiveType.Box, new Vector3(0, 1.75f, 0.11f), new Vector3(0.08f, 0.25f, 0.02f), new Color(1f, 0.9f, 0.2f))
            .Transform.LocalRotation = Rotation.Euler(0, 0, 20);
        var cradle = Blocks.Empty(t, "Cradle", new Vector3(0, 1.31f, 0.15f)).Transform;
        cradle.LocalScale = new Vector3(1f / 6f, 0.36f, 0.25f);
        var sparks = Blocks.Empty(t, "Sparks", new Vector3(0, 1.2f, 0.2f));
        sparks.AddComponent<ParticleEmitter>().UsePreset(ParticlePreset.Lightning);
        sparks.SetActive(false);

        var station = root.AddComponent<ChargeBear>();
        station.statusItem = StatusItem.RELEASE;
        station.typeItem = TypeItem.ITEMNOTNUMBER;
        station.nameReward = Funfair.Game.UI.PreConstsPopup.BATTERY_CHARGING;
        station.m_boxCollider = box;
        station._transParentScan = cradle;
        for (int i = 0; i < 2; i++)
            station.m_wipers.Add(LeverSwitch(t, $"Switch{i + 1}", new Vector3(0.75f + i * 0.45f, 0, -0.1f), station, chargeCam, sparks));
        return station;
    }

    static ChargeBear LeverSwitch(Transform station, string name, Vector3 at, ChargeBear parent, GameObject chargeCam, GameObject sparks)
    {
        // The switch's own renderer is its lamp (its second material shows red or green), so the switch object
        // sits at the lamp, a tenth of a metre across; the lever and its base hang under a holder back at full size.
        var root = Blocks.Empty(station, name, at + new Vector3(0, 1.42f, 0.09f));
        root.Transform.LocalScale = new Vector3(0.1f);
        var lamp = root.AddComponent<MeshRenderer>();
        lamp.Mesh = Primitives.Get(PrimitiveType.Sphere);
        lamp.Materials = new[] { new Material(new Color(0.2f, 0.2f, 0.22f)), new Material(Color.White) { EmissionColor = new Color(0.3f, 0.3f, 0.3f) } };
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 6f, 3f);
        box.Center = new Vector3(0, -1.5f, -0.4f);
        var parts = Blocks.Empty(root.Transform, "Parts", Vector3.Zero).Transform;
        parts.LocalScale = new Vector3(10f);
        Blocks.Box(parts, "Base", new Vector3(0, -0.32f, -0.09f), new Vector3(0.26f, 0.36f, 0.16f), new Color(0.25f, 0.25f, 0.28f), solid: false);
        var arm = Blocks.Empty(parts, "Arm", new Vector3(0, -0.32f, 0)).Transform;
        Blocks.Cylinder(arm, "Rod", Vector3.Zero, 0.04f, 0.32f, new Color(0.7f, 0.72f, 0.76f), solid: false);
        Blocks.Shape(arm, "Knob", PrimitiveType.Sphere, new Vector3(0, 0.34f, 0), new Vector3(0.09f), new Color(0.1f, 0.1f, 0.1f), solid: false);
        var sw = root.AddComponent<ChargeBear>();
        sw.statusItem = StatusItem.RELEASE;
        sw.typeItem = TypeItem.ITEMNOTNUMBER;
        sw.m_checkWipers = true;
        sw.m_chargeBearParent = parent;
        sw.m_cam = chargeCam;
        sw.m_vfxElectronic = sparks;
        sw.m_boxCollider = box;
        sw.timeMove = 1f;
        sw.lstAnimMove.Add(arm);
        sw.textureRed = LampTexture(ref lampRed, "lamp-red", new Color(1f, 0.1f, 0.1f));
        sw.textureGreen = LampTexture(ref lampGreen, "lamp-green", new Color(0.1f, 1f, 0.2f));
        return sw;
    }
}
