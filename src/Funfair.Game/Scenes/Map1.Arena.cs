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
    /// <summary>The car floor, sunk 0.3 m: 22 × 16 m in the middle of the hall, a metre west of its middle.</summary>
    static readonly Vector3 CarFloorInHall = new(-1f, 0, 0);
    static readonly Vector2 CarFloorSize = new(22f, 16f);
    const float CarFloorY = -0.3f;

    sealed partial class Builder
    {
        readonly List<GameObject> workLights = new(), domeLights = new(), wheelSpots = new();
        GameObject boothArrow = null!, ticketMachineLight = null!, ticketMachineArrow = null!;
        Transform booth = null!;
        /// <summary>The middle of the sunken car floor, at the hall's floor level.</summary>
        Vector3 carFloor;

        /// <summary>8, 9. The hall, the gate that teaches the scanner, the ticket and the machine.</summary>
        public void ArenaHall()
        {
            // The corridor runs out through the gate in the hall's west wall.
            var hall = Keep(Blocks.Room(level, "ArenaHall", plan.ArenaHall, new Vector3(30f, 10f, 26f), Arena, new[]
            {
                new Doorway("G1", Side.West, 0f, 2.4f, 3f),
                new Doorway("D3", Side.South, -1f, 1.6f, 2.4f),
                new Doorway("PitOpening", Side.East, -3f, 8f, 10f),
            }, floor: false));
            this.hall = hall;
            carFloor = hall.At(CarFloorInHall);
            // The rim round the sunken car floor, less the hole the ramp plate covers in the north-east corner.
            var floor = Arena.Floor;
            float y = hall.At(0, 0, 0).Y;
            Blocks.Floor(level, "RimWest", hall.At(-13.5f, 0, 0), new Vector2(3f, 26f), y, floor);
            Blocks.Floor(level, "RimNorth", hall.At(-1f, 0, 10.5f), new Vector2(22f, 5f), y, floor);
            Blocks.Floor(level, "RimSouth", hall.At(-1f, 0, -10.5f), new Vector2(22f, 5f), y, floor);
            Blocks.Floor(level, "RimEast", hall.At(12.5f, 0, -2.7f), new Vector2(5f, 20.6f), y, floor);
            Blocks.Floor(level, "RimEastInner", hall.At(10.25f, 0, 10.3f), new Vector2(0.5f, 5.4f), y, floor);
            Blocks.Floor(level, "RimEastOuter", hall.At(14.75f, 0, 10.3f), new Vector2(0.5f, 5.4f), y, floor);
            Blocks.Pit(level, "CarFloor", carFloor, CarFloorSize, -CarFloorY, new Color(0.16f, 0.15f, 0.2f), topY: y, edge: Arena.Trim);
            Blocks.Box(level, "Dome", hall.At(-1f, 9.9f, 0), new Vector3(24f, 0.3f, 18f), new Color(0.08f, 0.07f, 0.1f), solid: false);
            for (int i = 0; i < 24; i++)
            {
                float x = -12f + (i % 6) * 4.4f, z = -6f + (i / 6) * 4f;
                Blocks.Shape(level, $"DeadBulb{i}", PrimitiveType.Sphere, hall.At(x, 9.6f, z), new Vector3(0.25f), new Color(0.3f, 0.3f, 0.3f), solid: false);
            }
            // A faint spill through the gate bars, so the dark arena is seen and wanted from the corridor.
            Blocks.PointLight(level, "ArenaSpill", hall.At(-7f, 6f, 0), new Color(0.45f, 0.4f, 0.6f), 0.7f, 16f);

            // Lights switched by the story: white work lights when the gate opens, the dome's colours with the ticket.
            for (int i = 0; i < 3; i++)
            {
                var work = Prefab.Lamp(m, $"WorkLight{i}", hall.At(-11f + i * 10f, 6.5f, 0), new Color(0.9f, 0.92f, 1f), 2.2f, 17f, cord: 1f).GameObject;
                work.SetActive(false);
                workLights.Add(work);
            }
            for (int i = 0; i < 6; i++)
            {
                var color = i % 2 == 0 ? new Color(1f, 0.25f, 0.85f) : new Color(0.2f, 0.9f, 1f);
                var dome = Prefab.Lamp(m, $"DomeLight{i}", hall.At(-12f + (i % 3) * 11f, 8.5f, i < 3 ? -5f : 5f), color, 3.4f, 18f, cord: 0.8f).GameObject;
                dome.SetActive(false);
                domeLights.Add(dome);
            }

            // The gate: a wing of bars hung on the south jamb of the west doorway, and the scanner that takes the
            // bear, out in the corridor beside it.
            var gateWay = hall.Doorway("G1");
            gate = Prefab.CodeScanner(m, "G1", staffCorridor.At(8.8f, 0, -0.95f), gateWay.Yaw, StuffedAnimalCanOpen.BREAR);
            gate.m_completedOpenDoor = CompletedOpenDoor.NONE;
            gate.nameSound = PreConstsAudio.AUDIO_OPENDOORIRON1;
            // It swings into the hall, away from the player coming through from the corridor.
            Prefab.BarGate(m, "G1", gateWay, gate, DoorHinge.Left, DoorSwing.In, angle: 95f);
            gate.m_arrowTutorials = Prefab.TutorialArrow(m, gate.Transform.Position + new Vector3(0, 1.85f, 0));
            boothArrow = Prefab.FloorArrows(m, "BoothArrows", hall.At(-13.5f, 0, 1f), hall.At(-8f, 0, 8.6f));
            boothArrow.SetActive(false);
            gate.m_lstSetActiveConditionTrue.AddRange(workLights);
            gate.m_lstSetActiveConditionTrue.Add(boothArrow);
            // The scanner's hint hangs on the corridor's north wall, beside the gate.
            ps2 = Prefab.HintPaper(m, "PS2", staffCorridor.At(8.4f, 1.5f, 1.13f), Map1Texts.English("MAP1_PS2"), yaw: 180f, textKey: "MAP1_PS2",
                mount: PaperMount.Wall);

            // The ticket booth on the north rim: the ticket on its counter, a wheel under it, the machine behind.
            booth = Blocks.Empty(level, "Booth", hall.At(-5.5f, 0, 10f)).Transform;
            Blocks.Box(booth, "CounterTop", new Vector3(0, 1.0f, 0), new Vector3(5f, 0.08f, 0.8f), new Color(0.7f, 0.55f, 0.3f));
            Blocks.Box(booth, "CounterFront", new Vector3(0, 0.75f, -0.38f), new Vector3(5f, 0.5f, 0.05f), new Color(0.8f, 0.2f, 0.3f));
            Blocks.Box(booth, "LegWest", new Vector3(-2.45f, 0.5f, 0), new Vector3(0.1f, 1f, 0.8f), new Color(0.4f, 0.3f, 0.2f));
            Blocks.Box(booth, "LegEast", new Vector3(2.45f, 0.5f, 0), new Vector3(0.1f, 1f, 0.8f), new Color(0.4f, 0.3f, 0.2f));
            Blocks.Box(booth, "Awning", new Vector3(0, 3.2f, 1f), new Vector3(6f, 0.1f, 3f), new Color(0.85f, 0.2f, 0.35f), solid: false);
            Blocks.Sign(booth, "BoothSign", Map1Texts.English("MAP1_TICKETS"), new Vector3(0, 3.7f, -0.5f), Arena.Trim, 0.5f)
                .GameObject.AddComponent<Funfair.Engine.Localization.LocalizedLabel>().Key = "MAP1_TICKETS";
            Prefab.Lamp(level, "BoothLamp", booth.TransformPoint(new Vector3(0, 3f, 1f)), new Color(1f, 0.8f, 0.5f), 1.3f, 6f, cord: 0f);

            ticketMachine = Prefab.TicketMachine(m, "TVM1", hall.At(-1.8f, 0, 12.3f), 180f, ConditionTicketVending.BUMPERCARMAP1, KindTicket);
            ticketMachine.nameReward = PreConstsPopup.LETS_PLAY_THE_GAME;
            ticketMachine.spriteItem = Funfair.Engine.UI.SpriteBuilder.Get("ticket");
            ticketMachine.m_timeRot = 3f;
            var machineAt = ticketMachine.Transform.Position;
            // One arrow over the machine, the one that says it is the next goal; an arrow of its own as well would
            // stand in the same place.
            ticketMachineLight = Prefab.Signpost(m, "TVM1Light", machineAt + new Vector3(0, 3f, -0.7f), Signal.Next, 2f, 4f);
            ticketMachineLight.SetActive(false);
            // Half a metre over the machine's top: higher, a player at the machine saw it only at the top edge of the
            // view, under the ad banner.
            ticketMachineArrow = Prefab.TutorialArrow(m, machineAt + new Vector3(0, 2.2f, 0));
            ticketMachineArrow.SetActive(false);
            ticket1 = Prefab.Ticket(m, "T1", booth.TransformPoint(new Vector3(0.7f, 1.04f, 0)), KindTicket);
            ticket1.m_lstSetActiveConditionTrue.Add(ticketMachineLight);
            ticket1.m_lstSetActiveConditionTrue.Add(ticketMachineArrow);
            // The arrows on the floor have led to the booth; with the ticket in hand the machine's arrow leads on.
            ticket1.m_lstSetActiveConditionFalse.Add(boothArrow);

            // The stairs down are shut: the door only rattles and says so.
            var stairs = hall.Doorway("D3");
            d3 = Prefab.SwingDoor(m, "D3", stairs, DoorHinge.Right, height: 2.35f, time: 1.2f, locked: true,
                nameReward: PreConstsPopup.ROAD_BLOCKED, color: new Color(0.4f, 0.1f, 0.1f));
            Blocks.Plaque(level, "D3Sign", "MAP1_D3", stairs.At(0, 2.95f, -0.15f), stairs.Yaw, new Vector2(1.7f, 0.5f),
                new Color(1f, 0.45f, 0.35f), new Color(0.12f, 0.1f, 0.1f));
            Prefab.Signpost(level, "D3Red", stairs.At(0, 2.6f, -0.3f), Signal.Blocked, 1f, 3f);
            Blocks.Box(level, "StairWell", stairs.At(0, 1.2f, 1.2f), new Vector3(2f, 2.4f, 2f), new Color(0.08f, 0.08f, 0.08f));
        }
    }
}
