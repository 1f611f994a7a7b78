using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

/// <summary>How a hint paper waits to be read: lying face up on a lectern or a table, or pinned upright to a wall.</summary>
public enum PaperMount { Lying, Wall }

public static partial class Prefab
{
    /// <summary>
    /// A hint paper at <paramref name="position"/>, turned by <paramref name="yaw"/>. Lying
    /// (<see cref="PaperMount.Lying"/>), it rests face up on a lectern or a table top; using it lifts it 0.45 m and
    /// turns it to a camera on the mount's +X side. On a wall (<see cref="PaperMount.Wall"/>), the wall's face
    /// looks along the mount's forward: the paper is pinned there upright and comes 0.45 m off it to a camera in
    /// front. Either way it is read for <paramref name="readTime"/> seconds and goes back. The words are
    /// <paramref name="text"/>, or, given <paramref name="textKey"/>, that key's text in the player's language.
    /// </summary>
    /// <remarks>
    /// The hint paper gives the paper two turns, resting and being read, the same for both mounts; each mount's
    /// sheet is laid out in the paper's frame so that those turns show it the right way: the lying sheet's face on
    /// its +Z, the top of the text towards its −X; the wall's sheet in its XZ plane, which the resting turn stands up.
    /// </remarks>
    public static PaperSuggest HintPaper(Transform? parent, string name, Vector3 position, string text, float yaw = 0f, float readTime = 4f,
        string nameReward = "", bool arrow = false, string? textKey = null, PaperMount mount = PaperMount.Lying)
    {
        var frame = Blocks.Empty(parent, name, position, yaw).Transform;
        var readAt = mount == PaperMount.Wall ? new Vector3(0, 0, 0.45f) : new Vector3(0, 0.45f, 0);
        var rest = Blocks.Empty(frame, "PosBack", Vector3.Zero).Transform;
        var reading = Blocks.Empty(frame, "PosGo", readAt).Transform;

        var paper = mount == PaperMount.Wall
            ? Usable<PaperSuggest>(frame, "Paper", Vector3.Zero, new Vector3(0.45f, 0.04f, 0.6f), StatusItem.PICK, TypeItem.ITEMNOTNUMBER,
                hitCenter: Vector3.Zero, nameReward: nameReward)
            : Usable<PaperSuggest>(frame, "Paper", Vector3.Zero, new Vector3(0.44f, 0.32f, 0.02f), StatusItem.PICK, TypeItem.ITEMNOTNUMBER,
                hitCenter: Vector3.Zero, nameReward: nameReward);
        paper.timeMove = readTime;
        paper.m_posMoveCamBack = rest;
        paper.m_posMoveCamGo = reading;
        var t = paper.Transform;
        t.LocalRotation = Rotation.Euler(PaperAtRest.X, PaperAtRest.Y, PaperAtRest.Z);
        if (mount == PaperMount.Wall) WallSheet(t, text, textKey);
        else LyingSheet(t, text, textKey);
        if (arrow) paper.m_arrowTutorials = TutorialArrow(frame, mount == PaperMount.Wall ? new Vector3(0, 0.5f, 0.1f) : new Vector3(0, 0.5f, 0));

        paper.m_cam = mount == PaperMount.Wall
            ? SceneCamera(frame, "ReadCamera", new Vector3(0, 0, 1.1f), readAt)
            : SceneCamera(frame, "ReadCamera", readAt + new Vector3(0.62f, 0f, 0f), readAt, fov: 50f, nearClip: 0.05f, priority: 20);
        var lightAt = mount == PaperMount.Wall ? new Vector3(0, 0.3f, 0.6f) : readAt + new Vector3(0.3f, 0.25f, 0.1f);
        var light = mount == PaperMount.Wall
            ? Blocks.PointLight(frame, "PaperLight", lightAt, new Color(1f, 0.95f, 0.8f), 1.2f, 2f)
            : Blocks.PointLight(frame, "PaperLight", lightAt, new Color(1f, 0.95f, 0.8f), 1.6f, 2.5f);
        light.GameObject.SetActive(false);
        paper.m_lightPaper = light.GameObject;
        return Ready(paper);
    }

    /// <summary>The paper's turn when it rests, as the hint paper turns it back.</summary>
    static readonly Vector3 PaperAtRest = new(-87f, 0f, 0f);

    /// <summary>A sheet in the paper's XY plane, its words on the +Z face; it reads upright to the lying mount's camera.</summary>
    static void LyingSheet(Transform paper, string text, string? textKey)
    {
        Blocks.Shape(paper, "Sheet", PrimitiveType.Box, Vector3.Zero, new Vector3(0.42f, 0.3f, 0.005f), new Color(0.93f, 0.9f, 0.8f), solid: false);
        var label = Words(paper, "Text", new Vector3(0, 0, 0.006f), text, textKey, 0.024f, 0.27f, new Color(0.12f, 0.1f, 0.16f));
        label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 1f, 0f)), MathF.PI);
        label.GameObject.AddComponent<Funfair.Game.Options.LargeTextScaler>();
    }

    /// <summary>
    /// A sheet in the paper's XZ plane, which the resting turn stands up against the wall. The words lie on the
    /// sheet and keep upright on the wall and in the hand: turned to face the camera they cut through the tipped
    /// sheet, which hid each line beyond the cut. The wall and the reading camera see the sheet's two faces, so
    /// both carry the words.
    /// </summary>
    static void WallSheet(Transform paper, string text, string? textKey)
    {
        Blocks.Box(paper, "Sheet", Vector3.Zero, new Vector3(0.42f, 0.01f, 0.56f), new Color(0.95f, 0.92f, 0.8f), solid: false);
        var onFace = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(0f, 1f, -1f)), MathF.PI);
        var ink = new Color(0.12f, 0.08f, 0.06f);
        foreach (var (part, offset, turn) in new[]
        {
            ("Text", 0.012f, onFace),
            ("TextBack", -0.012f, Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), onFace)),
        })
        {
            var words = Words(paper, part, new Vector3(0, offset, 0), text, textKey, 0.045f, 0.38f, ink);
            words.Transform.LocalRotation = turn;
            words.GameObject.AddComponent<UprightOnSheet>();
        }
    }

    static TextLabel3D Words(Transform paper, string part, Vector3 at, string text, string? textKey, float size, float maxWidth, Color ink)
    {
        var label = Blocks.Empty(paper, part, at).AddComponent<TextLabel3D>();
        label.FontSize = size;
        label.MaxWidth = maxWidth;
        label.Color = ink;
        label.Text = text;
        if (textKey != null) label.GameObject.AddComponent<LocalizedLabel>().Key = textKey;
        return label;
    }
}
