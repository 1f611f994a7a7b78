using System.Numerics;
using Funfair.Engine.Cameras;
using Funfair.Engine.Localization;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>The paper's turn when it rests (lying face up) and while it is read, as the hint paper turns it.</summary>
    static readonly Vector3 PaperAtRest = new(-87f, 0f, 0f);

    /// <summary>
    /// A hint paper lying face up at <paramref name="position"/> (on a lectern or a table top). Using it lifts it
    /// 0.45 m and turns it to a camera on the mount's +X side for <paramref name="readTime"/> seconds. The paper's
    /// model is laid out for the two turns the hint paper gives it: face on its +Z side, the top of the text
    /// towards its −X, so it reads upright to that camera.
    /// </summary>
    public static PaperSuggest HintPaper(Transform? parent, string name, Vector3 position, string text, float yaw = 0f, float readTime = 4f,
        string nameReward = "", bool arrow = false, string? textKey = null)
    {
        var mount = Blocks.Empty(parent, name, position, yaw).Transform;
        var rest = Blocks.Empty(mount, "PosBack", Vector3.Zero).Transform;
        var reading = Blocks.Empty(mount, "PosGo", new Vector3(0, 0.45f, 0)).Transform;

        var paper = Usable<PaperSuggest>(mount, "Paper", Vector3.Zero, new Vector3(0.44f, 0.32f, 0.02f), StatusItem.PICK, TypeItem.ITEMNOTNUMBER,
            hitCenter: Vector3.Zero, nameReward: nameReward);
        paper.timeMove = readTime;
        paper.m_posMoveCamBack = rest;
        paper.m_posMoveCamGo = reading;
        var t = paper.Transform;
        t.LocalRotation = Rotation.Euler(PaperAtRest.X, PaperAtRest.Y, PaperAtRest.Z);
        Blocks.Shape(t, "Sheet", PrimitiveType.Box, Vector3.Zero, new Vector3(0.42f, 0.3f, 0.005f), new Color(0.93f, 0.9f, 0.8f), solid: false);
        var label = Blocks.Empty(t, "Text", new Vector3(0, 0, 0.006f)).AddComponent<TextLabel3D>();
        label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 1f, 0f)), MathF.PI);
        label.Text = text;
        label.FontSize = 0.024f;
        label.MaxWidth = 0.27f;
        label.Color = new Color(0.12f, 0.1f, 0.16f);
        label.GameObject.AddComponent<Funfair.Game.Options.LargeTextScaler>();
        if (textKey != null) label.GameObject.AddComponent<LocalizedLabel>().Key = textKey;
        if (arrow)
        {
            paper.m_arrowTutorials = TutorialArrow(mount, new Vector3(0, 0.5f, 0));
        }

        var cam = Blocks.Empty(mount, "ReadCamera", reading.LocalPosition + new Vector3(0.62f, 0f, 0f), yaw: -90f);
        var vcam = cam.AddComponent<VirtualCamera>();
        vcam.FieldOfView = 50f;
        vcam.NearClip = 0.05f;
        vcam.Priority = 20;
        vcam.TargetDistance = 0.62f;
        cam.SetActive(false);
        paper.m_cam = cam;
        var light = Blocks.PointLight(mount, "PaperLight", reading.LocalPosition + new Vector3(0.3f, 0.25f, 0.1f), new Color(1f, 0.95f, 0.8f), 1.6f, 2.5f);
        light.GameObject.SetActive(false);
        paper.m_lightPaper = light.GameObject;
        return Ready(paper);
    }
}
