using System.Numerics;
using Funfair.Engine.Audio;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Characters;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Rides;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

// The arena hall: the gate, the booth and its ticket machine, the sunken car floor ringed by the side step, the
// five cars and their wheels, and Deep's pit behind its grille.
public static partial class Map1
{
    /// <summary>The car floor, sunk 0.3 m: 22 × 16 m in the middle of the hall.</summary>
    static readonly Vector3 CarFloorCenter = new(10f, 0, 0);
    static readonly Vector2 CarFloorSize = new(22f, 16f);
    const float CarFloorY = -0.3f;

    sealed partial class Builder
    {
        readonly List<GameObject> workLights = new(), domeLights = new(), wheelSpots = new();
        GameObject boothArrow = null!, ticketMachineLight = null!, ticketMachineArrow = null!;

        /// <summary>8, 9. The hall, the gate that teaches the scanner, the ticket and the machine.</summary>
        public void ArenaHall()
        {
            var hall = Blocks.Room(level, "ArenaHall", new Vector3(11f, 0, 0), new Vector3(30f, 10f, 26f), Arena, new[]
            {
                new Doorway("G1", Side.West, 0f, 2.4f, 3f),
                new Doorway("D3", Side.South, -1f, 1.6f, 2.4f),
                new Doorway("PitOpening", Side.East, -3f, 8f, 10f),
            }, floor: false);
            // The rim round the sunken car floor, less the hole the ramp plate covers in the north-east corner.
            var floor = Arena.Floor;
            Blocks.Floor(level, "RimWest", new Vector3(-2.5f, 0, 0), new Vector2(3f, 26f), 0f, floor);
            Blocks.Floor(level, "RimNorth", new Vector3(10f, 0, 10.5f), new Vector2(22f, 5f), 0f, floor);
            Blocks.Floor(level, "RimSouth", new Vector3(10f, 0, -10.5f), new Vector2(22f, 5f), 0f, floor);
            Blocks.Floor(level, "RimEast", new Vector3(23.5f, 0, -2.7f), new Vector2(5f, 20.6f), 0f, floor);
            Blocks.Floor(level, "RimEastInner", new Vector3(21.25f, 0, 10.3f), new Vector2(0.5f, 5.4f), 0f, floor);
            Blocks.Floor(level, "RimEastOuter", new Vector3(25.75f, 0, 10.3f), new Vector2(0.5f, 5.4f), 0f, floor);
            Blocks.Pit(level, "CarFloor", CarFloorCenter, CarFloorSize, -CarFloorY, new Color(0.16f, 0.15f, 0.2f), edge: Arena.Trim);
            Blocks.Box(level, "Dome", new Vector3(10f, 9.9f, 0), new Vector3(24f, 0.3f, 18f), new Color(0.08f, 0.07f, 0.1f), solid: false);
            for (int i = 0; i < 24; i++)
            {
                float x = -1f + (i % 6) * 4.4f, z = -6f + (i / 6) * 4f;
                Blocks.Shape(level, $"DeadBulb{i}", PrimitiveType.Sphere, new Vector3(x, 9.6f, z), new Vector3(0.25f), new Color(0.3f, 0.3f, 0.3f), solid: false);
            }
            // A faint spill through the gate bars, so the dark arena is seen and wanted from the corridor.
            Blocks.PointLight(level, "ArenaSpill", new Vector3(4f, 6f, 0), new Color(0.45f, 0.4f, 0.6f), 0.7f, 16f);

            // Lights switched by the story: white work lights when the gate opens, the dome's colours with the ticket.
            for (int i = 0; i < 3; i++)
            {
                var work = Prefab.Lamp(m, $"WorkLight{i}", new Vector3(0f + i * 10f, 6.5f, 0), new Color(0.9f, 0.92f, 1f), 2.2f, 17f, cord: 1f).GameObject;
                work.SetActive(false);
                workLights.Add(work);
            }
            for (int i = 0; i < 6; i++)
            {
                var color = i % 2 == 0 ? new Color(1f, 0.25f, 0.85f) : new Color(0.2f, 0.9f, 1f);
                var dome = Prefab.Lamp(m, $"DomeLight{i}", new Vector3(-1f + (i % 3) * 11f, 8.5f, i < 3 ? -5f : 5f), color, 3.4f, 18f, cord: 0.8f).GameObject;
                dome.SetActive(false);
                domeLights.Add(dome);
            }

            // The gate: a wing of bars in the west wall and the scanner beside it that takes the bear.
            var gateFrame = Blocks.Empty(m, "G1Frame", new Vector3(-4f, 0, -1.2f));
            gateFrame.Transform.LocalRotation = Rotation.Euler(0, -90, 0);
            var wing = Blocks.Empty(gateFrame.Transform, "G1Wing", Vector3.Zero).Transform;
            var iron = new Color(0.35f, 0.33f, 0.3f);
            for (int i = 0; i < 9; i++)
                Blocks.Cylinder(wing, $"Bar{i}", new Vector3(0.1f + i * 0.28f, 0, 0), 0.05f, 3f, iron, solid: false);
            Blocks.Box(wing, "Rail", new Vector3(1.2f, 1.5f, 0), new Vector3(2.4f, 0.08f, 0.06f), iron, solid: false);
            Blocks.Box(wing, "Block", new Vector3(1.2f, 1.5f, 0), new Vector3(2.4f, 3f, 0.1f), iron).GetComponent<MeshRenderer>()!.Enabled = false;
            gate = Prefab.CodeScanner(m, "G1", new Vector3(-5.2f, 0, -0.95f), -90f, StuffedAnimalCanOpen.BREAR);
            gate.m_completedOpenDoor = CompletedOpenDoor.NONE;
            gate.nameSound = PreConstsAudio.AUDIO_OPENDOORIRON1;
            gate.lstAnimMove.Add(wing);
            gate.movePosition = MovePosition.ROTATIONY;
            gate.distanceMove = 95f;
            gate.m_arrowTutorials = Prefab.TutorialArrow(m, new Vector3(-5.2f, 2.15f, -0.95f));
            boothArrow = Prefab.FloorArrows(m, "BoothArrows", new Vector3(-2.5f, 0, 1f), new Vector3(3f, 0, 8.6f));
            boothArrow.SetActive(false);
            gate.m_lstSetActiveConditionTrue.AddRange(workLights);
            gate.m_lstSetActiveConditionTrue.Add(boothArrow);
            ps2 = Prefab.HintPaper(m, "PS2", new Vector3(-5.6f, 1.5f, 1.13f), Map1Texts.English("MAP1_PS2"), yaw: 180f, textKey: "MAP1_PS2", mount: PaperMount.Wall);

            // The ticket booth on the north rim: the ticket on its counter, a wheel under it, the machine behind.
            var booth = Blocks.Empty(level, "Booth", new Vector3(5.5f, 0, 10f)).Transform;
            Blocks.Box(booth, "CounterTop", new Vector3(0, 1.0f, 0), new Vector3(5f, 0.08f, 0.8f), new Color(0.7f, 0.55f, 0.3f));
            Blocks.Box(booth, "CounterFront", new Vector3(0, 0.75f, -0.38f), new Vector3(5f, 0.5f, 0.05f), new Color(0.8f, 0.2f, 0.3f));
            Blocks.Box(booth, "LegWest", new Vector3(-2.45f, 0.5f, 0), new Vector3(0.1f, 1f, 0.8f), new Color(0.4f, 0.3f, 0.2f));
            Blocks.Box(booth, "LegEast", new Vector3(2.45f, 0.5f, 0), new Vector3(0.1f, 1f, 0.8f), new Color(0.4f, 0.3f, 0.2f));
            Blocks.Box(booth, "Awning", new Vector3(0, 3.2f, 1f), new Vector3(6f, 0.1f, 3f), new Color(0.85f, 0.2f, 0.35f), solid: false);
            Blocks.Sign(booth, "BoothSign", Map1Texts.English("MAP1_TICKETS"), new Vector3(0, 3.7f, -0.5f), Arena.Trim, 0.5f)
                .GameObject.AddComponent<Funfair.Engine.Localization.LocalizedLabel>().Key = "MAP1_TICKETS";
            Prefab.Lamp(level, "BoothLamp", new Vector3(5.5f, 3f, 11f), new Color(1f, 0.8f, 0.5f), 1.3f, 6f, cord: 0f);

            ticketMachine = Prefab.TicketMachine(m, "TVM1", new Vector3(9.2f, 0, 12.3f), 180f, ConditionTicketVending.BUMPERCARMAP1, KindTicket);
            ticketMachine.nameReward = PreConstsPopup.LETS_PLAY_THE_GAME;
            ticketMachine.spriteItem = Funfair.Engine.UI.SpriteBuilder.Get("ticket");
            ticketMachine.m_timeRot = 3f;
            ticketMachine.m_arrowTutorials = Prefab.TutorialArrow(m, new Vector3(9.2f, 2.8f, 12.3f));
            ticketMachineLight = Prefab.Signpost(m, "TVM1Light", new Vector3(9.2f, 3f, 11.6f), Signal.Next, 2f, 4f);
            ticketMachineLight.SetActive(false);
            ticketMachineArrow = Prefab.TutorialArrow(m, new Vector3(9.2f, 3.1f, 12.3f));
            ticketMachineArrow.SetActive(false);
            ticket1 = Prefab.Ticket(m, "T1", new Vector3(6.2f, 1.04f, 10f), KindTicket);
            ticket1.m_lstSetActiveConditionTrue.Add(ticketMachineLight);
            ticket1.m_lstSetActiveConditionTrue.Add(ticketMachineArrow);

            // The stairs down are shut: the door only rattles and says so.
            d3 = Prefab.SwingDoor(m, "D3", hall.Doorway("D3"), DoorHinge.Right, height: 2.35f, time: 1.2f, locked: true,
                nameReward: PreConstsPopup.ROAD_BLOCKED, color: new Color(0.4f, 0.1f, 0.1f));
            Blocks.Plaque(level, "D3Sign", "MAP1_D3", new Vector3(10f, 2.95f, -12.85f), 180f, new Vector2(1.7f, 0.5f),
                new Color(1f, 0.45f, 0.35f), new Color(0.12f, 0.1f, 0.1f));
            Prefab.Signpost(level, "D3Red", new Vector3(10f, 2.6f, -12.7f), Signal.Blocked, 1f, 3f);
            Blocks.Box(level, "StairWell", new Vector3(10f, 1.2f, -14.2f), new Vector3(2f, 2.4f, 2f), new Color(0.08f, 0.08f, 0.08f));
        }
    }
}
