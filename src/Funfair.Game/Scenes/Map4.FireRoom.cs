using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Game.Characters;
using Funfair.Game.Interactive;
using Funfair.Game.Scenes.Prefabs;

namespace Funfair.Game.Scenes;

// Under the hall: the service room the carousel falls into, its burning horses, the dinosaur and the way out.
public static partial class Map4
{
    /// <summary>The four fallen horses, 4 to 5 m apart across the room's north half (room-relative x, z).</summary>
    static readonly Vector2[] FireAt = [new(-3f, 2f), new(1.5f, 3.8f), new(5.5f, 1.5f), new(8f, 4.5f)];

    sealed partial class Builder
    {
        /// <summary>9, 10. The fire room, shown by the collapse: where the player lands, the extinguisher, the fires.</summary>
        public void FireRoom()
        {
            fireLevel = Blocks.Empty(level, "FireLevel", Vector3.Zero).Transform;
            // Shown only when the player gets there: its floor comes into the walkable grid with it.
            fireLevel.GameObject.AddComponent<NavObstacle>();
            fireRoom = Blocks.Room(fireLevel, "FireRoom", plan.FireRoom, new Vector3(20f, 5f, 14f), Cellar,
                [new Doorway("DX", Side.East, 3f, 1.6f, 2.4f)]);
            // Nine lights share the room; each fire's glow reaches only the floor and walls around it.
            Blocks.TileForLights(fireRoom.Root, 5f);
            foreach (var x in new[] { -6f, 0f, 6f })
                Prefab.Lamp(fireLevel, "CellarLamp", fireRoom.At(x, 4.6f, 0), Cellar.Lamp, 1.1f, 9f, cord: 0.2f);
            // Behind the exit: a short lit passage, dark until the door opens.
            var exit = fireRoom.Doorway("DX");
            Blocks.Box(fireLevel, "ExitEnd", exit.Ahead(2f) + new Vector3(0, 1.3f, 0), new Vector3(0.2f, 2.6f, 2f), new Color(0.05f, 0.05f, 0.06f));
            Blocks.LocalizedSign(fireLevel, "ExitSign", "MAP4_EXIT", exit.Ahead(-0.2f) + new Vector3(0, 2.75f, 0), new Color(0.3f, 1f, 0.4f), 0.35f);
            // Shown only by the collapse: its floors join the walkable grid when it appears.
            fireLevel.GameObject.AddComponent<Funfair.Engine.Navigation.NavObstacle>();
            fireLevel.GameObject.SetActive(false);

            tp = Blocks.Empty(m, "TP", fireRoom.At(-8.5f, 0.1f, 0), 90f).Transform;
            cp1 = Prefab.Checkpoint(m, "CP1", fireRoom.At(-7.5f, 1f, 0), new Vector3(4f, 2f, 13f), index: 1);
            var bracket = Blocks.Empty(m, "FEBracket", fireRoom.At(-5.5f, 0, -6.7f), 0f).Transform;
            Blocks.Box(fireLevel, "BracketPlate", fireRoom.At(-5.5f, 0.6f, -6.85f), new Vector3(0.5f, 1.2f, 0.08f), new Color(0.8f, 0.1f, 0.08f));
            extinguisher = Prefab.FireExtinguisher(bracket, "FE", Vector3.Zero, arrow: true);
            Prefab.Signpost(fireLevel, "FELight", fireRoom.At(-5.5f, 2f, -6.2f), Signal.Next);

            fireGroup = Blocks.Empty(m, "FIREGROUP", Vector3.Zero);
            control = Blocks.Empty(m, "CF", Vector3.Zero).AddComponent<ControlFireOfHorse>();
            for (int i = 0; i < FireAt.Length; i++)
                fires.Add(Prefab.BurningHorse(fireGroup.Transform, $"FIRE{i + 1}", fireRoom.At(FireAt[i].X, 0, FireAt[i].Y), 30f * i, control));
            var smoke = Blocks.Empty(fireGroup.Transform, "RoomSmoke", fireRoom.At(2f, 3.5f, 2f));
            // Smoke hangs under the ceiling over the whole room, thick enough to read, thin enough to see through.
            // Half as many puffs, each denser, read much the same and cost half: every puff is a quad metres wide
            // blended over a third of the screen, the room's dearest drawing on a software rasterizer.
            var haze = smoke.AddComponent<ParticleEmitter>();
            haze.UsePreset(ParticlePreset.Smoke);
            haze.Shape = ParticleShape.Box;
            haze.BoxSize = new Vector3(17f, 1.2f, 11f);
            haze.MaxParticles = 70;
            haze.EmissionRate = 9f;
            haze.StartLifetime = new FloatRange(5f, 8f);
            haze.StartSpeed = new FloatRange(0.05f, 0.25f);
            haze.StartSize = new FloatRange(1.6f, 3.2f);
            // An old puff has all but faded: grown to the smoke preset's two and a half times, it would spend the
            // most pixels where it shows least.
            haze.SizeOverLife = FloatCurve.Between(0.8f, 1.5f);
            haze.StartColor = new Color(0.22f, 0.2f, 0.2f, 0.6f);
            Blocks.PointLight(smoke.Transform, "FireWash", new Vector3(0, -1f, 0), new Color(1f, 0.4f, 0.1f), 1.4f, 14f);
            fireGroup.SetActive(false);
            control.m_parentFire = fireGroup;
            control.m_lstFireOfHorse = fires;
            control.m_smoke = smoke;
            control.m_camWin = Prefab.SceneCamera(m, "CamFireWin", fireRoom.At(-6f, 2.6f, 1.5f), fireRoom.At(5f, 1.2f, -3.5f));
            control.m_canLose = Prefab.SceneCamera(m, "CamFireLose", fireRoom.At(-4f, 1.8f, -2f), fireRoom.At(1.5f, 1f, 3.8f));
            var blaze = Blocks.Empty(m, "BigBlaze", fireRoom.At(-1f, 0.2f, 1f));
            var flames = blaze.AddComponent<ParticleEmitter>();
            flames.UsePreset(ParticlePreset.Fire);
            flames.StartSize = new FloatRange(1.6f, 2.6f);
            flames.ShapeRadius = 2.5f;
            flames.EmissionRate = 90f;
            Blocks.PointLight(blaze.Transform, "BlazeLight", new Vector3(0, 1.5f, 0), new Color(1f, 0.45f, 0.1f), 4f, 12f);
            blaze.SetActive(false);
            control.m_Fire = blaze;

            var game = carousel.Game;
            game.m_fire = fireGroup;
            game.m_mapUp = hallLevel.GameObject;
            game.m_mapDown = fireLevel.GameObject;
            game.m_posTeleRoomHorseFire = tp;
        }

        /// <summary>11, 12. The dinosaur under the great horse on its ramp, its clock, and the lever that ends the chapter.</summary>
        public void Dinosaur()
        {
            horseAndDinosaur = Blocks.Empty(m, "HD", Vector3.Zero);
            horseAndDinosaur.AddComponent<NavObstacle>();
            crush = Prefab.CrushRamp(horseAndDinosaur.Transform, "Ramp", fireRoom.At(8.5f, 2.2f, -5.5f), fireRoom.At(3.8f, 0, -4.5f),
                fireRoom.At(-1.8f, 0, -6.6f), 0f);
            var dinosaur = Prefab.Dinosaur(horseAndDinosaur.Transform, "Dinosaur", fireRoom.At(3.2f, 0, -2.6f), -120f);
            // With the fires out the room would be dark: work lights come on over the ramp and the beast under it.
            Blocks.PointLight(horseAndDinosaur.Transform, "RampLight", fireRoom.At(6.5f, 4.2f, -3.5f), new Color(1f, 0.85f, 0.65f), 2.6f, 10f);
            Blocks.PointLight(horseAndDinosaur.Transform, "BeastLight", fireRoom.At(1.5f, 3.2f, -0.5f), new Color(0.85f, 0.35f, 0.3f), 2f, 8f);
            crush.m_animdinosaur = dinosaur;
            var landing = fireRoom.At(3.8f, 0, -4.5f);
            crush.m_camWinGame = Prefab.SceneCamera(m, "CamCrush", fireRoom.At(-3.5f, 2.8f, 0.5f), landing + new Vector3(0, 1.2f, 0));
            crush.m_targetDinosaur = Blocks.Empty(m, "CrushCamEnd", fireRoom.At(0.5f, 2f, -1.5f)).Transform;

            var exit = fireRoom.Doorway("DX");
            var door = Prefab.SwingDoor(m, "DX", exit, DoorHinge.Left, DoorSwing.Out, angle: 90f, knob: false, color: new Color(0.4f, 0.42f, 0.45f));
            door.GameObject.Tag = Funfair.Game.Util.PreConstsTag.TAG_UNTAGGED;
            var hinge = door.Transform.Parent!;
            hinge.GameObject.SetActive(false);
            crush.m_doorExitGame = hinge.GameObject;
            crush.lstAnimMove.Add(door.Transform);
            crush.movePosition = MovePosition.ROTATIONY;
            // The lever swings the door as the door itself would open.
            crush.distanceMove = door.distanceMove;
            crush.m_lightDoor = Prefab.Signpost(m, "DXLight", exit.Ahead(-0.5f) + new Vector3(0, 2.6f, 0), Signal.Next);
            crush.m_lightDoor.SetActive(false);
            horseAndDinosaur.SetActive(false);

            // The clock and its attack: a second dinosaur lunges at a camera low by the player's corner.
            var wait = Blocks.Empty(m, "DWA", Vector3.Zero);
            wait.SetActive(false);
            dinoWait = wait.AddComponent<DinosaurWaitAttack>();
            dinoWait.m_timeWaitAttack = 30f;
            var attacker = Prefab.Dinosaur(m, "AttackingDinosaur", fireRoom.At(-3.5f, 0, 3f), -150f);
            attacker.DefaultState = Funfair.Game.Util.PreConstsAnim.ANIM_ATTACK;
            attacker.GameObject.SetActive(false);
            dinoWait.m_dinosaur = attacker.GameObject;
            dinoWait.m_cam = Prefab.SceneCamera(m, "CamDinoAttack", fireRoom.At(-6.5f, 1.5f, -2f), fireRoom.At(-3.5f, 2.6f, 3f));
            crush.m_dinoWaitAttack = wait;

            cp2 = Prefab.Checkpoint(m, "CP2", fireRoom.At(0, 1f, 0), new Vector3(19.5f, 2f, 13.5f), index: 2);
            cp2.GameObject.SetActive(false);
            map.spawnAgains = [map.spawnAgains[0], tp, Blocks.Empty(m, "CP2Point", fireRoom.At(0, 0.1f, 0), 90f).Transform];
            control.m_horseAndDinosaur = horseAndDinosaur;
            control.m_dinoWaitAttack = wait;
            control.objCheckNextSpawnAgain = cp2.GameObject;
        }
    }
}
