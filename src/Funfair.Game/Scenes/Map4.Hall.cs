using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Player;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

// The carousel hall: the basket and the loose balls, the two machines, the carousel, its gallery and curtain.
public static partial class Map4
{
    /// <summary>Where the gallery's five boxes stand along the north wall (x), gold at the ends and in the middle.</summary>
    static readonly float[] BoxAt = [-6f, -3f, 0f, 3f, 6f];

    sealed partial class Builder
    {
        /// <summary>The hall behind the gate, dark until the rabbit opens it; the balls to throw.</summary>
        public void CarouselHall()
        {
            hallLevel = Blocks.Empty(level, "HallLevel", Vector3.Zero).Transform;
            // Hidden by the collapse: its floor leaves the walkable grid, and the fire room's below takes over.
            hallLevel.GameObject.AddComponent<Funfair.Engine.Navigation.NavObstacle>();
            hall = Blocks.Room(hallLevel, "CarouselHall", plan.CarouselHall, new Vector3(30f, 9f, 24f), Hall,
                [new Doorway("SG4", Side.South, 0f, 3.2f, 3f)]);
            // The hall's lights come on with the gate; until then only the night outside shows through it.
            hallLights = Blocks.Empty(m, "HallLights", Vector3.Zero);
            foreach (var (x, z) in new[] { (-10f, -8f), (10f, -8f), (-11f, 2f), (11f, 2f), (-7f, 9f), (7f, 9f) })
                Prefab.Lamp(hallLights.Transform, "HallLamp", hall.At(x, 7.8f, z), Hall.Lamp, 3f, 15f, cord: 0.8f);
            hallLights.SetActive(false);
            Blocks.PointLight(hallLevel, "NightGlow", hall.At(0, 6f, -10f), new Color(0.35f, 0.4f, 0.6f), 0.8f, 10f);

            // The basket on the west wall, and two balls left about: one on a bench, one on the steps.
            basket = Prefab.TennisBallBasket(m, "BK", hall.At(-14.3f, 0, -2f), KindBall, yaw: 90f, arrow: true);
            basketLight = Prefab.Signpost(m, "BKLight", hall.At(-13.6f, 2.4f, -2f), Signal.Next);
            // Flat on the west wall over the basket, for the same reason as the gate's board: turning to the player it ran into the wall.
            Blocks.Plaque(hallLevel, "BallsSign", "MAP4_BALLS", hall.At(-14.85f, 2.2f, -2f), -90f, new Vector2(1.6f, 0.5f),
                new Color(0.8f, 1f, 0.4f), Hall.Wall, size: 0.4f);
            Blocks.Box(hallLevel, "Bench", hall.At(9f, 0.22f, -7f), new Vector3(2f, 0.44f, 0.5f), Hall.Prop);
            tb1 = Prefab.TennisBall(m, "TB1", hall.At(9.4f, 0.44f, -7f), KindBall);
            Blocks.Stairs(hallLevel, "Steps", hall.At(-9f, 0, -6.5f), hall.At(-9f, 0.75f, -4.5f), 1.6f, Hall.Trim);
            tb2 = Prefab.TennisBall(m, "TB2", hall.At(-9f, 0.75f, -4.3f), KindBall);
        }

        /// <summary>6, 7. The bear's ride machine and the rabbit's ticket machine in the south corners.</summary>
        public void RideMachines()
        {
            machineLights = Blocks.Empty(m, "MachineLights", Vector3.Zero);
            rideMachine = Prefab.TicketMachine(m, "TVM4", hall.At(-12.5f, 0, -9.5f), 65f, ConditionTicketVending.HORSECAROUSELMAP4, KindTicket);
            rideMachine.spriteItem = Funfair.Engine.UI.SpriteBuilder.Get("ticket");
            rideMachine.nameReward = PreConstsPopup.LETS_PLAY_THE_GAME;
            rideMachine.m_timeRot = 3f;
            Prefab.Signpost(machineLights.Transform, "TVM4Light", hall.At(-12.5f, 3f, -9.5f), Signal.Next);
            Blocks.LocalizedSign(hallLevel, "RideSign", "MAP4_RIDE", hall.At(-12.5f, 2.7f, -9.5f), new Color(1f, 0.6f, 0.75f), 0.4f);

            rabbitMachine = Prefab.RabbitTicketMachine(m, "TVR", hall.At(12.5f, 0, -9.5f), -65f, rabbit, KindTicket);
            Prefab.Signpost(machineLights.Transform, "TVRLight", hall.At(12.5f, 3.1f, -9.5f), Signal.Next);
            Blocks.LocalizedSign(hallLevel, "TicketsSign", "MAP4_TICKETS", hall.At(12.5f, 2.8f, -9.5f), new Color(0.6f, 0.85f, 1f), 0.4f);
            machineLights.SetActive(false);
            gate.m_lstSetActiveConditionTrue.Add(hallLights);
            gate.m_lstSetActiveConditionTrue.Add(machineLights);

            // The consolation window on the east wall: a ticket waits on its sill after every ride that did not win.
            Blocks.Box(hallLevel, "WindowFrame", hall.At(14.8f, 1.4f, 0), new Vector3(0.3f, 1.6f, 1.6f), Hall.Trim, solid: false);
            Blocks.Box(hallLevel, "Sill", hall.At(14.45f, 0.5f, 0), new Vector3(0.8f, 1f, 1.4f), Hall.Prop);
            consolation = Prefab.Ticket(m, "TC", hall.At(14.45f, 1.01f, 0), KindTicket, yaw: 90f);
            consolation.GameObject.SetActive(false);
            consolationLight = Prefab.Signpost(m, "CWLight", hall.At(13.9f, 2.2f, 0), Signal.Next);
            consolationLight.SetActive(false);
        }

        /// <summary>8. The carousel, the gallery of cans behind the curtain, and the cameras of the ride and its win.</summary>
        public void Carousel()
        {
            var curtainCam = Prefab.SceneCamera(m, "CamLookCurtain", hall.At(0, 3.2f, 1f), hall.At(0, 2.2f, 10.8f), fov: 58f);
            carousel = Prefab.Carousel(m, "HC", hall.At(0, 0, -3f), curtainCam, m, KindBall);
            var game = carousel.Game;
            rideMachine.m_setTagListObject.AddRange(carousel.Horses.Select(h => h.GameObject));
            rideMachine.m_lstArrowHorse.AddRange(carousel.HorseArrows);
            rideMachine.m_lstSetActiveConditionTrue.Add(carousel.CrownBulbs);

            // The gallery: a counter of five boxes of cans along the north wall, a curtain in front of it.
            gallery = Blocks.Empty(hallLevel, "Gallery", hall.At(0, 0, 11f));
            Blocks.Box(gallery.Transform, "Counter", new Vector3(0, 0.5f, 0), new Vector3(15f, 1f, 1.4f), Hall.Prop);
            Blocks.Box(gallery.Transform, "Backboard", new Vector3(0, 2.5f, 0.8f), new Vector3(15f, 5f, 0.2f), new Color(0.15f, 0.3f, 0.2f));
            for (int i = 0; i < BoxAt.Length; i++)
            {
                var stage = i % 2 == 0 ? StageBoxBooling.CANWIN : StageBoxBooling.CANTWIN;
                var box = Prefab.CanBox(m, $"BB{i + 1}", hall.At(BoxAt[i], 1f, 11f), stage, scale: 1.5f);
                boxes.Add(box);
                game.m_boxBoolingCheckWin.Add(box);
                game.m_lstBoxBooling.AddRange(box.m_lstBoxBooling);
                game.m_lstObjPlayAgain.Add(box.m_lstBoxBooling[0].Transform.Parent!.GameObject);
                if (stage == StageBoxBooling.CANWIN) Blocks.PointLight(hallLevel, $"GoldLight{i}", hall.At(BoxAt[i], 3.2f, 10.2f), new Color(1f, 0.8f, 0.35f), 1.6f, 4f);
            }
            var closed = Prefab.Curtain(m, "CurtainClosed", hall.At(0, 5f, 9.7f), width: 16f, height: 5f, increase: true, startWeight: 100f);
            var opening = Prefab.Curtain(m, "CUR", hall.At(0, 5f, 9.7f), width: 16f, height: 5f, increase: false, startWeight: 0f);
            opening.GameObject.SetActive(false);
            game.m_lstCurtainDefault.Add(closed.GameObject);
            game.m_lstCurtainAnim.Add(opening.GameObject);

            // The win: bursts over the front of the deck, a camera that shakes as the carousel tears itself off its
            // axle. Up at the crown they burst inside the roof, out of the win camera's sight: the player read
            // "[Fireworks burst]" over a dark carousel.
            for (int i = 0; i < 3; i++)
            {
                var burst = Blocks.Empty(m, $"Firework{i}", hall.At(-2.5f + i * 2.5f, i == 1 ? 4.8f : 4.2f, i == 1 ? -5.5f : -6f));
                burst.AddComponent<ParticleEmitter>().UsePreset(ParticlePreset.Fireworks);
                burst.SetActive(false);
                game.m_firework.Add(burst);
            }
            var win = Blocks.Empty(m, "CamWinGame", hall.At(0, 4.5f, -11f));
            win.Transform.LocalRotation = Rotation.LookRotation(Vector3.Normalize(hall.At(0, 2.5f, -3f) - hall.At(0, 4.5f, -11f)));
            var lens = Blocks.Empty(win.Transform, "Lens", Vector3.Zero);
            var vcam = lens.AddComponent<Funfair.Engine.Cameras.VirtualCamera>();
            vcam.FieldOfView = 65f;
            vcam.FarClip = 120f;
            vcam.TargetDistance = 7f;
            var shake = win.AddComponent<CameraShake>();
            shake.shake = lens.Transform;
            win.SetActive(false);
            game.m_camWinGame = shake;

            game.m_tennisBallBasket = basket;
            game.m_ticketMachine = rideMachine.GameObject;
            game.m_lstSetActiveConditionTrue.AddRange([consolation.GameObject, consolationLight, basketLight]);
        }
    }
}
