using System.Numerics;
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
        GameObject rampArrows = null!;

        /// <summary>12. The plate in the north-east corner slides away over the ramp head.</summary>
        public void RoadToBasement()
        {
            // The plate lies in the hole in the hall's north-east rim and slides 5.4 m south, into the rim.
            var hole = hall.At(12.5f, 0, 10f);
            roadPlate = Prefab.RoadPlate(m, "RB", hole, ticketMachine);

            // The ramp runs from the hole's south lip down under the hall's north wall to the basement floor; it is
            // steep enough (25°) to pass under the wall with head room.
            var rampColor = Cellar.Floor;
            Blocks.Ramp(level, "Ramp", hole + new Vector3(0, BasementY, 6.2f), hole + new Vector3(0, 0f, -2.4f), 4f, rampColor);
            Blocks.Wall(level, "RampWallWest", hole + new Vector3(-2f, BasementY, -2.4f), hole + new Vector3(-2f, BasementY, 6f), Cellar.Wall, height: 4f);
            Blocks.Wall(level, "RampWallEast", hole + new Vector3(2f, BasementY, 6f), hole + new Vector3(2f, BasementY, -2.4f), Cellar.Wall, height: 4f);
            Blocks.Box(level, "RampRoof", hole + new Vector3(0, 0.1f, 4.5f), new Vector3(4.4f, 0.2f, 3f), Cellar.Ceiling);

            var rampLights = Blocks.Empty(m, "RampLights", Vector3.Zero);
            Prefab.Lamp(rampLights.Transform, "RampLampTop", hole + new Vector3(0, 2.5f, 0), Cellar.Lamp, 2.2f, 9f, cord: 0.5f);
            Prefab.Lamp(rampLights.Transform, "RampLampFoot", hole + new Vector3(0, -1f, 5f), Cellar.Lamp, 1.8f, 8f, cord: 0.2f);
            rampLights.SetActive(false);
            rampArrows = Prefab.FloorArrows(m, "RampArrows", hall.At(9.5f, 0, 2f), hall.At(11.8f, 0, 6.6f));
            rampArrows.SetActive(false);
            ticketMachine.m_lstObjEndTicketVending.Add(rampLights);
            ticketMachine.m_lstObjEndTicketVending.Add(rampArrows);
        }

        /// <summary>13 to 17. The basement: the scare, the crowbar, the freight lift, the landing, the lift out.</summary>
        public void Basement()
        {
            // The ramp comes down into the corridor's west end.
            var corridor = Keep(Blocks.Room(level, "BasementCorridor", plan.BasementCorridor, new Vector3(16f, 3.5f, 2.5f), Cellar, new[]
            {
                new Doorway("Ramp", Side.South, -6f, 4f, 3f),
                new Doorway("Maintenance", Side.South, 1.5f, 1.8f, 2.4f),
                new Doorway("LE1", Side.East, 0f, 2f, 3.2f),
            }));
            Prefab.Lamp(level, "BasementLamp", corridor.At(0.5f, 3.1f, 0), Cellar.Lamp, 1.6f, 9f, cord: 0.2f);
            Prefab.Lamp(level, "BasementLampEast", corridor.At(6.5f, 3.1f, 0), Cellar.Lamp, 1.2f, 7f, cord: 0.2f);

            // The jump scare at the ramp foot: a Deep head 3 m ahead drops into a slot in the floor.
            jumpScare = Blocks.Trigger<BoxMoveDeep>(m, "BMD", corridor.At(-6f, 1f, -0.35f), new Vector3(4f, 2f, 1.2f));
            jumpScare.m_deep = Prefab.DeepHead(m, "DH", corridor.At(-2.7f, 1.9f, 0), -90f);
            jumpScare.m_deep.GameObject.SetActive(false);
            // Down in the corridor the ramp has been found: its arrows in the hall above have nothing left to show.
            var arrows = rampArrows;
            Prefab.PlayerZone(m, "RampFoot", corridor.At(-5f, 1f, 0), new Vector3(6f, 2f, 2.5f), once: true, entered: () => arrows.SetActive(false));
            Blocks.Box(level, "ScareSlot", corridor.At(-2.7f, 0.005f, 0), new Vector3(1.6f, 0.01f, 1.6f), new Color(0.01f, 0.01f, 0.01f), solid: false);

            // The maintenance room, open onto the corridor, and the crowbar on its bench.
            var maintenance = Keep(Blocks.Room(level, "Maintenance", plan.Maintenance, new Vector3(6f, 3.5f, 6f), Cellar, noWall: new[] { Side.North }));
            Prefab.Lamp(level, "MaintenanceLamp", maintenance.At(0, 3f, -0.5f), new Color(1f, 0.9f, 0.7f), 1.4f, 7f, cord: 0.2f);
            Blocks.Box(level, "Workbench", maintenance.At(0, 0.45f, -2.3f), new Vector3(2.4f, 0.9f, 0.9f), new Color(0.4f, 0.3f, 0.2f));
            var benchSpot = Blocks.Empty(m, "CrowbarRest", maintenance.At(0, 0.95f, -2.3f)).Transform;

            crowbar = Prefab.Crowbar(benchSpot, "CROW", Vector3.Zero);
            crowbar.m_arrowTutorials = Prefab.TutorialArrow(m, benchSpot.Position + new Vector3(0, 0.7f, 0));

            // The jammed freight lift in the corridor's east end, pried low down, in front of the cab's plinth, so
            // what is left of the lock is no bar to the jump into the cab once the doors are open.
            var liftDoors = corridor.Doorway("LE1");
            freightLift = Prefab.PryLock(m, "LE1", liftDoors, crowbar);

            // The stuck cab: its floor a metre above the corridor's, its rear door open onto the landing.
            var leafColor = new Color(0.5f, 0.52f, 0.5f);
            var cab = Blocks.Empty(level, "FreightCab", liftDoors.Ahead(1.5f), liftDoors.Yaw - 90f).Transform;
            Blocks.Box(cab, "Plinth", new Vector3(0, 0.5f, 0), new Vector3(3f, 1f, 3f), new Color(0.25f, 0.25f, 0.27f));
            Blocks.Floor(cab, "CabFloor", Vector3.Zero, new Vector2(3f, 3f), 1.0f, new Color(0.35f, 0.33f, 0.3f), 0.05f);
            Blocks.Box(cab, "CabNorth", new Vector3(0, 2.2f, 1.55f), new Vector3(3f, 2.4f, 0.1f), leafColor);
            Blocks.Box(cab, "CabSouth", new Vector3(0, 2.2f, -1.55f), new Vector3(3f, 2.4f, 0.1f), leafColor);
            Blocks.Box(cab, "CabRoof", new Vector3(0, 3.45f, 0), new Vector3(3f, 0.1f, 3.2f), leafColor);
            Blocks.Box(cab, "CabRearNorth", new Vector3(1.5f, 2.2f, 1.05f), new Vector3(0.1f, 2.4f, 0.9f), leafColor);
            Blocks.Box(cab, "CabRearSouth", new Vector3(1.5f, 2.2f, -1.05f), new Vector3(0.1f, 2.4f, 0.9f), leafColor);

            Blocks.PointLight(cab, "CabLamp", new Vector3(0, 3f, 0), new Color(0.6f, 0.8f, 1f), 1.2f, 5f);

            // The upper landing, a metre up, and the lift out on its east side.
            var landing = Keep(Blocks.Room(level, "UpperLanding", plan.UpperLanding, new Vector3(6f, 3.2f, 4f), Cellar, new[]
            {
                new Doorway("Cab", Side.West, 0f, 1.2f, 2.6f),
                new Doorway("EL1", Side.East, 0f, 1.4f, 2.4f),
            }));
            Blocks.Box(level, "LandingBase", landing.At(0, -0.5f, 0), new Vector3(6f, 1f, 4f), Cellar.Wall);
            Prefab.Lamp(level, "LandingLamp", landing.At(0, 2.8f, 0), Cellar.Lamp, 1.3f, 7f, cord: 0.1f);
            Prefab.OfferZone(m, "SPT2", landing.At(-0.5f, 0, 0), Funfair.Game.UI.PreConstsPopup.THE_ELEVATOR, new Vector3(5f, 2.5f, 3.6f));
            exitElevator = Prefab.ExitElevator(m, "EL1", landing.Doorway("EL1"));
        }
    }
}
