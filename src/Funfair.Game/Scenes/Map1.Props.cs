using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Cameras;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Player;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

// The small usable things of the bumper-car hall, each built where the map places it.
public static partial class Map1
{
    /// <summary>
    /// A scene camera at <paramref name="at"/> looking at <paramref name="target"/> (both in the parent's space),
    /// off until a sequence cuts to it.
    /// </summary>
    static GameObject Cam(Transform parent, string name, Vector3 at, Vector3 target, float fov = 60f)
    {
        var go = Blocks.Empty(parent, name, at);
        go.Transform.LocalRotation = Rotation.LookRotation(Vector3.Normalize(target - at));
        var cam = go.AddComponent<VirtualCamera>();
        cam.FieldOfView = fov;
        cam.FarClip = 120f;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// A swinging door in a doorway: a hinge at one jamb holding the panel, which is what the player aims at and
    /// uses. <paramref name="across"/> is the doorway's direction from the hinge to the far jamb.
    /// </summary>
    static Door SwingDoor(Transform parent, string name, Vector3 hingeAt, Vector3 across, float width, float height, Color color,
        float angle, bool knob, string sound = "")
    {
        // The swing sets the hinge's own turn outright, so the hinge sits unturned in a frame that lines it up with
        // the doorway: the panel runs along the frame's +X and a positive angle swings it toward the frame's -Z.
        var frame = Blocks.Empty(parent, name + "Frame", hingeAt);
        frame.Transform.LocalRotation = Rotation.Euler(0, MathF.Atan2(-across.Z, across.X) * 180f / MathF.PI, 0);
        var hinge = Blocks.Empty(frame.Transform, name + "Hinge", Vector3.Zero);
        // In the hinge's frame the panel runs along +X from the hinge.
        var panel = Blocks.Box(hinge.Transform, name, new Vector3(width / 2, height / 2, 0), new Vector3(width, height, 0.08f), color);
        panel.Tag = PreConstsTag.TAG_ITEMS;
        var door = panel.AddComponent<Door>();
        door.statusItem = StatusItem.ANIM;
        door.typeDoor = angle == -1f ? TypeDoor.CANTOPEN : TypeDoor.CANOPENROT;
        door.distanceMove = angle;
        door.timeMove = 1.2f;
        door.nameSound = sound;
        door.m_boxCollider = panel.GetComponent<BoxCollider>();
        door.lstAnimMove.Add(hinge.Transform);
        if (knob)
        {
            // The panel is scaled to its size, so the handle hangs from an unscaled holder beside it.
            var holder = Blocks.Empty(hinge.Transform, name + "KnobHolder", new Vector3(width - 0.15f, 1.0f, 0));
            var handle = Blocks.Empty(holder.Transform, "Knob", Vector3.Zero).Transform;
            Blocks.Shape(handle, "Grip", PrimitiveType.Capsule, new Vector3(-0.06f, 0, 0.08f), new Vector3(0.04f, 0.06f, 0.04f), new Color(0.85f, 0.75f, 0.4f), solid: false)
                .Transform.LocalRotation = Rotation.Euler(0, 0, 90);
            Blocks.Shape(handle, "GripBack", PrimitiveType.Capsule, new Vector3(-0.06f, 0, -0.08f), new Vector3(0.04f, 0.06f, 0.04f), new Color(0.85f, 0.75f, 0.4f), solid: false)
                .Transform.LocalRotation = Rotation.Euler(0, 0, 90);
            door.m_doorKnob = handle;
        }
        return door;
    }

    /// <summary>Words lying on one face of a hint paper's sheet, <paramref name="offset"/> off its middle along its normal.</summary>
    static void SheetWords(Transform paper, float offset, Quaternion onFace, string textKey)
    {
        var text = Blocks.Empty(paper, offset > 0f ? "Text" : "TextBack", new Vector3(0, offset, 0)).AddComponent<Funfair.Engine.UI.TextLabel3D>();
        text.Transform.LocalRotation = onFace;
        text.GameObject.AddComponent<Prefabs.UprightOnSheet>();
        text.FontSize = 0.045f;
        text.MaxWidth = 0.38f;
        text.Color = new Color(0.12f, 0.08f, 0.06f);
        text.Text = Map1Texts.English(textKey);
        text.GameObject.AddComponent<Funfair.Engine.Localization.LocalizedLabel>().Key = textKey;
    }

    /// <summary>
    /// A hint paper pinned to a wall: the player takes it up to read (its own camera frames it), then it goes
    /// back. <paramref name="facing"/> is the wall's outward direction; the text is a localized key.
    /// </summary>
    static PaperSuggest HintPaper(Transform parent, string name, Vector3 at, Vector3 facing, string textKey, float readTime)
    {
        var holder = Blocks.Empty(parent, name + "Holder", at);
        holder.Transform.LocalRotation = Rotation.LookRotation(facing);
        var back = Blocks.Empty(holder.Transform, "Rest", Vector3.Zero);
        var go = Blocks.Empty(holder.Transform, "ReadAt", new Vector3(0, 0, 0.45f));
        var paper = Blocks.Empty(holder.Transform, name, Vector3.Zero);
        paper.Tag = PreConstsTag.TAG_ITEMS;
        paper.Transform.LocalRotation = Rotation.Euler(-87, 0, 0);
        // The sheet lies in the paper's XZ plane; tipped -87 about X it stands up against the wall.
        Blocks.Box(paper.Transform, "Sheet", Vector3.Zero, new Vector3(0.42f, 0.01f, 0.56f), new Color(0.95f, 0.92f, 0.8f), solid: false);
        // The words lie on the sheet and stay upright on the wall and in the hand: turned to face the camera they
        // cut through the tipped sheet, which hid each line beyond the cut. The wall and the reading camera see the
        // sheet's two faces, so both carry the words.
        var onFace = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(0f, 1f, -1f)), MathF.PI);
        SheetWords(paper.Transform, 0.012f, onFace, textKey);
        SheetWords(paper.Transform, -0.012f, Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), onFace), textKey);
        var box = paper.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.45f, 0.04f, 0.6f);
        var light = Blocks.PointLight(holder.Transform, "PaperLight", new Vector3(0, 0.3f, 0.6f), new Color(1f, 0.95f, 0.8f), 1.2f, 2f).GameObject;
        light.SetActive(false);
        var hint = paper.AddComponent<PaperSuggest>();
        hint.statusItem = StatusItem.PICK;
        hint.typeItem = TypeItem.ITEMNOTNUMBER;
        hint.timeMove = readTime;
        hint.m_boxCollider = box;
        hint.m_posMoveCamGo = go.Transform;
        hint.m_posMoveCamBack = back.Transform;
        hint.m_lightPaper = light;
        hint.m_cam = Cam(holder.Transform, name + "Cam", new Vector3(0, 0, 1.1f), new Vector3(0, 0, 0.45f));
        return hint;
    }
}
