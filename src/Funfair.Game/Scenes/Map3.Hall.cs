using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

// The arcade hall south of the pipe room, the prize room east of it and the slide down to the carousel.
public static partial class Map3
{
    sealed partial class Builder
    {
        /// <summary>5 to 7. The hall: the whack cabinet pays the ticket, which the bear-powered machine takes to open DT.</summary>
        public void ArcadeHall()
        {
            hall = Blocks.Room(level, "ArcadeHall", new Vector3(37f, 0, -23.5f), new Vector3(16f, 4.5f, 12f), Hall,
                new[] { new Doorway("DT", Side.East, 0f, 1.8f, 2.4f) }, noWall: new[] { Side.North });
            // The pipe room's thick south wall closes the hall's north side between these two stubs.
            Blocks.Wall(level, "NorthWestStub", hall.At(-8.1f, 0, 6f), hall.At(-6.75f, 0, 6f), Hall.Wall, height: 4.5f);
            Blocks.Wall(level, "NorthEastStub", hall.At(6.75f, 0, 6f), hall.At(8.1f, 0, 6f), Hall.Wall, height: 4.5f);
            Blocks.PointLight(level, "HallNight", hall.At(0, 4f, 0), new Color(0.5f, 0.3f, 0.2f), 0.7f, 12f);
            for (int i = 0; i < 4; i++)
            {
                var lamp = Prefab.Lamp(m, $"HallLamp{i}", hall.At(i % 2 == 0 ? -4f : 4f, 4.1f, i < 2 ? 2.5f : -2.5f), Hall.Lamp, 2.2f, 11f, cord: 0.3f).GameObject;
                lamp.SetActive(false);
                hallLights.Add(lamp);
            }
            cp2 = Prefab.Checkpoint(m, "CP2", hall.At(0, 1f, 5.1f), new Vector3(3f, 2f, 1.2f), index: 2);
            Revive(2, hall.At(0, 0.1f, 4f), 200f);
            foreach (var (x, z) in new[] { (-1f, -4.5f), (1.5f, -4.5f), (4f, -4.5f) })
                Blocks.Box(level, "Cabinet", hall.At(x, 0.9f, z), new Vector3(1f, 1.8f, 0.8f), Hall.Prop * 1.4f);

            // The whack machine against the west wall, and the way to it once the pipes are solved.
            wm3 = Prefab.WhackMachine(m, "WM3", hall.At(-6.4f, 0, -0.5f), -90f, KindTicket, gameTime: 90f, arrow: true);
            wm3.aimPrompt = "MAP3_PROMPT_PLAY";
            map.deepSmasherMachine = wm3;
            t3 = wm3.m_ticket.GetComponent<Ticket>()!;
            var wmGreen = Prefab.Signpost(m, "WM3Green", hall.At(-5.2f, 3.3f, -0.5f), Signal.Next, 2f, 5f);
            wmGreen.SetActive(false);
            hallLights.Add(wmGreen);
            var toCabinet = Prefab.FloorArrows(m, "ArrowsToWM3", hall.At(0, 0, 4.2f), hall.At(-4.3f, 0, 0), Signal.Next, spacing: 1.8f);
            toCabinet.SetActive(false);
            hallLights.Add(toCabinet);
            chk.m_lstSetActiveConditionTrue.AddRange(hallLights);

            // The ticket machine by DT: usable once the pipes are solved; the bear powers it and stays inside.
            tvm3 = Prefab.TicketMachine(m, "TVM3", hall.At(7.3f, 0, 3f), -90f, ConditionTicketVending.JUMPMAP3, KindTicket);
            tvm3.GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
            tvm3.nameReward = "";
            tvm3.spriteItem = SpriteBuilder.Get("ticket");
            tvm3.m_timeRot = 3f;
            tvm3.m_arrowTutorials = Prefab.TutorialArrow(m, hall.At(7.3f, 2.8f, 3f));
            chk.m_ticketVendingMachine = tvm3.GameObject;
            var tvmAmber = Prefab.Signpost(m, "TVM3Amber", hall.At(6.6f, 3f, 3f), Signal.NotYet, 1.6f, 4f);
            var tvmGreen = Prefab.Signpost(m, "TVM3Green", hall.At(6.6f, 3f, 3f), Signal.Next, 2f, 4f);
            tvmGreen.SetActive(false);
            t3.m_lstSetActiveConditionFalse.Add(tvmAmber);
            t3.m_lstSetActiveConditionTrue.Add(tvmGreen);

            var way = hall.Doorway("DT");
            dt = Prefab.SwingDoor(m, "DT", way, angle: 90f, knob: false, color: new Color(0.7f, 0.55f, 0.2f));
            dt.GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
            tvm3.lstAnimMove.Add(dt.Transform);
            tvm3.movePosition = MovePosition.ROTATIONY;
            tvm3.distanceMove = dt.distanceMove;
            tvm3.timeMove = 1f;
            Blocks.Sign(level, "PrizeSign", Map3Texts.English("MAP3_PRIZE"), way.Ahead(-0.3f) + new Vector3(0, 2.9f, 0), Prize.Trim, 0.3f)
                .GameObject.AddComponent<LocalizedLabel>().Key = "MAP3_PRIZE";
        }

        /// <summary>8 to 10. The prize room: the lucky rabbit box and its key, the slide gate and the slide.</summary>
        public void PrizeRoom()
        {
            prize = Blocks.Room(level, "PrizeRoom", new Vector3(49f, 0, -23.5f), new Vector3(8f, 4f, 8f), Prize, noWall: new[] { Side.West });
            Prefab.Lamp(level, "PrizeLamp", prize.At(0, 3.6f, 0), Prize.Lamp, 2.2f, 9f, cord: 0.2f);
            Blocks.PointLight(level, "PrizeGold", prize.At(-2f, 2.5f, 2.5f), new Color(1f, 0.8f, 0.3f), 1.4f, 6f);

            sptM = Prefab.OfferZone(m, "SPT-M", prize.At(-0.5f, 0, -0.2f), PreConstsPopup.THE_MAZE_CIRCLE);
            lrb = Prefab.LuckyRabbitBox(m, "LRB", prize.At(0, 0, 2.7f), 0f, out var keyAt);
            lrb.aimPrompt = "MAP3_PROMPT_PLAY";
            lrb.m_arrowTutorials = Prefab.TutorialArrow(m, prize.At(-0.15f, 2.1f, 2.7f));
            map.boxLuckyRabbit = lrb;
            Prefab.Signpost(m, "LRBGold", prize.At(0, 3.2f, 2.2f), Signal.Next, 1.6f, 4f);
            k3 = Prefab.Key(m, "K3", keyAt, KindKey, PreConstsPopup.THE_KEY, yaw: 90f, arrow: true);

            // The slide's mouth in a barred pen in the east, behind the gate the key opens.
            var pen = prize.At(3f, 0, 0);
            var bars = new Color(0.55f, 0.5f, 0.35f);
            foreach (float side in new[] { 1f, -1f })
            {
                Blocks.Box(level, side > 0 ? "PenNorth" : "PenSouth", pen + new Vector3(0, 1.1f, side * 1.0f), new Vector3(2f, 2.2f, 0.08f), new Color(0.5f, 0.45f, 0.3f, 0.35f))
                    .GetComponent<Funfair.Engine.Rendering.MeshRenderer>()!.Material.RenderMode = Funfair.Engine.Rendering.RenderMode.Transparent;
                for (int i = 0; i < 9; i++)
                    Blocks.Cylinder(level, "PenBar", pen + new Vector3(-0.95f + i * 0.24f, 0, side * 1.0f), 0.04f, 2.2f, bars, solid: false);
            }
            sg3 = Prefab.PadlockGate(m, "SG3", pen + new Vector3(-1f, 0, 0.8f), 90f, KindKey, width: 1.6f, height: 2.2f, angle: 90f, arrow: true);
            // Amber over the padlock until the key opens it: the light goes with the lock.
            Prefab.Signpost(sg3.Transform, "SG3Amber", new Vector3(0, 0.45f, -0.1f), Signal.NotYet, 1.2f, 3f);
            // The tube spirals down 26 m, a little longer than the 4 s before the next map loads, so the ride
            // never ends in the air over the dead zone.
            var path = new Vector3[32];
            var centre = pen + new Vector3(0.1f, 0, 0);
            for (int i = 0; i < path.Length; i++)
            {
                float a = MathF.PI + i * MathF.PI / 4f;
                path[i] = centre + new Vector3(MathF.Cos(a) * 1f, 0.1f - i * 0.27f, MathF.Sin(a) * 1f);
            }
            sl3 = Prefab.SlideRide(m, "SL3", pen + new Vector3(-0.3f, 0, 0), path, speed: 6f, pitch: 40f, endsMap: true, arrow: true);
            sl3.aimPrompt = "MAP3_PROMPT_SLIDE";
            // Its bar across the pen's mouth, facing whoever comes through the gate.
            sl3.Transform.LocalRotation = Rotation.Euler(0, 90f, 0);
            Blocks.Glow(level, "SlideMouth", Funfair.Engine.Rendering.PrimitiveType.Cylinder, centre + new Vector3(0, 0.02f, 0), new Vector3(1.5f, 0.01f, 1.5f), new Color(0.25f, 0.55f, 0.95f));
            Blocks.Sign(level, "SlideSign", Map3Texts.English("MAP3_SLIDE"), pen + new Vector3(-1.1f, 2.6f, 0), Prize.Trim, 0.16f)
                .GameObject.AddComponent<LocalizedLabel>().Key = "MAP3_SLIDE";
        }
    }
}
