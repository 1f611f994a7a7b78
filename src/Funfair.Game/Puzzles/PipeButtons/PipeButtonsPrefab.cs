using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    static Texture? lampBlack;

    /// <summary>
    /// A big push button of the pipe room on a pedestal: its cap (the object the player aims at) carries its
    /// colour and, as its renderer's second material, a lamp ring: red ready, green pressed, dark not yet. Only
    /// the repeat button is ready at first; the others wait for the first show.
    /// </summary>
    public static BtnPipePress PipeButton(Transform? parent, string name, Vector3 position, float yaw, TypeBtnPipePress kind, Color color,
        int idNumber = 0, string nameReward = "", bool arrow = false)
    {
        var stand = Blocks.Empty(parent, name + "Stand", position, yaw).Transform;
        Blocks.Box(stand, "Pedestal", new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.9f, 0.6f), new Color(0.3f, 0.22f, 0.16f));
        // The button's colour on its collar and a band round the pedestal, which match its lamp's.
        Blocks.Shape(stand, "Collar", PrimitiveType.Box, new Vector3(0, 0.93f, 0), new Vector3(0.66f, 0.06f, 0.66f), color, solid: false, emission: color * 0.6f);
        Blocks.Shape(stand, "Band", PrimitiveType.Box, new Vector3(0, 0.6f, 0), new Vector3(0.62f, 0.12f, 0.62f), color, solid: false, emission: color * 0.45f);
        var cap = Blocks.Empty(stand, name, new Vector3(0, 1.02f, 0));
        cap.SetActive(false);
        cap.Transform.LocalScale = new Vector3(0.46f, 0.05f, 0.46f);
        var renderer = cap.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(PrimitiveType.Cylinder);
        renderer.Materials = new[] { new Material(color) { EmissionColor = color * 0.35f }, new Material(Color.White) { EmissionColor = new Color(0.35f, 0.35f, 0.35f) } };
        var box = cap.AddComponent<BoxCollider>();
        // Generous, so a button is easy to aim at from a step away.
        box.Size = new Vector3(1.3f, 6f, 1.3f);
        var button = cap.AddComponent<BtnPipePress>();
        button.statusItem = StatusItem.RELEASE;
        button.typeItem = TypeItem.ITEMNOTNUMBER;
        button.m_typeBtnPipePress = kind;
        button.idNumber = idNumber;
        button.nameReward = nameReward;
        button.aimPrompt = "MAP3_PROMPT_PRESS";
        button.m_boxCollider = box;
        button.textureRed = LampTexture(ref lampRed, "lamp-red", new Color(1f, 0.1f, 0.1f));
        button.textureGreen = LampTexture(ref lampGreen, "lamp-green", new Color(0.1f, 1f, 0.2f));
        button.textureBlack = LampTexture(ref lampBlack, "lamp-black", new Color(0.06f, 0.06f, 0.07f));
        bool ready = kind == TypeBtnPipePress.BTNREPEAT;
        cap.Tag = ready ? PreConstsTag.TAG_ITEMS : PreConstsTag.TAG_UNTAGGED;
        renderer.Materials[1].MainTexture = ready ? button.textureRed : button.textureBlack;
        if (arrow)
        {
            button.m_arrowTutorials = TutorialArrow(stand, new Vector3(0, 1.55f, 0));
        }
        return Ready(button);
    }

    /// <summary>
    /// The lamp at a pipe's end: a dark glass bulb that is always there and, inside it, the lit bulb and its light,
    /// which the memory game switches on one at a time. Returns the lit part, off.
    /// </summary>
    public static GameObject PipeLamp(Transform? parent, string name, Vector3 position, Color color)
    {
        var holder = Blocks.Empty(parent, name + "Holder", position).Transform;
        Blocks.Cylinder(holder, "Socket", new Vector3(0, 0.12f, 0), 0.26f, 0.16f, new Color(0.72f, 0.42f, 0.2f), solid: false);
        Blocks.Shape(holder, "Glass", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.36f), color * 0.3f, solid: false);
        var lit = Blocks.PointLight(holder, name, Vector3.Zero, color, 3f, 5f).GameObject;
        Blocks.Glow(lit.Transform, "Bulb", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.4f), color);
        lit.SetActive(false);
        return lit;
    }

    /// <summary>
    /// The three styrofoam lumps a pipe spits, as templates under <paramref name="parent"/>: a small one for the
    /// first wrong check, a big one for the second, and the last one that comes into the face. They are fired at
    /// scale 0.02 under a lump parent scaled ×20, so they are modelled at their size in metres times 2.5.
    /// </summary>
    public static List<GameObject> StyrofoamLumps(Transform parent, string name)
    {
        var templates = GameObject.CreateTemplate(name);
        templates.Transform.SetParent(parent, false);
        var list = new List<GameObject>();
        foreach (var (kind, size) in new[] { ("Small", 0.45f), ("Big", 0.75f), ("Final", 0.9f) })
        {
            var lump = Blocks.Empty(templates.Transform, "Lump" + kind, Vector3.Zero);
            lump.Layer = LayerMask.NotAffectRaycast;
            float model = size * 2.5f;
            var white = new Color(0.93f, 0.93f, 0.88f);
            var core = Blocks.Shape(lump.Transform, "Core", PrimitiveType.Sphere, Vector3.Zero, new Vector3(model), white, emission: white * 0.12f);
            core.Layer = LayerMask.NotAffectRaycast;
            // Lumpy: a few smaller blobs stuck on.
            for (int i = 0; i < 4; i++)
            {
                var at = new Vector3(MathF.Cos(i * 1.7f), MathF.Sin(i * 2.3f), MathF.Sin(i * 1.1f)) * model * 0.35f;
                Blocks.Shape(lump.Transform, $"Blob{i}", PrimitiveType.Sphere, at, new Vector3(model * 0.55f), white * 0.95f, solid: false);
            }
            var body = lump.AddComponent<Rigidbody>();
            body.Mass = 0.3f;
            body.ContinuousCollision = true;
            lump.AddComponent<StyrofoamLump>();
            list.Add(lump);
        }
        return list;
    }

    /// <summary>
    /// A pipe's zone of the floor, <paramref name="size"/> wide and deep, centred on <paramref name="center"/> (on the
    /// floor), with its mouth in the ceiling at <paramref name="mouthAt"/>: it knows when the player stands under
    /// it and spits <paramref name="lumps"/> from the mouth. Its final-attack camera stands in the zone looking up
    /// into the mouth, and the last lump lands just before its lens.
    /// </summary>
    public static PipeCollider PipeZone(Transform? parent, string name, Vector3 center, Vector2 size, Vector3 mouthAt, List<GameObject> lumps)
    {
        var zone = Blocks.Trigger<PipeCollider>(parent, name, center + new Vector3(0, 1.5f, 0), new Vector3(size.X, 3f, size.Y));
        zone.m_StyrofoamLumpTemplates = lumps;
        var copper = new Color(0.75f, 0.42f, 0.2f);
        var mouth = Blocks.Empty(parent, name + "Mouth", mouthAt).Transform;
        Blocks.Shape(mouth, "Rim", PrimitiveType.Torus, Vector3.Zero, new Vector3(0.7f, 0.5f, 0.7f), copper, solid: false);
        Blocks.Cylinder(mouth, "Spout", Vector3.Zero, 0.6f, 0.8f, copper * 0.8f, solid: false);
        Blocks.Shape(mouth, "Dark", PrimitiveType.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.5f, 0.01f, 0.5f), new Color(0.02f, 0.02f, 0.02f), solid: false);
        zone.m_firePoint = Blocks.Empty(mouth, "FirePoint", new Vector3(0, -0.4f, 0)).Transform;
        var lumpParent = Blocks.Empty(parent, name + "Lumps", Vector3.Zero).Transform;
        lumpParent.LocalScale = new Vector3(20f);
        zone.m_parenStyrofoamLump = lumpParent;
        zone.m_posAttacked = Blocks.Empty(parent, name + "Aim", center + new Vector3(0, 2.5f, 0)).Transform;

        var camAt = center + new Vector3(0, 1.6f, 0) + Vector3.Normalize(new Vector3(center.X - mouthAt.X, 0, center.Z - mouthAt.Z) + new Vector3(0.01f, 0, 0)) * 1.4f;
        var look = Vector3.Normalize(mouthAt - camAt);
        zone.m_camEnd = SceneCamera(parent, name + "CamEnd", camAt, mouthAt, nearClip: 0.05f);
        // Just before the lens, in the lump parent's units: the lump fills the view as the screen goes.
        var landing = Blocks.Empty(lumpParent, name + "AttackCam", Vector3.Zero).Transform;
        landing.LocalPosition = lumpParent.InverseTransformPoint(camAt + look * 0.45f);
        zone.m_targetAttackCam = landing;
        return zone;
    }
}
