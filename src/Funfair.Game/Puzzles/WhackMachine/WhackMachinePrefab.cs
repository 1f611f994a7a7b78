using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// The worm-whacking cabinet, its front at <paramref name="position"/> facing along its local −Z (turned by
    /// <paramref name="yaw"/>): a waist-high table with a 3 × 3 grid of holes, a worm and a bomb in each, a back
    /// board with the clock, the score and three hearts, its play and lose cameras, and the prize ticket
    /// <paramref name="ticket"/> waiting in the chute to jump into the lit tray at the front. The worms and bombs
    /// move by the machine's own numbers, under holders scaled ×10.
    /// </summary>
    public static DeepSmasherMachine WhackMachine(Transform? parent, string name, Vector3 position, float yaw, int ticketKind, float gameTime = 90f,
        bool arrow = false)
    {
        var root = Blocks.Empty(parent, name, position, yaw);
        root.SetActive(false);
        root.Tag = PreConstsTag.TAG_ITEMS;
        var t = root.Transform;
        // The selection ray takes the cabinet by its body and its board, never over the table, where it would
        // stop the taps on the worms.
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.1f, 0.85f, 1.5f);
        box.Center = new Vector3(0, 0.42f, 0);
        var boardHit = root.AddComponent<BoxCollider>();
        boardHit.Size = new Vector3(2.1f, 1.6f, 0.1f);
        boardHit.Center = new Vector3(0, 1.75f, 0.72f);
        var machine = root.AddComponent<DeepSmasherMachine>();
        machine.statusItem = StatusItem.RELEASE;
        machine.typeItem = TypeItem.ITEMNOTNUMBER;
        machine.nameReward = Funfair.Game.UI.PreConstsPopup.WHACK_THE_WORMS;
        machine.m_boxCollider = box;
        machine.m_timeGame = gameTime;

        var red = new Color(0.78f, 0.16f, 0.12f);
        var yellow = new Color(1f, 0.78f, 0.2f);
        var felt = new Color(0.16f, 0.45f, 0.22f);
        Blocks.Box(t, "Body", new Vector3(0, 0.45f, 0), new Vector3(2.1f, 0.9f, 1.5f), red, solid: false);
        Blocks.Box(t, "Playfield", new Vector3(0, 0.92f, 0), new Vector3(1.9f, 0.04f, 1.3f), felt, solid: false);
        Blocks.Box(t, "RimFront", new Vector3(0, 0.97f, -0.7f), new Vector3(2.1f, 0.1f, 0.1f), yellow, solid: false);
        Blocks.Box(t, "Board", new Vector3(0, 1.75f, 0.72f), new Vector3(2.1f, 1.6f, 0.1f), red * 0.8f, solid: false);
        Blocks.Box(t, "Screen", new Vector3(0, 1.75f, 0.66f), new Vector3(1.8f, 1.1f, 0.02f), new Color(0.05f, 0.05f, 0.08f), solid: false);
        var marquee = Blocks.Sign(t, "Marquee", Map3Texts.English("MAP3_WHACK_SIGN"), new Vector3(0, 2.75f, 0.6f), yellow, 0.32f);
        marquee.FaceCamera = false;
        marquee.GameObject.AddComponent<LocalizedLabel>().Key = "MAP3_WHACK_SIGN";

        // The board's read-outs face the player (a label reads from its −Z side).
        TextLabel3D Readout(string part, Vector3 at, float size, Color color, string text = "")
        {
            var label = Blocks.Sign(t, part, text, at, color, size);
            label.FaceCamera = false;
            return label;
        }
        machine.m_txtCountYourScore = Readout("Score", new Vector3(-0.55f, 2.05f, 0.64f), 0.3f, yellow, "0");
        machine.m_txtCountDownTimeInGame = Readout("Clock", new Vector3(0.55f, 2.05f, 0.64f), 0.26f, Color.White, "01:30");
        machine.m_txtCountDownTimeInGame.GameObject.SetActive(false);
        machine.m_txtCountDownTimeStart = Readout("Countdown", new Vector3(0, 1.75f, 0.63f), 0.45f, yellow, "3");
        machine.m_txtCountDownTimeStart.GameObject.SetActive(false);
        GameObject Result(string part, string key, Color color)
        {
            var label = Readout(part, new Vector3(0, 1.38f, 0.63f), 0.15f, color, Map3Texts.English(key));
            label.MaxWidth = 1.7f;
            label.GameObject.AddComponent<LocalizedLabel>().Key = key;
            label.GameObject.SetActive(false);
            return label.GameObject;
        }
        machine.m_objTxtStart = Result("TxtStart", "MAP3_START", Color.White);
        machine.m_objTxtYouWin = Result("TxtYouWin", "MAP3_WIN", new Color(0.4f, 1f, 0.4f));
        machine.m_objTxtYouDie = Result("TxtYouDie", "MAP3_DIE", new Color(1f, 0.3f, 0.2f));
        machine.m_objTxtYouFail = Result("TxtYouFail", "MAP3_FAIL", new Color(1f, 0.7f, 0.3f));
        var hearts = Blocks.Empty(t, "Hearts", new Vector3(0, 2.35f, 0.64f));
        for (int i = 0; i < 3; i++)
            machine.m_lstHeart.Add(Blocks.Glow(hearts.Transform, $"Heart{i}", PrimitiveType.Sphere, new Vector3((i - 1) * 0.22f, 0, 0), new Vector3(0.16f), new Color(1f, 0.15f, 0.3f)));
        hearts.SetActive(false);
        machine.m_objHeart = hearts;

        // The holes: worms under a holder whose origin stands 0.35 m over the felt, bombs under one 0.2 m below it,
        // so both rise out of the felt by the machine's own numbers.
        var worms = Blocks.Empty(t, "Deeps", new Vector3(0, 1.29f, 0)).Transform;
        worms.LocalScale = new Vector3(10f);
        var bombs = Blocks.Empty(t, "Booms", new Vector3(0, 0.74f, 0)).Transform;
        bombs.LocalScale = new Vector3(10f);
        machine.m_parentVfx = worms;
        var steel = new Color(0.5f, 0.5f, 0.55f);
        for (int hole = 0; hole < 9; hole++)
        {
            int row = hole / 3, col = hole % 3;
            // Row 0 is the back row, as the keypad's 7 8 9 are its top.
            var at = new Vector3((col - 1) * 0.55f, 0, 0.38f - row * 0.38f);
            Blocks.Shape(t, $"Hole{hole}", PrimitiveType.Cylinder, new Vector3(at.X, 0.945f, at.Z), new Vector3(0.3f, 0.005f, 0.3f), new Color(0.02f, 0.02f, 0.02f), solid: false);
            machine.m_lstDeep.Add(Worm(worms, hole, at / 10f, machine, steel));
            machine.m_lstBoom.Add(Bomb(bombs, hole, at / 10f, machine, steel));
        }

        // High enough over the front to take in the holes and the board with its score, clock and hearts.
        machine.m_camLookMachine = SceneCamera(t, "CamLookMachine", new Vector3(0, 2.95f, -2.0f), new Vector3(0, 1.3f, 0.25f), fov: 58f, nearClip: 0.05f);
        machine.m_camLoseGame = SceneCamera(t, "CamLoseGame", new Vector3(0.3f, 1.7f, -2.2f), new Vector3(0, 1.3f, 0), nearClip: 0.05f);
        var attacker = DeepHead(t, "DeepAttack", new Vector3(0, 1.0f, 0), 180f);
        attacker.Parent!.LocalScale = Vector3.One;
        attacker.LocalPosition = Vector3.Zero;
        attacker.GameObject.SetActive(false);
        machine.m_deepAttack = attacker.GameObject;

        var light = Blocks.PointLight(t, "MachineLight", new Vector3(0, 2.6f, -0.8f), new Color(1f, 0.55f, 0.2f), 2.6f, 5f).GameObject;
        light.SetActive(false);
        machine.m_lightDeepSmasher = light;
        var hand = Blocks.Empty(t, "RaycastDeepSmasher", Vector3.Zero);
        hand.AddComponent<RayCastDeepSmasher>();
        hand.SetActive(false);
        machine.m_raycastDeepSmasher = hand;

        var vfx = GameObject.CreateTemplate(name + "Effects");
        vfx.Transform.SetParent(t, false);
        machine.m_vfxDeep = Blocks.Empty(vfx.Transform, "VfxDeep", Vector3.Zero);
        machine.m_vfxDeep.AddComponent<ParticleEmitter>().UsePreset(ParticlePreset.Hit);
        machine.m_vfxBoom = Blocks.Empty(vfx.Transform, "VfxBoom", Vector3.Zero);
        machine.m_vfxBoom.AddComponent<ParticleEmitter>().UsePreset(ParticlePreset.Fireworks);

        // The prize chute (×10, as the ticket's jump of 0.02 is the chute's) ends in a lit tray at the front.
        var chute = Blocks.Empty(t, "PrizeChute", new Vector3(0.75f, 0.55f, -0.6f)).Transform;
        chute.LocalScale = new Vector3(10f);
        Blocks.Box(t, "Tray", new Vector3(0.75f, 0.5f, -0.85f), new Vector3(0.5f, 0.06f, 0.3f), new Color(0.2f, 0.2f, 0.22f), solid: false);
        Blocks.Glow(t, "TrayLamp", PrimitiveType.Box, new Vector3(0.75f, 0.56f, -1.0f), new Vector3(0.5f, 0.04f, 0.02f), yellow);
        var ticket = Ticket(chute, "T3", new Vector3(0, 0.01f, 0.01f), ticketKind, arrow: true);
        ticket.Transform.LocalScale = new Vector3(0.1f);
        ticket.m_scaleItem = ticket.Transform.LocalScale;
        ticket.GameObject.SetActive(false);
        machine.m_ticket = ticket.GameObject;
        machine.m_targetTicket = Blocks.Empty(chute, "TicketTarget", new Vector3(0, -0.004f, -0.025f)).Transform;
        if (arrow) machine.m_arrowTutorials = TutorialArrow(t, new Vector3(0, 3.2f, 0));
        return Ready(machine);
    }

    // A worm's head in its hole, at the machine's down height; what the tap ray hits is its own box.
    static Transform Worm(Transform holder, int hole, Vector3 at, DeepSmasherMachine machine, Color steel)
    {
        var go = Blocks.Empty(holder, $"Deep{hole}", new Vector3(at.X, -0.08f, at.Z));
        go.Tag = PreConstsTag.TAG_DEEP_SMASHER;
        var model = Blocks.Empty(go.Transform, "Model", Vector3.Zero).Transform;
        model.LocalScale = new Vector3(0.1f);
        var skin = new Color(0.85f, 0.4f, 0.55f);
        Blocks.Shape(model, "Neck", PrimitiveType.Capsule, new Vector3(0, 0.2f, 0), new Vector3(0.24f, 0.17f, 0.24f), skin, solid: false);
        Blocks.Shape(model, "Eye", PrimitiveType.Sphere, new Vector3(0, 0.32f, -0.1f), new Vector3(0.11f), Color.White, solid: false);
        Blocks.Shape(model, "Pupil", PrimitiveType.Sphere, new Vector3(0, 0.32f, -0.15f), new Vector3(0.05f), Color.Black, solid: false);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.028f, 0.04f, 0.028f);
        box.Center = new Vector3(0, 0.022f, 0);
        var deep = go.AddComponent<DeepSmasher>();
        deep.idNumber = hole;
        deep.m_deepSmasherMachine = machine;
        deep.m_hammer = Hammer(go.Transform, steel);
        go.SetActive(false);
        return go.Transform;
    }

    static Transform Bomb(Transform holder, int hole, Vector3 at, DeepSmasherMachine machine, Color steel)
    {
        var go = Blocks.Empty(holder, $"Boom{hole}", new Vector3(at.X, -0.015f, at.Z));
        go.Tag = PreConstsTag.TAG_BOOM_SMASHER;
        var model = Blocks.Empty(go.Transform, "Model", Vector3.Zero).Transform;
        model.LocalScale = new Vector3(0.1f);
        Blocks.Shape(model, "Shell", PrimitiveType.Sphere, new Vector3(0, 0.13f, 0), new Vector3(0.24f), new Color(0.08f, 0.08f, 0.1f), solid: false);
        Blocks.Cylinder(model, "Fuse", new Vector3(0, 0.24f, 0), 0.03f, 0.08f, new Color(0.6f, 0.5f, 0.3f), solid: false);
        Blocks.Glow(model, "Spark", PrimitiveType.Sphere, new Vector3(0, 0.33f, 0), new Vector3(0.05f), new Color(1f, 0.7f, 0.2f));
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.026f, 0.03f, 0.026f);
        box.Center = new Vector3(0, 0.015f, 0);
        var bomb = go.AddComponent<BoomSmasher>();
        bomb.idNumber = hole;
        bomb.m_deepSmasherMachine = machine;
        bomb.m_hammer = Hammer(go.Transform, steel);
        go.SetActive(false);
        return go.Transform;
    }

    static GameObject Hammer(Transform over, Color steel)
    {
        var hammer = Blocks.Empty(over, "Hammer", new Vector3(0, 0.05f, 0));
        var model = Blocks.Empty(hammer.Transform, "Model", Vector3.Zero).Transform;
        model.LocalScale = new Vector3(0.1f);
        Blocks.Shape(model, "Head", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.12f, 0.1f, 0.12f), steel, solid: false)
            .Transform.LocalRotation = Rotation.Euler(0, 0, 90);
        Blocks.Shape(model, "Handle", PrimitiveType.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.03f, 0.2f, 0.03f), new Color(0.5f, 0.32f, 0.15f), solid: false);
        hammer.SetActive(false);
        return hammer;
    }
}
