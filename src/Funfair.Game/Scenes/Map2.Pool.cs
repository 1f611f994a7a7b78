using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Characters;
using Funfair.Game.Player;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

// The pool hall: the drained pool, Joy's barred pen at the west end, and the broken scanner at the door out.
public static partial class Map2
{
    sealed partial class Builder
    {
        /// <summary>7, 8. The pool hall, dark until the fuses are in: the pen, Joy, the scanner door and its Joy scene.</summary>
        public void PoolHall()
        {
            pool = Blocks.Room(level, "PoolHall", new Vector3(4f, 0, 34f), new Vector3(22f, 5f, 14f), Concrete, new[]
            {
                new Doorway("Arch", Side.South, 1f, 4f, 3.2f),
                new Doorway("SC", Side.North, 9.5f, 1.6f, 2.4f),
            }, floor: false);
            var hall = pool;
            // The drained pool: 12 × 6 m and 1.5 m deep, steps at both ends, its rim marked red in the dark.
            var basin = hall.At(0.5f, 0, -1f);
            Blocks.FloorAround(level, "HallFloor", hall.At(0, 0, 0), new Vector2(22.2f, 14.2f), basin, new Vector2(12f, 6f), 0f, Concrete.Floor);
            var poolPit = Blocks.Pit(level, "Pool", basin, new Vector2(12f, 6f), 1.5f, new Color(0.55f, 0.68f, 0.72f), edge: Prefab.ColorOf(Signal.Blocked) * 0.6f);
            Blocks.Stairs(poolPit.Transform, "StepsWest", new Vector3(-3.6f, -1.5f, 0), new Vector3(-6f, 0, 0), 2f, Concrete.Trim);
            Blocks.Stairs(poolPit.Transform, "StepsEast", new Vector3(3.6f, -1.5f, 0), new Vector3(6f, 0, 0), 2f, Concrete.Trim);
            // Joy keeps to the deck: nothing in the pool is floor to walk on for it.
            foreach (var part in poolPit.GetComponentsInChildren<Funfair.Engine.Physics.Collider>()) part.GameObject.Layer = LayerMask.Default;
            // On a stand at the rim by the way in, low and small: it warns, it does not fill the view from the arch.
            Blocks.Cylinder(level, "PoolSignStand", basin + new Vector3(-3.5f, 0, -3.4f), 0.06f, 0.8f, Concrete.Trim);
            Blocks.LocalizedSign(level, "PoolSign", "MAP2_POOL", basin + new Vector3(-3.5f, 0.95f, -3.4f), Prefab.ColorOf(Signal.Blocked), size: 0.16f);

            // Dark until the fuses: the emergency lamps' cold spill is all there is, and the hall's own lamps come on with the power.
            var dark = Blocks.Empty(m, "PoolDarkCover", Vector3.Zero).Transform;
            Prefab.Lamp(dark, "EmergencyWest", hall.At(-5f, 4.5f, -3f), Emergency, 1.1f, 9f, cord: 0.1f);
            Prefab.Lamp(dark, "EmergencyEast", hall.At(6f, 4.5f, 3f), Emergency, 1.1f, 9f, cord: 0.1f);
            var lamps = Blocks.Empty(m, "PoolLamps", Vector3.Zero).Transform;
            for (int i = 0; i < 3; i++)
                Prefab.Lamp(lamps, $"PoolLamp{i}", hall.At(-6f + i * 7f, 4.4f, 0), Concrete.Lamp, 2f, 12f, cord: 0.3f);
            lamps.GameObject.SetActive(false);

            // Joy's pen in the north-west corner: bars on its two open sides, a gate in the east side that bursts open
            // when the scanner wakes it.
            var penCentre = hall.At(-8.5f, 0, 4.5f);
            var bars = new Color(0.45f, 0.42f, 0.4f);
            Bars(level, "PenBarsSouth", hall.At(-11f, 0, 2f), hall.At(-6f, 0, 2f), bars);
            Bars(level, "PenBarsEastSouth", hall.At(-6f, 0, 2f), hall.At(-6f, 0, 3.5f), bars);
            Bars(level, "PenBarsEastNorth", hall.At(-6f, 0, 5.5f), hall.At(-6f, 0, 7f), bars);
            // Shut or burst open, the gate is one obstacle to the walkable grid, so Joy finds its way out once it opens.
            var gate = Blocks.Empty(m, "PenGate", Vector3.Zero);
            gate.AddComponent<NavObstacle>();
            var gateShut = Bars(gate.Transform, "PenGateShut", hall.At(-6f, 0, 3.5f), hall.At(-6f, 0, 5.5f), bars);
            var gateOpen = Bars(gate.Transform, "PenGateOpen", hall.At(-6f, 0, 3.5f), hall.At(-4.2f, 0, 2.6f), bars);
            gateOpen.SetActive(false);
            Blocks.Box(level, "PenStraw", penCentre + new Vector3(0, 0.03f, 0), new Vector3(4.6f, 0.06f, 4.6f), new Color(0.35f, 0.3f, 0.18f), solid: false);
            var penLights = new[]
            {
                Prefab.Signpost(m, "PenLightSouth", penCentre + new Vector3(0, 3.6f, -1.5f), Signal.Blocked, 2.4f, 7f),
                Prefab.Signpost(m, "PenLightNorth", penCentre + new Vector3(0, 3.6f, 1.5f), Signal.Blocked, 2.4f, 7f),
            };
            foreach (var light in penLights) light.SetActive(false);

            joy = Prefab.Joy(m, "JOY", penCentre, 90f);
            joy.m_posSpawnAgain = Prefab.JoyMark(joy, "JoySpawnAgain", penCentre);
            var door = hall.Doorway("SC");
            joy.m_targetJumpcare = Prefab.JoyMark(joy, "JoyJumpcare", door.Ahead(-2f) - door.Right * 11f);

            // The checkpoint fills the arch the player must cross; the revive stands 3 m short of the scanner door.
            var arch = hall.Doorway("Arch");
            cp1 = Prefab.Checkpoint(m, "CP1", arch.Position + new Vector3(0, 1.5f, 0.6f), new Vector3(arch.Width, 3f, 1f), index: 1);
            Revive(1, door.Ahead(-3f), 0f);
            // What the scan lights along the way out; the service corridor fills it.
            chaseRoute = Blocks.Empty(m, "ChaseRoute", Vector3.Zero).Transform;
            chaseRoute.GameObject.SetActive(false);
            ScannerDoor(door, gateShut, gateOpen, penLights, lamps.GameObject, dark.GameObject, penCentre);
        }

        /// <summary>A row of bars between two points on the floor, one solid guard the length of it.</summary>
        static GameObject Bars(Transform parent, string name, Vector3 from, Vector3 to, Color color)
        {
            var rail = Blocks.Railing(parent, name, from, to, color, height: 2.6f);
            var t = rail.Transform;
            float length = Vector3.Distance(new Vector3(from.X, 0, from.Z), new Vector3(to.X, 0, to.Z));
            for (float z = 0.15f; z < length; z += 0.3f)
                Blocks.Cylinder(t, "Bar", new Vector3(0, 0, z), 0.04f, 2.6f, color, solid: false);
            return rail;
        }

        /// <summary>
        /// The broken scanner beside the door out: repaired with the toolkit once the power is on, then it takes the
        /// bear; the door swings, the pen lights up red, Joy leaps and the chase begins.
        /// </summary>
        void ScannerDoor(DoorwayAnchor door, GameObject gateShut, GameObject gateOpen, GameObject[] penLights, GameObject lamps, GameObject dark,
            Vector3 penCentre)
        {
            // The wing hangs on the east jamb, runs west across the opening, and swings north into the corridor.
            var hinge = Blocks.Empty(m, "SCDoor", door.Position + new Vector3(door.Width / 2, 0, 0)).Transform;
            hinge.GameObject.AddComponent<NavObstacle>();
            Blocks.Box(hinge, "Wing", new Vector3(-door.Width / 2, door.Height / 2, 0), new Vector3(door.Width, door.Height, 0.1f), new Color(0.4f, 0.36f, 0.32f));
            Blocks.Glow(hinge, "Stripe", PrimitiveType.Box, new Vector3(-door.Width / 2, 1.1f, -0.06f), new Vector3(door.Width * 0.8f, 0.08f, 0.01f), new Color(1f, 0.75f, 0.2f));

            sc = Prefab.CodeScanner(m, "SC", door.Position + new Vector3(-1.3f, 0, -0.45f), 180f, StuffedAnimalCanOpen.BREAR, broken: true);
            sc.m_completedOpenDoor = CompletedOpenDoor.CONVANGACTIVEMAP2;
            sc.m_powerOff = true;
            sc.idNumber = KindToolkit;
            sc.spriteItem = SpriteBuilder.Get("toolbox");
            sc.nameReward = PreConstsPopup.REPAIR_THE_LOCK;
            sc.nameSound = PreConstsAudio.AUDIO_OPENDOORIRON3;
            sc.lstAnimMove.Add(hinge);
            sc.movePosition = Interactive.MovePosition.ROTATIONY;
            sc.distanceMove = 90f;
            sc.m_arrowTutorials = Prefab.TutorialArrow(m, sc.Transform.Position + new Vector3(0, 2.1f, 0));
            // No sparks until there is power to spark: then they show the scanner is broken, not dead.
            sc.m_vfxElectricSpark!.SetActive(false);
            var tools = sc.Transform;
            var screwdriver = Blocks.Shape(tools, "RepairScrewdriver", PrimitiveType.Cylinder, new Vector3(0.2f, 1.4f, 0.3f), new Vector3(0.03f, 0.12f, 0.03f), new Color(0.85f, 0.15f, 0.12f), solid: false);
            screwdriver.Transform.LocalRotation = Rotation.Euler(60, 0, 20);
            screwdriver.SetActive(false);
            var wrench = Blocks.Shape(tools, "RepairWrench", PrimitiveType.Box, new Vector3(-0.2f, 1.35f, 0.3f), new Vector3(0.05f, 0.25f, 0.02f), new Color(0.7f, 0.72f, 0.75f), solid: false);
            wrench.Transform.LocalRotation = Rotation.Euler(50, 0, -30);
            wrench.SetActive(false);
            sc.m_screwdriver = screwdriver.Transform;
            sc.m_wrench = wrench.Transform;
            sc.m_joy = joy;
            sc.m_lightRoomJoy.AddRange(penLights);
            // The pen seen from above its bars, near enough that the red light and the grin fill the view.
            sc.m_lstCamLookJoy.Add(Prefab.SceneCamera(m, "CJ0", penCentre + new Vector3(4.5f, 4.2f, 0), penCentre + new Vector3(0, 1.6f, 0), fov: 55f));
            var shoulder = sc.Transform.Position + new Vector3(0.9f, 1.85f, -1.6f);
            sc.m_lstCamLookJoy.Add(Prefab.SceneCamera(m, "CJ1", shoulder, joy.m_targetJumpcare!.Position + new Vector3(0, 1.6f, 0), fov: 62f));
            // The player watches Joy wake standing where they scanned the bear.
            foreach (var cam in sc.m_lstCamLookJoy) cam.AddComponent<HoldsPlayerStill>();

            // Red over the scanner while it has no power; green once it has.
            var blocked = Prefab.Signpost(m, "SCRed", sc.Transform.Position + new Vector3(0, 2.6f, 0), Signal.Blocked, 1.4f, 4f);
            var ready = Prefab.Signpost(m, "SCGreen", sc.Transform.Position + new Vector3(0, 2.6f, 0), Signal.Next, 1.6f, 4.5f);
            ready.SetActive(false);

            kpf.m_scanCode = sc;
            kpf.m_lstSetActiveConditionTrue.Add(lamps);
            kpf.m_lstSetActiveConditionTrue.Add(sc.m_vfxElectricSpark);
            kpf.m_lstSetActiveConditionTrue.Add(ready);
            kpf.m_lstSetActiveConditionFalse.Add(dark);
            kpf.m_lstSetActiveConditionFalse.Add(blocked);
            kpf.m_lstSetActiveConditionFalse.Add(fuseAmber);

            // The scan opens the pen as well as the door, and lights the way out.
            sc.m_lstSetActiveConditionFalse.Add(gateShut);
            sc.m_lstSetActiveConditionFalse.Add(ready);
            sc.m_lstSetActiveConditionTrue.Add(gateOpen);
            sc.m_lstSetActiveConditionTrue.Add(chaseRoute.GameObject);
        }
    }
}
