using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Game.Audio;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

// Outside the carousel: the back lot the slide drops the player in, the path, the prize kiosk, the plaza and the gate.
public static partial class Map4
{
    sealed partial class Builder
    {
        /// <summary>1. Arrival: the slide's end in the back lot, the way north, the offer to search the rooms.</summary>
        public void BackLot()
        {
            lot = Blocks.Room(level, "BackLot", plan.BackLot, new Vector3(8f, 3f, 8f), Lot,
                [new Doorway("Path", Side.North, 0f, 3f, 3f)], ceiling: false);
            // The end of the slide that brought the player down, its chute running up over the south wall.
            var chute = Blocks.Box(level, "SlideEnd", lot.At(0, 1.4f, -4.6f), new Vector3(1.6f, 0.12f, 3.6f), new Color(0.85f, 0.45f, 0.2f), solid: false);
            chute.Transform.LocalRotation = Rotation.Euler(-32f, 0, 0);
            Blocks.Box(level, "SlideLip", lot.At(0, 0.2f, -3.2f), new Vector3(1.6f, 0.4f, 0.6f), new Color(0.85f, 0.45f, 0.2f));
            foreach (var (x, z) in new[] { (-3f, 2.5f), (3f, -2f), (-2.6f, -2.8f) })
                Blocks.Cylinder(level, "Drum", lot.At(x, 0, z), 0.7f, 1f, new Color(0.3f, 0.34f, 0.4f));
            Prefab.Lamp(level, "LotLamp", lot.At(2.8f, 2.8f, 2.8f), Lot.Lamp, 1.8f, 9f, cord: 0f);

            map.spawnPlayer = Blocks.Empty(m, "SpawnPlayer", lot.At(0, 0.1f, -2f)).Transform;
            var exit = lot.Doorway("Path");
            Prefab.OfferZone(m, "SPT-S", exit.Ahead(-0.8f), PreConstsPopup.SEARCH_THE_ROOMS, new Vector3(3f, 2.5f, 1.5f));

            // The path north to the plaza, between low fences, lit by two posts.
            var from = exit.Position;
            Blocks.Floor(level, "PathFloor", from + new Vector3(0, 0, 5f), new Vector2(3.2f, 10.4f), 0f, Lot.Floor);
            Blocks.Wall(level, "PathFenceW", from + new Vector3(-1.6f, 0, 0), from + new Vector3(-1.6f, 0, 10f), Lot.Trim, height: 1.3f, thickness: 0.15f);
            Blocks.Wall(level, "PathFenceE", from + new Vector3(1.6f, 0, 10f), from + new Vector3(1.6f, 0, 0), Lot.Trim, height: 1.3f, thickness: 0.15f);
            for (int i = 0; i < 2; i++)
            {
                var post = from + new Vector3(i == 0 ? -1.3f : 1.3f, 0, 3f + i * 4f);
                Blocks.Cylinder(level, "LampPost", post, 0.1f, 3f, new Color(0.15f, 0.15f, 0.17f), solid: false);
                Prefab.Lamp(level, "PathLamp", post + new Vector3(0, 3.1f, 0), Lot.Lamp, 1.6f, 8f, cord: 0f);
            }
            Prefab.FloorArrows(m, "PathArrows", from + new Vector3(0, 0, 1.5f), from + new Vector3(0, 0, 9f));
        }

        /// <summary>2. The prize kiosk off the plaza: the rabbit waits on its shelf under a spotlight.</summary>
        public void PrizeKiosk()
        {
            kiosk = Blocks.Room(level, "PrizeKiosk", plan.PrizeKiosk, new Vector3(5f, 3f, 5f), Kiosk, noWall: [Side.East]);
            Blocks.Box(level, "Shelf", kiosk.At(-2.1f, 0.5f, 0), new Vector3(0.6f, 1f, 3.6f), Kiosk.Prop);
            Blocks.Box(level, "Counter", kiosk.At(0.3f, 0.5f, 1.8f), new Vector3(3f, 1f, 0.6f), Kiosk.Trim);
            foreach (var (z, c) in new[] { (-1.3f, new Color(0.9f, 0.4f, 0.6f)), (1.2f, new Color(0.4f, 0.7f, 0.95f)) })
                Blocks.Shape(level, "PrizeBall", PrimitiveType.Sphere, kiosk.At(-2.1f, 1.25f, z), new Vector3(0.45f), c, solid: false);
            Prefab.Lamp(level, "KioskLamp", kiosk.At(0, 2.7f, 0), Kiosk.Lamp, 1.4f, 6f, cord: 0.2f);
            rabbit = Prefab.ToyRabbit(m, "RB4", kiosk.At(-2.05f, 1.0f, 0), RabbitPercent, yaw: -90f);
            Blocks.PointLight(level, "RabbitSpot", kiosk.At(-1.2f, 2.4f, 0), new Color(1f, 0.95f, 0.85f), 2f, 3.5f);
        }

        /// <summary>3, 4. The plaza: the kiosk's door, the rules poster, the scanner that wants the rabbit and its shutter.</summary>
        public void Plaza()
        {
            plaza = Blocks.Room(level, "Plaza", plan.Plaza, new Vector3(14f, 3.5f, 10f), Lot,
                [new Doorway("Path", Side.South, 0f, 3f, 3f), new Doorway("DK", Side.West, 0f, 1.2f, 2.2f)], noWall: [Side.North], ceiling: false);
            var doorway = plaza.Doorway("DK");
            dk = Prefab.SwingDoor(m, "DK", doorway, DoorHinge.Left, DoorSwing.Out, angle: 100f, knob: true, arrow: true);
            Prefab.Signpost(m, "KioskLight", doorway.Ahead(-0.3f) + new Vector3(0, 2.5f, 0), Signal.Next);
            // The kiosk's name on a board flat on the plaza wall beside its door: a sign turning to face the player
            // ran half into that wall, so it read "PRIZ" from the plaza's middle.
            Blocks.Plaque(level, "KioskSign", "MAP4_KIOSK", doorway.At(-1.8f, 2.3f, -0.15f), doorway.Yaw, new Vector2(1.6f, 0.45f),
                new Color(1f, 0.85f, 0.5f), Kiosk.Wall, size: 0.3f);
            for (int i = 0; i < 2; i++)
            {
                Prefab.Lamp(level, "PlazaLamp", plaza.At(i == 0 ? -4f : 4f, 3.2f, -1f), Lot.Lamp, 1.8f, 9f, cord: 0f);
                // The gate end of the plaza, where the rules and the scanner are, gets a lamp of its own each side.
                Prefab.Lamp(level, "GateLamp", plaza.At(i == 0 ? -4.5f : 4.5f, 3.2f, 4f), Lot.Lamp, 1.9f, 8f, cord: 0f);
            }
            map.spawnAgains = [Blocks.Empty(m, "R0", plaza.At(0, 0.1f, -2.5f)).Transform];

            // The rules on a lectern beside the gate.
            Blocks.Box(level, "Lectern", plaza.At(3.6f, 0.5f, 3.6f), new Vector3(0.5f, 1f, 0.4f), Lot.Prop);
            ps4 = Prefab.HintPaper(m, "PS4", plaza.At(3.6f, 1.03f, 3.6f), Map4Texts.English("MAP4_PS4"), yaw: -90f, readTime: 6f, arrow: true, textKey: "MAP4_PS4");

            // The rabbit gate: a shutter in the hall's south wall on a track ×20, so the scan's 0.15 lifts it 3 m.
            var track = Blocks.Empty(m, "ShutterTrack", plaza.At(0, 0, 5f)).Transform;
            track.LocalScale = new Vector3(20f);
            track.GameObject.AddComponent<NavObstacle>();
            shutter = Blocks.Box(track, "Shutter", new Vector3(0, 0.075f, 0), new Vector3(0.16f, 0.15f, 0.008f), new Color(0.45f, 0.42f, 0.38f)).Transform;
            for (int i = 0; i < 6; i++)
                Blocks.Box(shutter, $"Slat{i}", new Vector3(0, -0.42f + i * 0.17f, -0.6f), new Vector3(1.02f, 0.04f, 0.4f), new Color(0.3f, 0.28f, 0.26f), solid: false);
            gate = Prefab.CodeScanner(m, "SG4", plaza.At(2.3f, 0, 4.5f), 180f, StuffedAnimalCanOpen.RABBIT);
            gate.m_completedOpenDoor = CompletedOpenDoor.DOORMAP4;
            gate.nameSound = PreConstsAudio.AUDIO_OPENDOORIRON2;
            gate.lstAnimMove.Add(shutter);
            gate.movePosition = Funfair.Game.Interactive.MovePosition.MOVEY;
            gate.distanceMove = -0.15f;
            gate.timeMove = 1.5f;
            gate.m_arrowTutorials = Prefab.TutorialArrow(gate.Transform, new Vector3(0, 2.1f, 0));
            Prefab.Signpost(m, "GateLight", plaza.At(0, 3.4f, 4.6f), Signal.NotYet);
            // On a board flat on the hall's wall over the gate: a sign turning to face the player poked half through
            // that wall, and its "CAR" hung in the hall's dark over the open gate.
            Blocks.Plaque(level, "CarouselSign", "MAP4_CAROUSEL", plaza.At(0, 4.2f, 4.85f), 0f, new Vector2(3.4f, 0.8f),
                new Color(1f, 0.8f, 0.35f), Hall.Wall, size: 0.6f);
        }
    }
}
