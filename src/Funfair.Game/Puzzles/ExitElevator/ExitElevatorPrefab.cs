using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Game.Characters;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// The lift that ends a map, standing behind <paramref name="doorway"/> (an opening about 1.4 m wide, seen
    /// from the landing the player calls it from): its cabin in the shaft beyond the wall, the outer leaves in the
    /// opening, the call button on the wall to the left of it, and the green light over it. Using the button slides
    /// the outer leaves apart over <paramref name="openTime"/> seconds; walking into the cabin (unless
    /// <paramref name="walkIn"/> is off, for a map that starts the ride itself) closes the inner leaves, and
    /// <paramref name="waitEnd"/> seconds later the cabin sinks into black while the next map loads.
    /// <paramref name="mode"/> tells the lift which map it ends; on the map with a chase, <paramref name="joy"/> is the
    /// monster that gives up the moment the player steps in. Returns the call point.
    /// </summary>
    /// <remarks>
    /// The shaft is ×20, so the lift's own small numbers (the inner leaves' 0.064 to close, the cabin's 0.5 down)
    /// are 1.28 m and 10 m; the ride's camera hangs in the same shaft, so it goes down with the cabin.
    /// </remarks>
    public static ElevatorEndGame ExitElevator(Transform parent, string name, DoorwayAnchor doorway, ElevatorMap mode = ElevatorMap.NONE,
        bool walkIn = true, float waitEnd = 3f, float openTime = 1.5f, bool light = true, bool arrow = true, JoyMovement? joy = null)
    {
        // Without its monster the second map's lift would sink with the chase still running behind the doors.
        if (mode == ElevatorMap.MAP2 && joy == null) throw new ArgumentException($"lift '{name}' ends the chase but is given no monster to call off");
        const float model = 20f;
        // The cabin's frame looks along the wall, its +X out through the doorway, away from the landing.
        var along = Rotation.Euler(0, doorway.Yaw - 90f, 0);
        var shaft = Blocks.Empty(parent, name + "Shaft", Vector3.Zero).Transform;
        shaft.Position = doorway.Ahead(1.5f);
        shaft.Rotation = doorway.Rotation;
        shaft.LocalScale = new Vector3(model);
        var cabin = Blocks.Empty(shaft, name + "Cabin", Vector3.Zero).Transform;
        cabin.GameObject.AddComponent<NavObstacle>();
        var body = Blocks.Empty(cabin, "Body", Vector3.Zero, -90f).Transform;
        body.LocalScale = new Vector3(1f / model);
        var steel = new Color(0.55f, 0.58f, 0.62f);
        Blocks.Floor(body, "Floor", Vector3.Zero, new Vector2(3f, 3f), 0f, new Color(0.3f, 0.32f, 0.35f));
        Blocks.Box(body, "Back", new Vector3(1.55f, 1.5f, 0), new Vector3(0.1f, 3f, 3.2f), steel);
        Blocks.Box(body, "North", new Vector3(0, 1.5f, 1.55f), new Vector3(3.2f, 3f, 0.1f), steel);
        Blocks.Box(body, "South", new Vector3(0, 1.5f, -1.55f), new Vector3(3.2f, 3f, 0.1f), steel);
        Blocks.Box(body, "Roof", new Vector3(0, 3.1f, 0), new Vector3(3.2f, 0.2f, 3.2f), steel);
        // The front stands inside the landing's wall, short of both its faces: flush with the landing side it
        // flickered through the wall in stripes either side of the doors.
        Blocks.Box(body, "FrontNorth", new Vector3(-1.5f, 1.5f, 1.15f), new Vector3(0.1f, 3f, 0.9f), steel);
        Blocks.Box(body, "FrontSouth", new Vector3(-1.5f, 1.5f, -1.15f), new Vector3(0.1f, 3f, 0.9f), steel);
        // Half a metre from the ride's view, the pale inner leaves under a bright lamp washed out to a blank cream
        // screen as they shut: a softer lamp and darker steel keep the shutting doors readable.
        var cabinLight = Blocks.PointLight(body, "CabinLight", new Vector3(0, 2.7f, 0), new Color(1f, 0.95f, 0.85f), 1.2f, 5f).GameObject;
        cabinLight.SetActive(false);
        // The inner leaves stand open in the cabin's doorway until the ride begins.
        var innerColor = new Color(0.42f, 0.44f, 0.47f);
        var inner0 = Blocks.Box(cabin, "InnerLeft", new Vector3(-0.08f, 0.065f, -0.07f), new Vector3(0.032f, 0.13f, 0.003f), innerColor);
        var inner1 = Blocks.Box(cabin, "InnerRight", new Vector3(0.08f, 0.065f, -0.07f), new Vector3(0.032f, 0.13f, 0.003f), innerColor);

        // The outer leaves in the landing's wall, closed until called.
        var outer = Blocks.Empty(parent, name + "Outer", Vector3.Zero).Transform;
        outer.Position = doorway.Ahead(-0.05f);
        outer.Rotation = doorway.Rotation;
        outer.LocalScale = new Vector3(model);
        outer.GameObject.AddComponent<NavObstacle>();
        var green = new Color(0.35f, 0.75f, 0.4f);
        var outer0 = Blocks.Box(outer, "OuterLeft", new Vector3(-0.016f, 0.06f, 0), new Vector3(0.032f, 0.12f, 0.004f), green);
        var outer1 = Blocks.Box(outer, "OuterRight", new Vector3(0.016f, 0.06f, 0), new Vector3(0.032f, 0.12f, 0.004f), green);

        // The call point stands in the cabin: its solid box is the button on the landing's wall, its trigger the
        // cabin's floor, which starts the ride.
        var call = Blocks.Empty(parent, name, InParent(parent, doorway.Ahead(1.5f)));
        call.SetActive(false);
        call.Transform.Rotation = along;
        call.Tag = PreConstsTag.TAG_ITEMS;
        var button = call.AddComponent<BoxCollider>();
        button.Size = new Vector3(0.25f, 0.4f, 0.4f);
        button.Center = new Vector3(-1.65f, 1.3f, 1.15f);
        var zone = call.AddComponent<BoxCollider>();
        zone.Size = new Vector3(2.2f, 2f, 2.2f);
        zone.Center = new Vector3(0.2f, 1f, 0);
        zone.IsTrigger = true;
        Blocks.Box(call.Transform, "CallPanel", new Vector3(-1.65f, 1.3f, 1.15f), new Vector3(0.05f, 0.35f, 0.22f), new Color(0.2f, 0.2f, 0.22f), solid: false);
        Blocks.Glow(call.Transform, "CallButton", PrimitiveType.Sphere, new Vector3(-1.68f, 1.3f, 1.15f), new Vector3(0.08f), new Color(0.3f, 1f, 0.4f));

        var lift = call.AddComponent<ElevatorEndGame>();
        lift.statusItem = StatusItem.ANIM;
        lift.typeDoor = TypeDoor.CANOPENPOS;
        lift.elevatorMap = mode;
        lift.m_joy = joy;
        lift.lstAnimMove.Add(outer0.Transform);
        lift.lstAnimMove.Add(outer1.Transform);
        lift.movePosition = MovePosition.MOVEX;
        lift.distanceMove = 0.064f;
        lift.timeMove = openTime;
        lift.m_doorElevator.Add(inner0.Transform);
        lift.m_doorElevator.Add(inner1.Transform);
        lift.m_timeWaitEnd = waitEnd;
        lift.m_btnClick = !walkIn;
        lift.m_boxCollider = button;
        lift.m_lightElevator = cabinLight;
        lift.m_elevator = cabin;
        // The ride's view looks out over the closing doors from 0.5 m behind them, so the shot frames both leaves
        // instead of filling the view with one.
        var eye = new Vector3(0f, 0.08f, -0.045f);
        lift.m_cam = SceneCamera(shaft, name + "Cam", eye, eye + new Vector3(0, -0.25f, -1f) * 0.025f, fov: 70f, farClip: 1000f);
        if (arrow) lift.m_arrowTutorials = TutorialArrow(parent, InParent(parent, doorway.At(-1.15f, 2f, -0.4f)));
        if (light) Signpost(parent, name + "Light", InParent(parent, doorway.At(0, 2.7f, -0.4f)), Signal.Next, 2f, 5f);
        return Ready(lift);
    }
}
