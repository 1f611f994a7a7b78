using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Player;
using Funfair.Game.Puzzles;
using Funfair.Game.Rides;

namespace Funfair.Game.Scenes;

public static partial class Map1
{
    /// <summary>
    /// Builds the map section by section. Level geometry goes under <see cref="level"/>; everything that acts or
    /// is switched goes under the map controller's object (<see cref="m"/>), so a loss stops it and a revive wakes
    /// it again. Objects built in one section and wired in a later one are kept here.
    /// </summary>
    sealed partial class Builder
    {
        readonly Transform level, m;
        readonly MapController map;
        readonly Plan plan;
        readonly List<RoomBlock> rooms = new();

        RoomBlock staffCorridor = null!, hall = null!;
        Transform cabin = null!;
        RotCamMap elevatorLook = null!;
        Door d1 = null!, popcornCart = null!, d2 = null!, d3 = null!;
        CartoonCamera cv1 = null!;
        Key key1 = null!;
        LockSafe kennel = null!;
        Bear bear = null!;
        BearTutorialZone bearTutorial = null!;
        ChargeBear charger = null!;
        PaperSuggest ps1 = null!, ps2 = null!;
        ScanCode gate = null!;
        Ticket ticket1 = null!;
        TicketVendingMachine ticketMachine = null!;
        readonly List<SteeringWheelCar> wheels = new(), cars = new();
        readonly List<AICar> rivals = new();
        MoveCar playerCar = null!;
        AIDeep deep = null!;
        Transform roadPlate = null!;
        BoxMoveDeep jumpScare = null!;
        Crowbar crowbar = null!;
        LockElevator freightLift = null!;
        ElevatorEndGame exitElevator = null!;
        Transform revive = null!;

        public Builder(Transform level, Transform m, MapController map, Plan plan)
        {
            this.level = level;
            this.m = m;
            this.map = map;
            this.plan = plan;
        }

        /// <summary>Notes a room for the layout, which lists the map's rooms for tests and walkthroughs.</summary>
        RoomBlock Keep(RoomBlock room)
        {
            rooms.Add(room);
            return room;
        }

        public Map1Layout Layout() => new(map)
        {
            Rooms = rooms,
            Cabin = cabin, ElevatorLook = elevatorLook, D1 = d1, CV1 = cv1, PopcornCart = popcornCart, Key1 = key1, D2 = d2,
            Kennel = kennel, Bear = bear, BearTutorial = bearTutorial, Charger = charger, PS1 = ps1, Gate = gate, PS2 = ps2,
            Ticket1 = ticket1, TicketMachine = ticketMachine, D3 = d3, Wheels = wheels, Cars = cars, Rivals = rivals,
            PlayerCar = playerCar, Deep = deep, RoadPlate = roadPlate, JumpScare = jumpScare, Crowbar = crowbar,
            FreightLift = freightLift, ExitElevator = exitElevator, Revive = revive,
        };
    }
}
