using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Cameras;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Player;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A toy film viewer on its cabinet. Using it lifts the viewer, the view cuts to a camera in front of its
    /// screen and the clip <paramref name="clip"/> plays on a little stage there for <paramref name="viewTime"/>
    /// seconds (the screen goes black for the last two). The viewer faces local −Z; the player uses it from there.
    /// </summary>
    public static CartoonCamera FilmViewer(Transform? parent, string name, Vector3 position, float yaw = 0f,
        string clip = PreConstsAnim.ANIM_CARTOON_CAM1MAP1, float viewTime = 9f, string nameReward = "", bool arrow = true)
    {
        var root = Blocks.Empty(parent, name, position, yaw).Transform;
        var cabinet = Blocks.Empty(root, "Cabinet", Vector3.Zero);
        var wood = new Color(0.35f, 0.2f, 0.12f);
        Blocks.Box(cabinet.Transform, "Body", new Vector3(0, 0.45f, 0), new Vector3(0.9f, 0.9f, 0.6f), wood, solid: false);
        Blocks.Box(cabinet.Transform, "Top", new Vector3(0, 0.92f, 0), new Vector3(1f, 0.05f, 0.7f), wood * 1.3f, solid: false);
        Blocks.Glow(cabinet.Transform, "Sign", PrimitiveType.Box, new Vector3(0, 0.55f, -0.31f), new Vector3(0.6f, 0.2f, 0.01f), new Color(1f, 0.6f, 0.2f));
        // The cabinet's own body stops the player; it stays when the cabinet's looks are hidden during the clip.
        Blocks.Box(root, "Stand", new Vector3(0, 0.45f, 0), new Vector3(0.9f, 0.9f, 0.6f), wood).GetComponent<MeshRenderer>()!.Enabled = false;

        var rest = Blocks.Empty(root, "PosBack", new Vector3(0, 0.95f, 0)).Transform;
        var lifted = Blocks.Empty(root, "PosGo", new Vector3(0, 1.45f, 0)).Transform;
        var viewer = Usable<CartoonCamera>(root, "Viewer", rest.LocalPosition, new Vector3(0.5f, 0.4f, 0.4f), StatusItem.PICK, TypeItem.ITEMNOTNUMBER,
            nameReward: nameReward, arrow: arrow);
        viewer.timeMove = viewTime;
        viewer.m_nameAnim = clip;
        viewer.m_posMoveCamGo = lifted;
        viewer.m_posMoveCamBack = rest;
        viewer.m_cabinet = cabinet;
        var t = viewer.Transform;
        var shell = new Color(0.85f, 0.25f, 0.3f);
        Blocks.Shape(t, "Shell", PrimitiveType.Box, new Vector3(0, 0.2f, 0.02f), new Vector3(0.5f, 0.4f, 0.36f), shell, solid: false);
        Blocks.Shape(t, "EyeL", PrimitiveType.Cylinder, new Vector3(-0.12f, 0.2f, 0.22f), new Vector3(0.1f, 0.05f, 0.1f), new Color(0.1f, 0.1f, 0.12f), solid: false)
            .Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        Blocks.Shape(t, "EyeR", PrimitiveType.Cylinder, new Vector3(0.12f, 0.2f, 0.22f), new Vector3(0.1f, 0.05f, 0.1f), new Color(0.1f, 0.1f, 0.12f), solid: false)
            .Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        var screen = Blocks.Shape(t, "Screen", PrimitiveType.Box, new Vector3(0, 0.2f, -0.165f), new Vector3(0.4f, 0.3f, 0.01f), Color.White, solid: false)
            .GetComponent<MeshRenderer>()!;
        var idle = new Material(new Color(0.08f, 0.09f, 0.12f)) { Name = "ScreenIdle" };
        var playing = new Material(new Color(0.9f, 0.85f, 0.6f)) { Name = "ScreenPlaying", EmissionColor = new Color(0.5f, 0.45f, 0.3f) };
        screen.Material = idle;
        viewer.m_meshRenScreenCartoon = screen;
        viewer.m_lstMaterCartoonCam.Add(playing);
        viewer.m_lstMaterCartoonCam.Add(idle);

        // The clip's little stage stands in front of the lifted screen, the camera a step further out.
        var stage = FilmClips.Stage(root, clip, lifted.LocalPosition + new Vector3(0, 0.12f, -0.45f));
        stage.SetActive(false);
        viewer.m_animCam = stage;
        viewer.m_animCartoonCam = stage.GetComponent<Animator>();
        viewer.m_txtMeshP1 = stage.Transform.Find("CodeStar")?.GameObject.GetComponent<Funfair.Engine.UI.TextLabel3D>();
        viewer.m_txtMeshP2 = stage.Transform.Find("CodeMoon")?.GameObject.GetComponent<Funfair.Engine.UI.TextLabel3D>();

        var cam = Blocks.Empty(root, "ViewerCamera", lifted.LocalPosition + new Vector3(0, 0.25f, -1.5f));
        cam.Transform.LocalRotation = Rotation.Euler(5f, 0f, 0f);
        var vcam = cam.AddComponent<VirtualCamera>();
        cam.AddComponent<HoldsPlayerStill>();
        vcam.FieldOfView = 40f;
        vcam.NearClip = 0.05f;
        vcam.Priority = 20;
        // The clip's stage stands 1.05 m ahead; the audit checks nothing hides it.
        vcam.TargetDistance = 1.05f;
        cam.SetActive(false);
        viewer.m_cam = cam;
        var black = Blocks.Shape(cam.Transform, "BlackCover", PrimitiveType.Box, new Vector3(0, 0, 0.12f), new Vector3(0.5f, 0.4f, 0.01f), Color.Black, solid: false);
        black.SetActive(false);
        viewer.m_panelBlack = black;
        var light = Blocks.PointLight(root, "ViewerLight", lifted.LocalPosition + new Vector3(0.3f, 0.6f, -0.9f), new Color(1f, 0.9f, 0.7f), 2f, 3f);
        light.GameObject.SetActive(false);
        viewer.m_lightCam = light.GameObject;
        return Ready(viewer);
    }
}
