using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

// Below the hall: the ramp under the plate, the basement corridor with its jump scare, the maintenance room and
// its crowbar, the jammed freight lift and the landing with the lift out.
public static partial class Map1
{
    const float BasementY = -4f;

    sealed partial class Builder
    {
        /// <summary>12. The plate in the north-east corner slides away over the ramp head.</summary>
        public void RoadToBasement()
        {
            // The plate sits on a holder ×20, so the machine's −0.27 on its local Z is 5.4 m south, into the rim.
            var holder = Blocks.Empty(m, "RBHolder", new Vector3(23.5f, 0, 10f)).Transform;
            holder.LocalScale = new Vector3(20f);
            roadPlate = Blocks.Empty(holder, "RB", Vector3.Zero).Transform;
            var plate = Blocks.Box(roadPlate, "Plate", new Vector3(0, -0.0025f, 0), new Vector3(0.2f, 0.006f, 0.3f), new Color(0.45f, 0.42f, 0.36f));
            plate.Layer = LayerMask.Ground;
            Blocks.Glow(roadPlate, "Hazard", PrimitiveType.Box, new Vector3(0, 0.0006f, 0.148f), new Vector3(0.2f, 0.0004f, 0.004f), new Color(1f, 0.75f, 0.2f));

            // The ramp runs from the hole's south lip down under the hall's north wall to the basement floor; it is
            // steep enough (25°) to pass under the wall with head room.
            var rampColor = Cellar.Floor;
            Blocks.Ramp(level, "Ramp", new Vector3(23.5f, BasementY, 16.2f), new Vector3(23.5f, 0f, 7.6f), 4f, rampColor);
            Blocks.Wall(level, "RampWallWest", new Vector3(21.5f, BasementY, 7.6f), new Vector3(21.5f, BasementY, 16f), Cellar.Wall, height: 4f);
            Blocks.Wall(level, "RampWallEast", new Vector3(25.5f, BasementY, 16f), new Vector3(25.5f, BasementY, 7.6f), Cellar.Wall, height: 4f);
            Blocks.Box(level, "RampRoof", new Vector3(23.5f, 0.1f, 14.5f), new Vector3(4.4f, 0.2f, 3f), Cellar.Ceiling);

            var rampLights = Blocks.Empty(m, "RampLights", Vector3.Zero);
            Prefab.Lamp(rampLights.Transform, "RampLampTop", new Vector3(23.5f, 2.5f, 10f), Cellar.Lamp, 2.2f, 9f, cord: 0.5f);
            Prefab.Lamp(rampLights.Transform, "RampLampFoot", new Vector3(23.5f, -1f, 15f), Cellar.Lamp, 1.8f, 8f, cord: 0.2f);
            rampLights.SetActive(false);
            var rampArrows = Prefab.FloorArrows(m, "RampArrows", new Vector3(20.5f, 0, 2f), new Vector3(22.8f, 0, 6.6f));
            rampArrows.SetActive(false);
            ticketMachine.m_roadBasement = roadPlate;
            ticketMachine.m_lstObjEndTicketVending.Add(rampLights);
            ticketMachine.m_lstObjEndTicketVending.Add(rampArrows);
        }

        /// <summary>13 to 17. The basement: the scare, the crowbar, the freight lift, the landing, the lift out.</summary>
        public void Basement()
        {
            Blocks.Room(level, "BasementCorridor", new Vector3(29.5f, BasementY, 17.25f), new Vector3(16f, 3.5f, 2.5f), Cellar, new[]
            {
                new Doorway("Ramp", Side.South, -6f, 4f, 3f),
                new Doorway("Maintenance", Side.South, 1.5f, 1.8f, 2.4f),
                new Doorway("LE1", Side.East, 0f, 2f, 3.2f),
            });
            Prefab.Lamp(level, "BasementLamp", new Vector3(30f, -0.9f, 17.25f), Cellar.Lamp, 1.6f, 9f, cord: 0.2f);
            Prefab.Lamp(level, "BasementLampEast", new Vector3(36f, -0.9f, 17.25f), Cellar.Lamp, 1.2f, 7f, cord: 0.2f);

            // The jump scare at the ramp foot: a Deep head 3 m ahead drops into a slot in the floor.
            jumpScare = Blocks.Trigger<BoxMoveDeep>(m, "BMD", new Vector3(23.5f, BasementY + 1f, 16.9f), new Vector3(4f, 2f, 1.2f));
            jumpScare.m_deep = Prefab.DeepHead(m, "DH", new Vector3(26.8f, BasementY + 1.9f, 17.25f), -90f);
            Blocks.Box(level, "ScareSlot", new Vector3(26.8f, BasementY + 0.005f, 17.25f), new Vector3(1.6f, 0.01f, 1.6f), new Color(0.01f, 0.01f, 0.01f), solid: false);

            // The maintenance room and the crowbar on its bench.
            Blocks.Room(level, "Maintenance", new Vector3(31f, BasementY, 13f), new Vector3(6f, 3.5f, 6f), Cellar, noWall: new[] { Side.North });
            Prefab.Lamp(level, "MaintenanceLamp", new Vector3(31f, -1f, 12.5f), new Color(1f, 0.9f, 0.7f), 1.4f, 7f, cord: 0.2f);
            var bench = Blocks.Box(level, "Workbench", new Vector3(31f, BasementY + 0.45f, 10.7f), new Vector3(2.4f, 0.9f, 0.9f), new Color(0.4f, 0.3f, 0.2f));
            var benchSpot = Blocks.Empty(m, "CrowbarRest", new Vector3(31f, BasementY + 0.95f, 10.7f)).Transform;
            _ = bench;

            // The jammed freight lift: two leaves in the corridor's east wall, and its cab stuck 1 m up behind them.
            var leaves = Blocks.Empty(m, "LE1Doors", new Vector3(37.5f, BasementY, 17.25f), 90f).Transform;
            leaves.LocalScale = new Vector3(20f);
            var leafColor = new Color(0.5f, 0.52f, 0.5f);
            var left = Blocks.Box(leaves, "LeafLeft", new Vector3(-0.025f, 0.08f, 0), new Vector3(0.05f, 0.16f, 0.005f), leafColor);
            var right = Blocks.Box(leaves, "LeafRight", new Vector3(0.025f, 0.08f, 0), new Vector3(0.05f, 0.16f, 0.005f), leafColor);
            // The gap is pried low down, in front of the cab's plinth, so what is left of the lock is no bar to
            // the jump into the cab once the doors are open.
            var lockPoint = Blocks.Box(m, "LE1", new Vector3(37.35f, BasementY + 0.55f, 17.25f), new Vector3(0.15f, 0.5f, 0.3f), new Color(0.8f, 0.7f, 0.2f));
            lockPoint.GetComponent<MeshRenderer>()!.Enabled = false;
            var pivot = Blocks.Empty(lockPoint.Transform, "LeverPivot", Vector3.Zero);
            pivot.Transform.Rotation = Rotation.Euler(0, 270, 0);
            // A world scale of 4, undoing the lock box's own: the crowbar goes in at 10, so it stands in the seam at
            // the 40 it has in the hand (at a tenth of that it was an 8 cm sliver the lever's camera could not show).
            pivot.Transform.LocalScale = new Vector3(4f / 0.3f, 4f / 0.5f, 4f / 0.15f);
            freightLift = lockPoint.AddComponent<LockElevator>();
            freightLift.statusItem = StatusItem.RELEASE;
            freightLift.typeItem = TypeItem.ITEMNOTNUMBER;
            freightLift.lstAnimMove.Add(left.Transform);
            freightLift.lstAnimMove.Add(right.Transform);
            freightLift.movePosition = MovePosition.MOVEX;
            freightLift.distanceMove = 0.05f;
            freightLift.timeMove = 1.5f;
            freightLift.m_transParentLock = pivot.Transform;
            freightLift.m_boxCollider = lockPoint.GetComponent<BoxCollider>();
            freightLift.m_cam = Cam(m, "CAMCROW", new Vector3(35.4f, BasementY + 1.4f, 16.5f), new Vector3(37.4f, BasementY + 0.6f, 17.25f), fov: 55f);
            freightLift.m_arrow = Prefab.TutorialArrow(m, new Vector3(37f, BasementY + 1.4f, 17.25f));
            var lockLight = Prefab.Signpost(m, "LE1Light", new Vector3(36.6f, BasementY + 2.8f, 17.25f), Signal.Next, 1.8f, 4f);
            lockLight.SetActive(false);
            freightLift.m_arrow.SetActive(false);
            // The lock itself is a box the crosshair finds; what the player sees there is the latch that jams the
            // seam, painted like a hazard so it reads as the thing to pry, and gone once the leaves part.
            var latch = Blocks.Empty(m, "LE1Latch", new Vector3(37.44f, BasementY + 0.55f, 17.25f)).Transform;
            Blocks.Box(latch, "Plate", Vector3.Zero, new Vector3(0.06f, 0.42f, 0.26f), new Color(0.85f, 0.72f, 0.15f), solid: false);
            for (int i = 0; i < 3; i++)
                Blocks.Box(latch, $"Stripe{i}", new Vector3(-0.032f, -0.13f + i * 0.13f, 0), new Vector3(0.005f, 0.05f, 0.26f), new Color(0.08f, 0.08f, 0.08f), solid: false);
            Blocks.Cylinder(latch, "Bolt", new Vector3(-0.04f, -0.17f, 0), 0.035f, 0.34f, new Color(0.35f, 0.35f, 0.38f), solid: false)
                .Transform.LocalRotation = Rotation.Euler(90, 0, 0);
            freightLift.m_lstSetActiveConditionFalse.Add(latch.GameObject);

            crowbar = Prefab.Crowbar(benchSpot, "CROW", Vector3.Zero, lockPoint);
            crowbar.m_lstSetActiveConditionTrue.Add(lockLight);
            crowbar.m_lstSetActiveConditionTrue.Add(freightLift.m_arrow);
            crowbar.m_arrowTutorials = Prefab.TutorialArrow(m, benchSpot.Position + new Vector3(0, 0.7f, 0));

            // The stuck cab: its floor a metre above the corridor's, its rear door open onto the landing.
            var cab = Blocks.Empty(level, "FreightCab", new Vector3(39f, BasementY, 17.25f)).Transform;
            Blocks.Box(cab, "Plinth", new Vector3(0, 0.5f, 0), new Vector3(3f, 1f, 3f), new Color(0.25f, 0.25f, 0.27f));
            Blocks.Floor(cab, "CabFloor", Vector3.Zero, new Vector2(3f, 3f), 1.0f, new Color(0.35f, 0.33f, 0.3f), 0.05f);
            Blocks.Box(cab, "CabNorth", new Vector3(0, 2.2f, 1.55f), new Vector3(3f, 2.4f, 0.1f), leafColor);
            Blocks.Box(cab, "CabSouth", new Vector3(0, 2.2f, -1.55f), new Vector3(3f, 2.4f, 0.1f), leafColor);
            Blocks.Box(cab, "CabRoof", new Vector3(0, 3.45f, 0), new Vector3(3f, 0.1f, 3.2f), leafColor);
            Blocks.Box(cab, "CabRearNorth", new Vector3(1.5f, 2.2f, 1.05f), new Vector3(0.1f, 2.4f, 0.9f), leafColor);
            Blocks.Box(cab, "CabRearSouth", new Vector3(1.5f, 2.2f, -1.05f), new Vector3(0.1f, 2.4f, 0.9f), leafColor);

            Blocks.PointLight(cab, "CabLamp", new Vector3(0, 3f, 0), new Color(0.6f, 0.8f, 1f), 1.2f, 5f);

            // The upper landing, a metre up, and the lift out on its east side.
            const float landingY = BasementY + 1f;
            Blocks.Room(level, "UpperLanding", new Vector3(43.5f, landingY, 17.25f), new Vector3(6f, 3.2f, 4f), Cellar, new[]
            {
                new Doorway("Cab", Side.West, 0f, 1.2f, 2.6f),
                new Doorway("EL1", Side.East, 0f, 1.4f, 2.4f),
            });
            Blocks.Box(level, "LandingBase", new Vector3(43.5f, BasementY + 0.5f, 17.25f), new Vector3(6f, 1f, 4f), Cellar.Wall);
            Prefab.Lamp(level, "LandingLamp", new Vector3(43.5f, landingY + 2.8f, 17.25f), Cellar.Lamp, 1.3f, 7f, cord: 0.1f);
            Prefab.OfferZone(m, "SPT2", new Vector3(43f, landingY, 17.25f), Funfair.Game.UI.PreConstsPopup.THE_ELEVATOR, new Vector3(5f, 2.5f, 3.6f));
            ExitElevator(landingY);
        }

        /// <summary>The lift out: the call button's doors part, walking in closes the inner doors, and down it goes.</summary>
        void ExitElevator(float floorY)
        {
            var shaft = Blocks.Empty(m, "EL1Shaft", new Vector3(48f, floorY, 17.25f), 90f).Transform;
            shaft.LocalScale = new Vector3(20f);
            var cabin = Blocks.Empty(shaft, "EL1Cabin", Vector3.Zero).Transform;
            var body = Blocks.Empty(cabin, "Body", Vector3.Zero, -90f).Transform;
            body.LocalScale = new Vector3(0.05f);
            var steel = new Color(0.55f, 0.58f, 0.62f);
            Blocks.Floor(body, "Floor", Vector3.Zero, new Vector2(3f, 3f), 0f, new Color(0.3f, 0.32f, 0.35f));
            Blocks.Box(body, "Back", new Vector3(1.55f, 1.5f, 0), new Vector3(0.1f, 3f, 3.2f), steel);
            Blocks.Box(body, "North", new Vector3(0, 1.5f, 1.55f), new Vector3(3.2f, 3f, 0.1f), steel);
            Blocks.Box(body, "South", new Vector3(0, 1.5f, -1.55f), new Vector3(3.2f, 3f, 0.1f), steel);
            Blocks.Box(body, "Roof", new Vector3(0, 3.1f, 0), new Vector3(3.2f, 0.2f, 3.2f), steel);
            // The front stands inside the landing's east wall, short of both its faces: flush with the landing side
            // it flickered through the wall in stripes either side of the doors.
            Blocks.Box(body, "FrontNorth", new Vector3(-1.5f, 1.5f, 1.15f), new Vector3(0.1f, 3f, 0.9f), steel);
            Blocks.Box(body, "FrontSouth", new Vector3(-1.5f, 1.5f, -1.15f), new Vector3(0.1f, 3f, 0.9f), steel);
            var light = Blocks.PointLight(body, "CabinLight", new Vector3(0, 2.7f, 0), new Color(1f, 0.95f, 0.85f), 2f, 5f).GameObject;
            light.SetActive(false);
            // The inner leaves stand open in the cabin's doorway until the ride begins.
            var innerColor = new Color(0.7f, 0.72f, 0.75f);
            var inner0 = Blocks.Box(cabin, "InnerLeft", new Vector3(-0.08f, 0.065f, -0.07f), new Vector3(0.032f, 0.13f, 0.003f), innerColor);
            var inner1 = Blocks.Box(cabin, "InnerRight", new Vector3(0.08f, 0.065f, -0.07f), new Vector3(0.032f, 0.13f, 0.003f), innerColor);

            // The outer leaves in the landing's east wall, closed until called.
            var outer = Blocks.Empty(m, "EL1Outer", new Vector3(46.45f, floorY, 17.25f), 90f).Transform;
            outer.LocalScale = new Vector3(20f);
            var outer0 = Blocks.Box(outer, "OuterLeft", new Vector3(-0.016f, 0.06f, 0), new Vector3(0.032f, 0.12f, 0.004f), new Color(0.35f, 0.75f, 0.4f));
            var outer1 = Blocks.Box(outer, "OuterRight", new Vector3(0.016f, 0.06f, 0), new Vector3(0.032f, 0.12f, 0.004f), new Color(0.35f, 0.75f, 0.4f));

            var callPoint = Blocks.Empty(m, "EL1", new Vector3(48f, floorY, 17.25f));
            callPoint.Tag = PreConstsTag.TAG_ITEMS;
            var button = callPoint.AddComponent<BoxCollider>();
            button.Size = new Vector3(0.25f, 0.4f, 0.4f);
            button.Center = new Vector3(-1.65f, 1.3f, 1.15f);
            var zone = callPoint.AddComponent<BoxCollider>();
            zone.Size = new Vector3(2.2f, 2f, 2.2f);
            zone.Center = new Vector3(0.2f, 1f, 0);
            zone.IsTrigger = true;
            Blocks.Box(level, "CallPanel", new Vector3(46.35f, floorY + 1.3f, 18.4f), new Vector3(0.05f, 0.35f, 0.22f), new Color(0.2f, 0.2f, 0.22f), solid: false);
            Blocks.Glow(level, "CallButton", PrimitiveType.Sphere, new Vector3(46.32f, floorY + 1.3f, 18.4f), new Vector3(0.08f), new Color(0.3f, 1f, 0.4f));
            exitElevator = callPoint.AddComponent<ElevatorEndGame>();
            exitElevator.statusItem = StatusItem.ANIM;
            exitElevator.typeDoor = TypeDoor.CANOPENPOS;
            exitElevator.elevatorMap = ElevatorMap.NONE;
            exitElevator.lstAnimMove.Add(outer0.Transform);
            exitElevator.lstAnimMove.Add(outer1.Transform);
            exitElevator.movePosition = MovePosition.MOVEX;
            exitElevator.distanceMove = 0.064f;
            exitElevator.timeMove = 1.5f;
            exitElevator.m_doorElevator.Add(inner0.Transform);
            exitElevator.m_doorElevator.Add(inner1.Transform);
            exitElevator.m_timeWaitEnd = 3f;
            exitElevator.m_btnClick = false;
            exitElevator.m_boxCollider = button;
            exitElevator.m_lightElevator = light;
            exitElevator.m_elevator = cabin;
            // The ride's camera hangs in the same ×20 shaft, so the descent's 0.5 takes it down with the cabin; it stands
            // 0.65 m back from the closing doors, so the shot frames them instead of filling the view with one leaf.
            var cam = Blocks.Empty(shaft, "EL1Cam", new Vector3(0f, 0.08f, -0.045f));
            cam.Transform.Rotation = Rotation.LookRotation(new Vector3(-1f, -0.25f, 0));
            var vcam = cam.AddComponent<Funfair.Engine.Cameras.VirtualCamera>();
            vcam.FieldOfView = 70f;
            cam.SetActive(false);
            exitElevator.m_cam = cam;
            exitElevator.m_arrowTutorials = Prefab.TutorialArrow(m, new Vector3(46.1f, floorY + 2f, 18.4f));
            Prefab.Signpost(m, "EL1Light", new Vector3(46.1f, floorY + 2.7f, 17.25f), Signal.Next, 2f, 5f);
        }
    }
}
