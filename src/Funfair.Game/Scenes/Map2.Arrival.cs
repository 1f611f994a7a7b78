using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

// The way in: the lift lobby, the west corridor, the staff office with its film of the codes, and the locker door
// with its pair of keypads.
public static partial class Map2
{
    /// <summary>The office film's Star puppet and Moon puppet, whose colours mark the keypad each code is for.</summary>
    static readonly Color StarGold = new(1f, 0.8f, 0.25f), MoonBlue = new(0.6f, 0.75f, 1f);

    sealed partial class Builder
    {
        /// <summary>1. The lift lobby: the player steps out facing north, and a lit arrow points up the corridor.</summary>
        public void Arrival()
        {
            lobby = Blocks.Room(level, "LiftLobby", Vector3.Zero, new Vector3(6f, 4.5f, 6f), Tiles, new[]
            {
                new Doorway("Corridor", Side.North, 0f, 2.2f, 2.6f),
            });
            map.spawnPlayer = Blocks.Empty(m, "SpawnPlayer", lobby.At(0, 0.1f, -1.6f), 0f).Transform;
            Revive(0, lobby.At(0, 0, -1.2f), 0f);

            // The lift the player came down in, its doors shut behind them.
            var steel = new Color(0.5f, 0.53f, 0.56f);
            Blocks.Box(level, "LiftFrame", lobby.At(0, 1.3f, -2.93f), new Vector3(2.2f, 2.6f, 0.06f), Tiles.Trim, solid: false);
            Blocks.Box(level, "LiftDoorLeft", lobby.At(-0.5f, 1.15f, -2.88f), new Vector3(0.98f, 2.3f, 0.04f), steel, solid: false);
            Blocks.Box(level, "LiftDoorRight", lobby.At(0.5f, 1.15f, -2.88f), new Vector3(0.98f, 2.3f, 0.04f), steel, solid: false);
            Blocks.Glow(level, "LiftDial", PrimitiveType.Box, lobby.At(0, 2.75f, -2.9f), new Vector3(0.5f, 0.12f, 0.02f), new Color(1f, 0.45f, 0.2f));
            Prefab.Lamp(level, "LobbyLamp", lobby.At(0, 3.6f, 0.2f), Emergency, 1.4f, 8f, cord: 0.6f);
            Blocks.LocalizedSign(level, "LockersSign", "MAP2_LOCKERS", lobby.At(0, 3.1f, 2.3f), Tiles.Accent, size: 0.24f);
            Prefab.FloorArrows(m, "LobbyArrows", lobby.At(0, 0, -0.2f), lobby.At(0, 0, 6.5f));

            corridor = Blocks.Room(level, "WestCorridor", new Vector3(0, 0, 10f), new Vector3(2.5f, 3f, 14f), Tiles, new[]
            {
                new Doorway("DO", Side.West, -2f, 1.1f, 2.2f),
            }, noWall: new[] { Side.South, Side.North });
            Prefab.Lamp(level, "CorridorLamp", corridor.At(0, 2.75f, -2f), Emergency, 1.1f, 7f, cord: 0.05f);
            Prefab.Lamp(level, "CorridorLampNorth", corridor.At(0, 2.75f, 4.5f), Emergency, 1.1f, 7f, cord: 0.05f);
            // Benches and coat hooks along the east wall.
            Blocks.Box(level, "CorridorBench", corridor.At(0.95f, 0.22f, 1f), new Vector3(0.4f, 0.44f, 3f), Tiles.Trim);
        }

        /// <summary>2. The staff office off the corridor: the film viewer shows the two codes, typed out in turn.</summary>
        public void Office()
        {
            var room = Blocks.Room(level, "StaffOffice", new Vector3(-4.25f, 0, 8f), new Vector3(6f, 3f, 6f), Tiles, noWall: new[] { Side.East });
            var doorway = corridor.Doorway("DO");
            dO = Prefab.SwingDoor(m, "DO", doorway, swing: DoorSwing.Out, angle: 100f, knob: true, color: new Color(0.35f, 0.4f, 0.42f), arrow: true);
            Prefab.Signpost(m, "DOLight", doorway.Ahead(-0.9f) + new Vector3(0, 2.7f, 0), Signal.Next, 0.6f, 2.5f);
            // On a board flat on the wall over the door: a sign turning to face the player ran half into the wall
            // seen from up the corridor.
            Blocks.Plaque(level, "OfficeSign", "MAP2_OFFICE", doorway.At(0, 2.5f, -0.15f), doorway.Yaw, new Vector2(1.5f, 0.34f),
                Tiles.Accent, new Color(0.1f, 0.12f, 0.14f), size: 0.2f);
            Prefab.Lamp(level, "OfficeLamp", room.At(0, 2.7f, 0), new Color(1f, 0.85f, 0.6f), 1.3f, 7f, cord: 0.2f);

            Blocks.Box(level, "Desk", room.At(-1.2f, 0.4f, 0), new Vector3(1f, 0.8f, 1.8f), Tiles.Prop);
            Blocks.Box(level, "FilingCabinet", room.At(-2.55f, 0.7f, 2.3f), new Vector3(0.6f, 1.4f, 0.8f), new Color(0.36f, 0.38f, 0.4f));
            Blocks.Box(level, "Chair", room.At(-0.2f, 0.25f, -0.3f), new Vector3(0.5f, 0.5f, 0.5f), new Color(0.2f, 0.2f, 0.25f));
            cv3 = Prefab.FilmViewer(m, "CV3", room.At(-2.4f, 0, -1.2f), -90f, PreConstsAnim.ANIM_CARTOON_CAM2MAP2, viewTime: 10f);
            Prefab.Signpost(m, "CV3Light", room.At(-2.4f, 2.2f, -1.2f), Signal.Next, 1.2f, 3f);
        }

        /// <summary>
        /// 3. The locker door at the corridor's north end: a red-star keypad on the west wall and a blue-moon one on
        /// the east, each taking one of the film's codes; whichever is solved second swings both wings open.
        /// </summary>
        public void PairDoor()
        {
            lockers = Blocks.Room(level, "LockerRoom", new Vector3(5f, 0, 22f), new Vector3(16f, 3.5f, 10f), Tiles, new[]
            {
                new Doorway("LD", Side.South, -5f, 1.6f, 2.4f),
                new Doorway("DF", Side.East, -2f, 1.1f, 2.2f),
            }, noWall: new[] { Side.North });
            var door = lockers.Doorway("LD");
            sptL = Prefab.OfferZone(m, "SPTL", door.Ahead(2.5f), PreConstsPopup.LOCKER_ROOM, new Vector3(2.2f, 2.5f, 1.6f));

            // The wings hang unturned in the map's frame: the east one runs west from its jamb and opens at +95, the
            // west one east from its jamb and opens at −95, so both swing into the locker room.
            var wingColor = new Color(0.3f, 0.45f, 0.42f);
            Transform Wing(string name, Vector3 hinge, float across, Color badge, PrimitiveType sign)
            {
                var pivot = Blocks.Empty(m, name, hinge).Transform;
                pivot.GameObject.AddComponent<NavObstacle>();
                Blocks.Box(pivot, "Panel", new Vector3(across * 0.4f, 1.15f, 0), new Vector3(0.78f, 2.3f, 0.08f), wingColor);
                for (int i = 0; i < 3; i++)
                    Blocks.Box(pivot, $"Vent{i}", new Vector3(across * 0.4f, 1.7f + i * 0.12f, -0.045f), new Vector3(0.5f, 0.03f, 0.01f), wingColor * 0.6f, solid: false);
                Blocks.Glow(pivot, "Badge", sign, new Vector3(across * 0.4f, 1.35f, -0.06f), new Vector3(0.18f, 0.18f, 0.04f), badge);
                return pivot;
            }
            // Each wing wears its keypad's sign from the office film: the Star's cone on the west, the Moon's ball on the east.
            var east = Wing("LDEast", door.Position + door.Right * -0.8f, -1f, MoonBlue, PrimitiveType.Sphere);
            var west = Wing("LDWest", door.Position + door.Right * 0.8f, 1f, StarGold, PrimitiveType.Cone);
            // Seen walking out of the locker room the doorway's right runs west; the wings are named by the map's sides.
            if (east.Position.X < west.Position.X) (east, west) = (west, east);
            ld.Add(east);
            ld.Add(west);

            kpl = Keypad("KPL", corridor.At(-1.15f, 0, 6.1f), -90f, "2749", new Color(0.85f, 0.15f, 0.12f));
            kpr = Keypad("KPR", corridor.At(1.15f, 0, 6.1f), 90f, "6130", new Color(0.25f, 0.45f, 0.95f));
            kpl.m_lockPassword = kpr;
            kpr.m_lockPassword = kpl;
            sptL.m_lstQuietWhileTyping.AddRange(new[] { kpl, kpr });
            // Each keypad's green goes out once it is solved: the one still lit is the one left to do.
            kpl.m_lstSetActiveConditionFalse.Add(Prefab.Signpost(m, "KPLLight", corridor.At(-0.9f, 2.75f, 6.1f), Signal.Next, 0.9f, 2.2f));
            kpr.m_lstSetActiveConditionFalse.Add(Prefab.Signpost(m, "KPRLight", corridor.At(0.9f, 2.75f, 6.1f), Signal.Next, 0.9f, 2.2f));
            // Over each keypad the puppet whose cards it takes, so the film's two codes find their keypads.
            Blocks.Glow(level, "KPLStar", PrimitiveType.Cone, corridor.At(-1.08f, 2.3f, 6.1f), new Vector3(0.2f, 0.22f, 0.2f), StarGold);
            Blocks.Glow(level, "KPRMoon", PrimitiveType.Sphere, corridor.At(1.08f, 2.32f, 6.1f), new Vector3(0.2f), MoonBlue);
        }

        /// <summary>One keypad of the locker door's pair: both swing the same two wings once both are solved.</summary>
        LockPassword Keypad(string name, Vector3 at, float yaw, string code, Color frame)
        {
            var pad = Prefab.Keypad(m, name, at, yaw, code, frame, MissionAchieved.Active2Lock, PreConstsPopup.UNLOCK_BOTH_2_PASSWORD);
            pad.lstAnimMove.AddRange(ld);
            pad.movePosition = Interactive.MovePosition.ROTATIONY;
            pad.distanceMove = 95f;
            return pad;
        }
    }
}
