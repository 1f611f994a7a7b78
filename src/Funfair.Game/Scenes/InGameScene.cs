using System.Numerics;
using Funfair.Engine.Cameras;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.Player;
using Funfair.Game.Services;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

/// <summary>
/// The main scene: managers, the camera, the player rig and every screen and popup. It stays loaded for the whole
/// run; maps load on top of it.
/// </summary>
public static class InGameScene
{
    public static void Build(Scene scene)
    {
        GameTexts.Install();
        Persistent.EnsureAudioAndAds();

        var managers = new GameObject("Managers");
        var gameManager = managers.AddComponent<GameManager>();
        var controller = managers.AddComponent<GameController>();
        managers.AddComponent<EventLog>();
        managers.AddComponent<AnalyticsBootstrap>();
        managers.AddComponent<RemoteConfigLoader>();
        gameManager.mapMax = 4;

        var camera = BuildCamera(out var brain);
        controller.m_cameraBrain = brain;
        HomeBackdrop.Build();

        var players = new GameObject("Players");
        controller.m_parentPlayer = players.Transform;
        var rig = BuildPlayerRig(players.Transform);
        controller.playerMovement = rig.GetComponent<PlayerMovement>()!;
        controller.playerController = rig.GetComponent<PlayerController>()!;
        controller.setCamPlayer = rig.GetComponent<SetCamPlayer>()!;
        controller.speedPlayer = 5f;

        var ui = InGameUI.Build(camera);
        controller.playerMovement.m_joystick = ui.gamePlay.m_joystick;
        controller.setCamPlayer.m_touchField = ui.gamePlay.m_fixedTouchField;
    }

    static Camera BuildCamera(out CameraBrain brain)
    {
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.NearClip = 0.05f;
        camera.FarClip = 120f;
        camera.BackgroundColor = new Color(0.01f, 0.01f, 0.03f);
        brain = go.AddComponent<CameraBrain>();
        brain.DefaultBlendTime = 0f;
        return camera;
    }

    /// <summary>The player: a capsule walker with its eye, its look target and a lamp for when the bear is along.</summary>
    static GameObject BuildPlayerRig(Transform parent)
    {
        var rig = new GameObject("PlayerRig", parent) { Tag = PreConstsTag.TAG_PLAYER, Layer = LayerMask.Player };
        rig.SetActive(false);
        var capsule = rig.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        var character = rig.AddComponent<CharacterController>();
        character.Radius = 0.35f;
        character.Height = 1.8f;
        character.Center = new Vector3(0, 0.9f, 0);
        rig.AddComponent<PathFollower>().Orientation = PathOrientation.None;

        var movement = rig.AddComponent<PlayerMovement>();
        var look = rig.AddComponent<SetCamPlayer>();
        var hands = rig.AddComponent<PlayerController>();

        var camTarget = Blocks.Empty(rig.Transform, "CamTarget", new Vector3(0, 1.6f, 0));
        // The shaker sits on the camera's own object: it switches its object off when it is disabled, and the
        // flow switches the player's camera back on whenever play resumes. Any object between the two would
        // stay off and leave the camera dark inside it.
        var eye = Blocks.Empty(camTarget.Transform, "PlayerVirtualCamera", Vector3.Zero);
        var vcam = eye.AddComponent<VirtualCamera>();
        vcam.FieldOfView = 62f;
        vcam.FarClip = 120f;
        vcam.Priority = 10;
        var cameraShake = eye.AddComponent<CameraShake>();
        cameraShake.shake = eye.Transform;

        var ground = Blocks.Empty(rig.Transform, "GroundCheck", new Vector3(0, 0.05f, 0));
        var lamp = Blocks.PointLight(rig.Transform, "PlayerLight", new Vector3(0.3f, 1.3f, 0.4f), new Color(1f, 0.85f, 0.6f), 1.2f, 6f);
        lamp.GameObject.SetActive(false);
        // The toy rides low in the left hand, turned a little to the player, clear of the joystick's middle.
        foreach (var hold in new[] { "HoldBear", "HoldRabbit" })
        {
            var toyHold = Blocks.Empty(camTarget.Transform, hold, new Vector3(-0.42f, -0.5f, 0.85f), yaw: 20f).Transform;
            toyHold.LocalScale = new Vector3(0.75f);
        }
        Blocks.Empty(camTarget.Transform, "HoldItem", new Vector3(0.35f, -0.4f, 0.6f));
        // The extinguisher is put in the hand at a fixed pose (turned 31.8, -1.7, 105); the hand's own turn undoes
        // it so the tank stands a little tilted and the nozzle points where the player looks.
        var canUse = Blocks.Empty(camTarget.Transform, "HoldItemCanUse", new Vector3(0.3f, -0.42f, 0.7f)).Transform;
        canUse.LocalRotation = Rotation.Euler(8f, -12f, 0f) * Quaternion.Inverse(Rotation.Euler(31.8f, -1.7f, 105f));
        canUse.LocalScale = new Vector3(0.7f);

        movement.m_camTarget = camTarget;
        movement.m_groundCheck = ground.Transform;
        movement.distance = 0.25f;
        look.m_camTarget = camTarget.Transform;
        look.playerVirCam = vcam;
        look.m_camShake = cameraShake;
        hands.m_virtualCameraPlayer = vcam;
        hands.m_lightPlayer = lamp.GameObject;
        hands.m_transParentBear = camTarget.Transform.Find("HoldBear");
        hands.m_transParentRabbit = camTarget.Transform.Find("HoldRabbit");
        hands.m_transParentItemHold = camTarget.Transform.Find("HoldItem");
        hands.m_transParentItemHoldCanUse = camTarget.Transform.Find("HoldItemCanUse");
        // The bear a later map starts with when none was carried in (Continue from the home screen): the same
        // toy the first map's kennel holds, kept as a template under the rig so it is never drawn or updated.
        var bearTemplate = GameObject.CreateTemplate("BearTemplate");
        bearTemplate.Transform.SetParent(rig.Transform, false);
        hands.m_bearTemplate = Prefabs.Prefab.ToyBear(bearTemplate.Transform, "Bear", Vector3.Zero, percent: 0, arrow: false).GameObject;
        eye.AddComponent<HeldOutOfView>().m_holds =
            [hands.m_transParentBear, hands.m_transParentRabbit, hands.m_transParentItemHold, hands.m_transParentItemHoldCanUse];
        // What is held is drawn over the world, so it never sinks into the counter or the wall the player stands at.
        foreach (var hold in new[] { hands.m_transParentBear, hands.m_transParentRabbit, hands.m_transParentItemHold, hands.m_transParentItemHoldCanUse })
            hold!.GameObject.AddComponent<DrawnOverWorld>();
        return rig;
    }
}
