using System.Numerics;
using Funfair.Engine.Animation;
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
    /// A code scanner on a post beside a door: a steel box whose lid lifts to show the toy's cradle, the accepted
    /// toy's picture on its face (yellow while it waits, green once a scan passes), a scan light, and sparks for a
    /// broken one. The door it opens is the map's (<see cref="Items.lstAnimMove"/>). The cradle is scaled ×20, so a
    /// toy shrunk to 0.035 in it stands about as tall as it does in the hand.
    /// </summary>
    public static ScanCode CodeScanner(Transform? parent, string name, Vector3 position, float yaw, StuffedAnimalCanOpen toy,
        bool broken = false)
    {
        var root = Blocks.Empty(parent, name, position, yaw);
        root.Tag = PreConstsTag.TAG_ITEMS;
        var t = root.Transform;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 0.7f, 0.35f);
        box.Center = new Vector3(0, 1.35f, 0);
        var steel = new Color(0.36f, 0.38f, 0.42f);
        Blocks.Box(t, "Case", new Vector3(0, 1.3f, 0), new Vector3(0.55f, 0.6f, 0.3f), steel, solid: false);
        Blocks.Cylinder(t, "Post", Vector3.Zero, 0.12f, 1.0f, steel, solid: false);
        var lid = Blocks.Empty(t, "Lid", new Vector3(0, 1.6f, 0.15f)).Transform;
        Blocks.Box(lid, "Panel", new Vector3(0, -0.15f, 0.02f), new Vector3(0.5f, 0.3f, 0.04f), new Color(0.22f, 0.23f, 0.27f), solid: false);

        var cradle = Blocks.Empty(t, "Cradle", new Vector3(0, 1.38f, 0.1f)).Transform;
        cradle.LocalScale = new Vector3(20f);
        Blocks.Box(cradle, "Tray", new Vector3(0, -0.01f, 0), new Vector3(0.022f, 0.002f, 0.012f), new Color(0.15f, 0.15f, 0.18f), solid: false);
        Blocks.Glow(cradle, "Ring", PrimitiveType.Torus, new Vector3(0, -0.0085f, 0), new Vector3(0.014f, 0.004f, 0.014f), new Color(0.3f, 0.8f, 1f));

        var icon = Blocks.Empty(t, "ToyIcon", new Vector3(0, 1.14f, 0.155f));
        var sprite = icon.AddComponent<SpriteRenderer>();
        sprite.Sprite = SpriteBuilder.Get(toy == StuffedAnimalCanOpen.RABBIT ? "rabbit_head" : "bear_head");
        // Drawn at the size given, inside its frame on the case's face: at the picture's own size it stood out far
        // past the case.
        sprite.DrawMode = SpriteDrawMode.Sliced;
        sprite.Size = new Vector2(0.22f, 0.22f);
        sprite.Color = new Color(0.75f, 0.75f, 0.8f);
        var check = Blocks.Glow(t, "CheckFrame", PrimitiveType.Box, new Vector3(0, 1.14f, 0.152f), new Vector3(0.28f, 0.28f, 0.005f), new Color(1f, 0.85f, 0.2f));
        check.SetActive(false);
        var scanLight = Blocks.PointLight(t, "ScanLight", new Vector3(0, 1.5f, 0.35f), new Color(0.3f, 0.85f, 1f), 2f, 3f).GameObject;
        scanLight.SetActive(false);
        var sparks = Blocks.Empty(t, "Sparks", new Vector3(0, 1.5f, 0.2f));
        sparks.AddComponent<ParticleEmitter>().UsePreset(ParticlePreset.Sparks);
        sparks.SetActive(broken);

        var animator = root.AddComponent<Animator>();
        var shut = Vector3.Zero;
        // The lid folds back over the top and stands up behind its hinge: swung outwards it stood at eye height
        // in front of the face, where a player standing at the scanner had their view inside it.
        var open = new Vector3(170, 0, 0);
        animator.AddState(PreConstsAnim.ANIM_IDLE, new AnimationClip(PreConstsAnim.ANIM_IDLE, loop: true).Rotate("Lid", (0f, shut), (1f, shut)));
        animator.AddState(PreConstsAnim.ANIM_OPEN_CODE, new AnimationClip(PreConstsAnim.ANIM_OPEN_CODE).Rotate("Lid", (0f, shut), (1.2f, open)), next: "Waiting");
        animator.AddState("Waiting", new AnimationClip("Waiting", loop: true).Rotate("Lid", (0f, open), (1f, open)));
        animator.AddState(PreConstsAnim.ANIM_CLOSE_CODE, new AnimationClip(PreConstsAnim.ANIM_CLOSE_CODE).Rotate("Lid", (0f, open), (1.2f, shut)), next: PreConstsAnim.ANIM_IDLE);
        animator.AddState(PreConstsAnim.ANIM_BROKEN, new AnimationClip(PreConstsAnim.ANIM_BROKEN, loop: true)
            .Rotate("Lid", (0f, new Vector3(-8, 0, 3)), (0.15f, new Vector3(-14, 0, -3)), (0.3f, new Vector3(-8, 0, 3))));
        animator.AddState(PreConstsAnim.ANIM_NONE, new AnimationClip(PreConstsAnim.ANIM_NONE, loop: true).Rotate("Lid", (0f, open * 0.5f), (1f, open * 0.5f)));
        // "Idle" after the lid has lifted keeps it open: only a close shuts it.
        animator.AddTransition("Waiting", PreConstsAnim.ANIM_IDLE, "Waiting");
        animator.AddTrigger(PreConstsAnim.ANIM_IDLE, PreConstsAnim.ANIM_IDLE);
        foreach (var state in new[] { PreConstsAnim.ANIM_OPEN_CODE, PreConstsAnim.ANIM_CLOSE_CODE, PreConstsAnim.ANIM_BROKEN, PreConstsAnim.ANIM_NONE })
            animator.AddTrigger(state, state);

        var scan = root.AddComponent<ScanCode>();
        scan.statusItem = StatusItem.RELEASE;
        scan.typeItem = TypeItem.ITEMNOTNUMBER;
        scan.m_stuffedAnimalCanOpen = toy;
        scan.m_broken = broken;
        scan.m_boxCollider = box;
        scan.m_animScanCode = animator;
        scan.m_spriteStuffedAnimal = sprite;
        scan.m_imgCheckBear = check;
        scan.m_lightScan = scanLight;
        scan.m_vfxElectricSpark = sparks;
        scan._transParentScan = cradle;
        return scan;
    }
}
