using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Characters;
using Funfair.Game.Rides;
using Funfair.Game.Scenes.Prefabs;

namespace Funfair.Game.Scenes;

// The bumper-car game: five cars on the sunken floor, five wheels round the rim, the side step that rings the
// floor while the cars drive, and Deep rising out of its pit to watch.
public static partial class Map1
{
    /// <summary>Where the cars stand at first, from the middle of the car floor.</summary>
    static readonly (string name, Vector3 at, float yaw, Color paint)[] CarSpots =
    {
        ("C1", new Vector3(-7.6f, CarFloorY, 0f), 90f, new Color(0.85f, 0.12f, 0.12f)),
        ("C2", new Vector3(-1f, CarFloorY, 4.5f), 200f, new Color(0.15f, 0.4f, 0.95f)),
        ("C3", new Vector3(5f, CarFloorY, -3.5f), 300f, new Color(0.2f, 0.8f, 0.3f)),
        ("C4", new Vector3(7.5f, CarFloorY, 4f), 250f, new Color(0.95f, 0.8f, 0.15f)),
        ("C5", new Vector3(-2f, CarFloorY, -4.5f), 30f, new Color(0.65f, 0.3f, 0.9f)),
    };

    sealed partial class Builder
    {
        /// <summary>
        /// Filled here with empties under the controller's object; the painted lines that show them
        /// are separate objects under the level.
        /// </summary>
        readonly List<Transform> parkingMarks = new();
        Transform sideStep = null!;
        GameObject carDriveCam = null!, arenaCam = null!, roadCam = null!;

        /// <summary>10, 11. The wheels, the cars, the side step, Deep; driving against the rivals.</summary>
        public void BumperCars()
        {
            var crashes = Blocks.Empty(m, "Crashes", Vector3.Zero).Transform;
            var sparks = GameObject.CreateTemplate("CrashSparks");
            sparks.AddComponent<ParticleEmitter>().UsePreset(ParticlePreset.Hit);
            var area = Blocks.Box(m, "FA", carFloor + new Vector3(0, 0.2f, 0), new Vector3(17f, 0.2f, 11f), Color.White, solid: false);
            var areaRenderer = area.GetComponent<MeshRenderer>()!;
            areaRenderer.Enabled = false;

            // The side step in the car floor's edge, flush with the rim until the game raises it.
            sideStep = Prefab.SideStep(m, "SS", carFloor, CarFloorSize, new Color(0.25f, 0.22f, 0.3f), new Color(1f, 0.75f, 0.2f));

            // Deep's pit beyond the hall's east opening, behind a railing and a grille nothing gets through.
            var pit = hall.Doorway("PitOpening").Ahead(3f);
            Blocks.Pit(level, "DeepPit", pit, new Vector2(6f, 8f), 8f, new Color(0.12f, 0.06f, 0.1f), topY: pit.Y);
            var pitWall = new Color(0.14f, 0.1f, 0.16f);
            Blocks.Wall(level, "PitNorth", pit + new Vector3(3f, -8f, 4f), pit + new Vector3(-3f, -8f, 4f), pitWall, height: 18f);
            Blocks.Wall(level, "PitSouth", pit + new Vector3(-3f, -8f, -4f), pit + new Vector3(3f, -8f, -4f), pitWall, height: 18f);
            Blocks.Wall(level, "PitEast", pit + new Vector3(3f, -8f, -4f), pit + new Vector3(3f, -8f, 4f), pitWall, height: 18f);
            Blocks.Box(level, "PitCeiling", pit + new Vector3(0, 10.1f, 0), new Vector3(6f, 0.2f, 8f), Arena.Ceiling);
            Blocks.Railing(level, "PitRailing", pit + new Vector3(-3f, 0, -4f), pit + new Vector3(-3f, 0, 4f), Arena.Trim, height: 1.2f, guardHeight: 3.6f);
            for (int i = 0; i < 16; i++)
                Blocks.Cylinder(level, $"Grille{i}", pit + new Vector3(-2.9f, 1.2f, -3.75f + i * 0.5f), 0.025f, 2.4f, new Color(0.3f, 0.3f, 0.32f), solid: false);
            Blocks.PointLight(level, "PitGlow", pit + new Vector3(0, -5f, 0), new Color(0.9f, 0.2f, 0.35f), 2.5f, 9f);
            var stage = Blocks.Empty(level, "DeepStage", pit + new Vector3(-5f, 0, 0)).Transform;
            Blocks.Box(stage, "Stage", new Vector3(0.4f, 0.15f, 0), new Vector3(2.4f, 0.3f, 5f), new Color(0.35f, 0.15f, 0.25f));
            Blocks.Box(stage, "Step", new Vector3(-1.1f, 0.075f, 0), new Vector3(0.6f, 0.15f, 3f), new Color(0.35f, 0.15f, 0.25f));

            // The five cars; the red one is the player's, and holds the counts of the whole game.
            var bodies = new List<BumperCarParts>();
            foreach (var (name, at, yaw, paint) in CarSpots)
            {
                var parts = Prefab.BumperCar(m, name, carFloor + at, yaw, paint, crashes, sparks);
                bodies.Add(parts);
                cars.Add(parts.Car);
            }
            var parent = cars[0];
            map.steeringWheelCarParent = parent;
            playerCar = parent.GameObject.AddComponent<MoveCar>();
            playerCar.m_speed = 1.5f;
            playerCar.m_forceCar = 0.8f;
            playerCar.m_audioCrashed = AudioManager.ins?.sourceCarCrash;
            bodies[0].Front.m_moveCar = playerCar;
            bodies[0].Rear.m_moveCar = playerCar;
            // The driver's seat, in front of the car's own pole, looking over the wheel.
            carDriveCam = Prefab.SceneCamera(parent.Transform, "CAMDRIVE", new Vector3(0, 1.95f, -0.55f), new Vector3(0, 0.9f, 5f), fov: 70f);
            deep = Prefab.DeepWorm(m, "DEEP", pit + new Vector3(0, -8f, 0), 90f, parent.Transform);
            for (int i = 1; i < bodies.Count; i++)
            {
                var rival = bodies[i].Car.GameObject.AddComponent<AICar>();
                rival.m_rb = bodies[i].Body;
                // Heavier than the player's car, so the same push drives them at a wander the player can catch.
                bodies[i].Body.Mass = 0.3f;
                rival.m_carParent = parent;
                rival.m_currentTarget = areaRenderer;
                rival.m_arrowCanCollider = bodies[i].Arrow;
                // A wander a little slower than the player's car can drive: the player catches the marked rival,
                // rather than the rivals running into the player.
                rival.m_speedCar = 4.5f;
                rival.m_speedRot = 2f;
                rival.m_forceCar = 0.8f;
                rival.m_audioCrashed = AudioManager.ins?.sourceCarCrash;
                bodies[i].Front.m_aiCar = rival;
                bodies[i].Rear.m_aiCar = rival;
                rivals.Add(rival);
            }

            // The DJ corner in the south-west, the tyre stack beside it and the car-park bay on the south rim.
            var djRail = hall.At(-14.85f, 1.6f, -7f);
            var tyres = hall.At(-13.3f, 0.12f, -11.4f);
            var bay = hall.At(5f, 0, -11f);
            // The wheels, each somewhere a first look round the rim finds it.
            var spots = new (string name, Vector3 at, float yaw, float tilt)[]
            {
                ("W1", stage.TransformPoint(new Vector3(0.2f, 0.32f, -1f)), 0f, 0f),       // on Deep's stage steps
                ("W2", djRail + new Vector3(0.23f, -0.15f, 0), 90f, 90f),                  // hung on the DJ rail
                ("W3", tyres + new Vector3(0, 1.04f, 0), 0f, 0f),                          // on the tyre stack
                ("W4", booth.TransformPoint(new Vector3(-1.1f, 0.06f, 0.05f)), 0f, 0f),    // under the booth counter
                ("W5", bay + new Vector3(0, 0.06f, 0), 30f, 0f),                           // in the car-park bay
            };
            foreach (var (name, at, yaw, tilt) in spots)
            {
                var wheel = Prefab.SteeringWheel(m, name, at, yaw, tilt);
                wheels.Add(wheel);
                var spot = Prefab.Signpost(m, name + "Spot", at + new Vector3(0, 1.6f, 0), Signal.Next, 1.6f, 3.2f);
                spot.SetActive(false);
                wheelSpots.Add(spot);
                // The light over a wheel marks where one still lies; picked up, it has nothing left to show.
                wheel.m_lstSetActiveConditionFalse.Add(spot);
            }
            Blocks.Box(level, "DJRail", djRail, new Vector3(0.1f, 0.08f, 3f), new Color(0.6f, 0.6f, 0.65f));
            Blocks.Box(level, "DJDesk", hall.At(-14.3f, 0.5f, -9.5f), new Vector3(1.2f, 1f, 2f), new Color(0.15f, 0.12f, 0.2f));
            for (int i = 0; i < 4; i++)
                Blocks.Shape(level, $"Tyre{i}", PrimitiveType.Torus, tyres + new Vector3(0, i * 0.24f, 0), new Vector3(0.9f, 0.5f, 0.9f), new Color(0.08f, 0.08f, 0.08f));
            Blocks.Glow(level, "BayLineA", PrimitiveType.Box, bay + new Vector3(-2f, 0.01f, 0), new Vector3(0.1f, 0.02f, 3f), new Color(1f, 1f, 1f));
            Blocks.Glow(level, "BayLineB", PrimitiveType.Box, bay + new Vector3(2f, 0.01f, 0), new Vector3(0.1f, 0.02f, 3f), new Color(1f, 1f, 1f));

            foreach (var car in cars)
            {
                car.m_lstAICar = rivals;
                car.m_lstSteeringWheel = wheels;
                car.m_lstCar = cars;
                car.m_parentCar = parent;
                car.m_carPlayer = parent;
                car.m_moveCar = playerCar;
                car.m_aIDeep = deep;
                car.m_steeringWheelTutorials?.SetActive(false);
            }
            foreach (var wheel in wheels)
            {
                wheel.m_parentCar = parent;
                wheel.m_carPlayer = parent;
                wheel.m_moveCar = playerCar;
                wheel.m_aIDeep = deep;
                wheel.m_lstAICar = rivals;
                wheel.m_lstSteeringWheel = wheels;
                wheel.m_lstCar = cars;
            }
            parent.m_cam = carDriveCam;
            parent.m_camLookTicketMachine = Prefab.SceneCamera(m, "CAMTVM", hall.At(-5f, 2.6f, 6.2f), ticketMachine.Transform.Position + new Vector3(0, 1.3f, 0), fov: 55f);
            parent.m_ticketVendingMachine = ticketMachine.GameObject;
            parent.m_arrowTicketVendingMachine = ticketMachineArrow;
            parent.m_sideStep = sideStep;

            for (int i = 0; i < 5; i++)
                parkingMarks.Add(Blocks.Empty(m, $"P{i + 1}", carFloor + new Vector3(-8f + i * 4f, CarFloorY, 5.5f)).Transform);
            foreach (var mark in parkingMarks)
                Blocks.Glow(level, mark.Name + "Mark", PrimitiveType.Box, mark.Position + new Vector3(0, 0.01f, 0), new Vector3(2.2f, 0.02f, 0.08f), new Color(0.9f, 0.9f, 0.9f));

            arenaCam = Prefab.SceneCamera(m, "CAMARENA", hall.At(-13.5f, 7.5f, -11f), hall.At(2f, 0, 1f), fov: 62f);
            roadCam = Prefab.SceneCamera(m, "CAMROAD", hall.At(3f, 5.5f, -4f), hall.At(13f, 0.5f, 6f), fov: 62f);
            revive = Blocks.Empty(m, "R0", hall.At(-13.5f, 0.1f, 1.8f), 35f).Transform;
            map.spawnAgains = new[] { revive };

            // The ticket machine starts the game: wheels, hints, spots and dome lights on; work lights off.
            var machine = ticketMachine;
            machine.m_lstSteeringWheelCarPick = wheels;
            machine.m_bumperCar = cars.ConvertAll(c => c.Transform);
            machine.m_pointBumperCar = parkingMarks;
            machine.m_aIDeep = deep;
            machine.m_cam = roadCam;
            machine.m_camLookMap = arenaCam;
            machine.m_arrow = ticketMachineArrow;
            foreach (var wheel in wheels) machine.m_lstSetActiveConditionTrue.Add(wheel.GameObject);
            foreach (var car in cars) machine.m_lstSetActiveConditionTrue.Add(car.m_steeringWheelTutorials!);
            machine.m_lstSetActiveConditionTrue.AddRange(wheelSpots);
            machine.m_lstSetActiveConditionTrue.AddRange(domeLights);
            machine.m_lstSetActiveConditionFalse.AddRange(workLights);
            machine.m_lstSetActiveConditionFalse.Add(ticketMachineLight);
            machine.m_lstSetActiveConditionFalse.Add(ticketMachineArrow);
        }
    }
}
