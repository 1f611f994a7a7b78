/*
 * Builds miniature animated scenes for the film viewers. Stage makes the root object and its
 * animator, gives it an empty resting state, then picks one builder by clip name; that builder
 * adds the props and a single film clip, registered as both state and trigger. Clip tracks find
 * their targets by object path from the stage root, so a prop's name and parent must agree with
 * the track that moves it. Key times are in seconds from the trigger, and separate tracks are kept
 * in step only by their numbers.
 */
using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

/// <summary>
/// The film viewers' clips: little stages of primitives, each with an animator whose trigger is the clip's
/// name. Every stage faces local −Z, where the viewer's camera stands.
/// </summary>
public static class FilmClips
{
    static readonly Color Grey = new(0.6f, 0.6f, 0.65f);
    static readonly Color Pink = new(1f, 0.6f, 0.7f);
    static readonly Color Gold = new(1f, 0.8f, 0.25f);

    /// <summary>The stage for <paramref name="clip"/>, waiting in its rest pose until the trigger fires.</summary>
    public static GameObject Stage(Transform parent, string clip, Vector3 position)
    {
        var stage = Blocks.Empty(parent, "Clip" + clip, position);
        var animator = stage.AddComponent<Animator>();
        // A zero fade makes the change from rest to film a cut, with no blend between the two
        // poses.
        animator.FadeDuration = 0f;
        // This clip has no tracks, so the props stay as their builder placed them.
        animator.AddState("Rest", new AnimationClip("Rest", loop: true));
        animator.DefaultState = "Rest";
        switch (clip)
        {
            case PreConstsAnim.ANIM_CARTOON_CAM2MAP2:
                CodeCards(stage.Transform, animator);
                break;
            case PreConstsAnim.ANIM_CARTOON_CAM1MAP2:
                Fuses(stage.Transform, animator);
                break;
            // A clip name without its own case gets the mouse film, which is registered under
            // ANIM_CARTOON_CAM1MAP1 and not under the name passed in.
            default:
                MouseAndKey(stage.Transform, animator);
                break;
        }
        return stage;
    }

    static readonly Color LeverOff = new(0.9f, 0.2f, 0.2f);
    static readonly Color LeverOn = new(0.2f, 1f, 0.35f);

    /// <summary>A fuse lever's colour from off (0) to on (1), its glow with it.</summary>
    static void LeverLit(Transform lever, float on)
    {
        // A lever without a renderer or material is left as it is.
        if (lever.GameObject.GetComponent<MeshRenderer>()?.Material is not { } material) return;
        material.Color = Color.Lerp(LeverOff, LeverOn, on);
        // The 0.35 matches the glow Part gives, so at 0 the lever looks just as it was built.
        material.EmissionColor = material.Color * 0.35f;
    }

    /// <summary>
    /// Props glow with 35% of their own colour, so Gold (1, 0.8, 0.25) emits about (0.35, 0.28,
    /// 0.09), and they are not solid.
    /// </summary>
    static GameObject Part(Transform parent, string name, PrimitiveType type, Vector3 at, Vector3 size, Color color) =>
        Blocks.Shape(parent, name, type, at, size, color, solid: false, emission: color * 0.35f);

    /// <summary>A mouse drags a big key across the table and tips it into the popcorn cart.</summary>
    static void MouseAndKey(Transform stage, Animator animator)
    {
        Part(stage, "Table", PrimitiveType.Box, new Vector3(0, -0.12f, 0), new Vector3(0.9f, 0.04f, 0.3f), new Color(0.55f, 0.35f, 0.2f));
        // The cart's pivot is at its base on the table top (-0.12 + 0.02 = -0.1), so the swell at
        // the end of the film grows upward and does not sink into the table.
        var cart = Blocks.Empty(stage, "Cart", new Vector3(0.36f, -0.1f, 0)).Transform;
        Part(cart, "Box", PrimitiveType.Box, new Vector3(0, 0.07f, 0), new Vector3(0.16f, 0.14f, 0.14f), new Color(0.9f, 0.15f, 0.15f));
        Part(cart, "Popcorn", PrimitiveType.Sphere, new Vector3(0, 0.15f, 0), new Vector3(0.15f, 0.06f, 0.13f), new Color(1f, 0.95f, 0.75f));
        var mouse = Blocks.Empty(stage, "Mouse", new Vector3(-0.35f, -0.06f, 0)).Transform;
        Part(mouse, "Body", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.1f, 0.08f, 0.08f), Grey);
        Part(mouse, "Head", PrimitiveType.Sphere, new Vector3(0.06f, 0.02f, 0), new Vector3(0.06f), Grey);
        Part(mouse, "EarL", PrimitiveType.Sphere, new Vector3(0.05f, 0.06f, -0.025f), new Vector3(0.035f, 0.035f, 0.01f), Pink);
        Part(mouse, "EarR", PrimitiveType.Sphere, new Vector3(0.05f, 0.06f, 0.025f), new Vector3(0.035f, 0.035f, 0.01f), Pink);
        Part(mouse, "Tail", PrimitiveType.Box, new Vector3(-0.08f, 0, 0), new Vector3(0.07f, 0.008f, 0.008f), Pink);
        var key = Blocks.Empty(stage, "Key", new Vector3(-0.2f, -0.08f, 0)).Transform;
        Part(key, "Bow", PrimitiveType.Torus, new Vector3(-0.05f, 0, 0), new Vector3(0.06f), Gold).Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        Part(key, "Shaft", PrimitiveType.Box, new Vector3(0.05f, 0, 0), new Vector3(0.12f, 0.015f, 0.015f), Gold);

        // The first keys repeat the built positions, so nothing jumps when the film starts. From 1
        // to 4 s the key stays just ahead of the mouse, the gap going from 0.15 to 0.13. It then
        // rises over the cart and lands at x 0.36, the cart's own x, at 5.6 s, turned -90 degrees
        // so the shaft points down into the box. The cart's swell spans that landing, peaking at
        // 5.7 s.
        var film = new AnimationClip(PreConstsAnim.ANIM_CARTOON_CAM1MAP1)
            .Move("Mouse", (0f, new Vector3(-0.35f, -0.06f, 0)), (1f, new Vector3(-0.35f, -0.06f, 0)), (4f, new Vector3(0.12f, -0.06f, 0)), (5f, new Vector3(0.18f, -0.06f, 0)))
            .Rotate("Mouse", (0f, Vector3.Zero), (1.5f, new Vector3(0, 0, 8)), (2f, new Vector3(0, 0, -8)), (2.5f, new Vector3(0, 0, 8)), (3f, new Vector3(0, 0, -8)), (3.5f, new Vector3(0, 0, 8)), (4f, Vector3.Zero))
            .Move("Key", (0f, new Vector3(-0.2f, -0.08f, 0)), (1f, new Vector3(-0.2f, -0.08f, 0)), (4f, new Vector3(0.25f, -0.08f, 0)), (4.8f, new Vector3(0.33f, 0.12f, 0)), (5.6f, new Vector3(0.36f, 0.02f, 0)))
            .Rotate("Key", (4f, Vector3.Zero), (4.8f, new Vector3(0, 0, -70)), (5.6f, new Vector3(0, 0, -90)))
            .Scale("Cart", (5.5f, 1f), (5.7f, 1.15f), (6f, 1f));
        animator.AddState(film.Name, film);
        animator.AddTrigger(film.Name, film.Name);
    }

    /// <summary>An electrician flips four numbered fuses, 5, 0, 8, 3, and the lamp over the board lights.</summary>
    static void Fuses(Transform stage, Animator animator)
    {
        Part(stage, "Board", PrimitiveType.Box, new Vector3(0, 0, 0.08f), new Vector3(0.7f, 0.4f, 0.02f), new Color(0.3f, 0.3f, 0.33f));
        var film = new AnimationClip(PreConstsAnim.ANIM_CARTOON_CAM1MAP2);
        string[] digits = { "5", "0", "8", "3" };
        for (int i = 0; i < digits.Length; i++)
        {
            float x = -0.24f + i * 0.16f;
            // The fuse object is the hinge: the lever is 0.1 long and centred 0.05 above it, so
            // turning the fuse swings the lever about its lower end.
            var fuse = Blocks.Empty(stage, $"Fuse{i}", new Vector3(x, -0.02f, 0.06f)).Transform;
            Part(fuse, "Lever", PrimitiveType.Box, new Vector3(0, 0.05f, 0), new Vector3(0.03f, 0.1f, 0.03f), LeverOff);
            // The digit hangs from the stage and not from the fuse, so it stays upright when the
            // lever flips.
            var label = Blocks.Empty(stage, $"Digit{i}", new Vector3(x, -0.14f, 0.06f)).AddComponent<TextLabel3D>();
            label.Text = digits[i];
            label.FontSize = 0.08f;
            label.Color = Gold;
            // Flips start at 1, 2.2, 3.4 and 4.6 s, the moments the electrician's track reaches x
            // -0.24, -0.08, 0.08 and 0.24. Change the spacing or timing here and his keys must
            // change too.
            float t0 = 1f + i * 1.2f;
            film.Rotate($"Fuse{i}", (t0, Vector3.Zero), (t0 + 0.3f, new Vector3(160, 0, 0)));
            // A flipped fuse turns green as it lands, as the real board's do when the code is in: a lever still red
            // after its flip read as one that had not taken.
            film.Float($"Fuse{i}/Lever", LeverLit, (t0 + 0.2f, 0f), (t0 + 0.3f, 1f));
        }
        var man = Blocks.Empty(stage, "Electrician", new Vector3(-0.3f, -0.08f, -0.06f)).Transform;
        Part(man, "Body", PrimitiveType.Capsule, Vector3.Zero, new Vector3(0.06f, 0.06f, 0.06f), new Color(0.2f, 0.4f, 0.9f));
        Part(man, "Head", PrimitiveType.Sphere, new Vector3(0, 0.1f, 0), new Vector3(0.06f), new Color(1f, 0.8f, 0.65f));
        Part(man, "Cap", PrimitiveType.Sphere, new Vector3(0, 0.13f, 0), new Vector3(0.065f, 0.03f, 0.065f), Gold);
        // After the last fuse he steps aside: standing on at it, he hid its digit for the rest of the film, and the
        // code read "5 0 8" and a man.
        film.Move("Electrician", (0.5f, new Vector3(-0.3f, -0.08f, -0.06f)), (1f, new Vector3(-0.24f, -0.08f, -0.06f)), (2.2f, new Vector3(-0.08f, -0.08f, -0.06f)),
            (3.4f, new Vector3(0.08f, -0.08f, -0.06f)), (4.6f, new Vector3(0.24f, -0.08f, -0.06f)), (5.2f, new Vector3(0.4f, -0.08f, -0.06f)));
        var lamp = Part(stage, "Lamp", PrimitiveType.Sphere, new Vector3(0, 0.26f, 0.06f), new Vector3(0.1f), new Color(1f, 1f, 0.6f));
        // Shrunk to nothing so the lamp is unseen at rest; its track grows it from 5.2 s, after
        // the last flip ends at 4.9 s.
        lamp.Transform.LocalScale = Vector3.Zero;
        film.Scale("Lamp", (5.2f, 0f), (5.5f, 0.1f), (6f, 0.12f));
        animator.AddState(film.Name, film);
        animator.AddTrigger(film.Name, film.Name);
    }

    /// <summary>A Star puppet and a Moon puppet each raise four number cards; the two codes type out beneath them.</summary>
    static void CodeCards(Transform stage, Animator animator)
    {
        // Both puppets add their tracks to this one clip. Star's last card is up at 2.15 s (1 + 3
        // × 0.3 + 0.25), well before Moon's first starts at 4.4 s.
        var film = new AnimationClip(PreConstsAnim.ANIM_CARTOON_CAM2MAP2);
        Puppet(stage, film, "Star", -0.2f, Gold, new[] { "2", "7", "4", "9" }, 1f);
        Puppet(stage, film, "Moon", 0.2f, new Color(0.6f, 0.75f, 1f), new[] { "6", "1", "3", "0" }, 4.4f);
        animator.AddState(film.Name, film);
        animator.AddTrigger(film.Name, film.Name);
    }

    static void Puppet(Transform stage, AnimationClip film, string name, float x, Color color, string[] cards, float start)
    {
        var puppet = Blocks.Empty(stage, name, new Vector3(x, -0.05f, 0)).Transform;
        // Only the exact name "Star" gets the cone; another name gets the sphere.
        Part(puppet, "Face", name == "Star" ? PrimitiveType.Cone : PrimitiveType.Sphere, new Vector3(0, 0.05f, 0), new Vector3(0.12f), color);
        for (int i = 0; i < cards.Length; i++)
        {
            // Four cards 0.06 apart, starting at x - 0.09, are centred on the puppet; being 0.05
            // wide, they leave gaps of 0.01. Another number of cards would sit off centre.
            var card = Blocks.Empty(stage, $"{name}Card{i}", new Vector3(x - 0.09f + i * 0.06f, -0.3f, -0.02f)).Transform;
            Part(card, "Card", PrimitiveType.Box, Vector3.Zero, new Vector3(0.05f, 0.07f, 0.005f), Color.White);
            // The card's front face is at -0.0025, so -0.004 puts the digit just in front of it,
            // on the viewer's side.
            var digit = Blocks.Empty(card, "Digit", new Vector3(0, 0, -0.004f)).AddComponent<TextLabel3D>();
            digit.Text = cards[i];
            digit.FontSize = 0.05f;
            digit.Color = new Color(0.1f, 0.1f, 0.15f);
            // Each rise takes 0.25 s and starts 0.3 s after the one before, so a card is up before
            // the next one moves.
            float t0 = start + i * 0.3f;
            film.Move($"{name}Card{i}", (t0, new Vector3(x - 0.09f + i * 0.06f, -0.3f, -0.02f)), (t0 + 0.25f, new Vector3(x - 0.09f + i * 0.06f, 0.14f, -0.02f)));
        }
        // FilmViewer looks up "CodeStar" and "CodeMoon" by name and gives the labels to its
        // CartoonCamera. The film has no track for them, so the dashes stay until something else
        // sets the text.
        var code = Blocks.Empty(stage, "Code" + name, new Vector3(x, -0.2f, -0.02f)).AddComponent<TextLabel3D>();
        code.Text = "----";
        code.FontSize = 0.06f;
        code.Color = Color.White;
    }
}
