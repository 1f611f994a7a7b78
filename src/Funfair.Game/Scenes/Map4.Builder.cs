using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Rides;

namespace Funfair.Game.Scenes;

public static partial class Map4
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

        RoomBlock lot = null!, kiosk = null!, plaza = null!, hall = null!, fireRoom = null!;
        Transform hallLevel = null!, fireLevel = null!;
        Door dk = null!;
        Rabbit rabbit = null!;
        PaperSuggest ps4 = null!;
        ScanCode gate = null!;
        Transform shutter = null!;
        GameObject hallLights = null!, machineLights = null!;
        TennisBallBasket basket = null!;
        TennisBall tb1 = null!, tb2 = null!;
        TicketVendingMachine rideMachine = null!;
        RabbitTicketMachine rabbitMachine = null!;
        Ticket consolation = null!;
        GameObject consolationLight = null!, basketLight = null!;
        CarouselRide carousel = null!;
        readonly List<BoxBooling> boxes = new();
        GameObject gallery = null!;
        Transform tp = null!;
        SpawnAgainPlayer cp1 = null!, cp2 = null!;
        FireExtinguisher extinguisher = null!;
        readonly List<FireOfHorse> fires = new();
        ControlFireOfHorse control = null!;
        GameObject fireGroup = null!, horseAndDinosaur = null!;
        DinosaurWaitAttack dinoWait = null!;
        HorseCrushDinosaur crush = null!;

        public Builder(Transform level, Transform m, MapController map, Plan plan)
        {
            this.level = level;
            this.m = m;
            this.map = map;
            this.plan = plan;
        }

        public Map4Layout Layout() => new(map)
        {
            BackLot = lot, PrizeKiosk = kiosk, Plaza = plaza, Hall = hall, FireRoom = fireRoom, DK = dk, RB4 = rabbit, PS4 = ps4, SG4 = gate,
            Shutter = shutter, BK = basket, TB1 = tb1, TB2 = tb2, TVM4 = rideMachine, TVR = rabbitMachine, TC = consolation, Carousel = carousel,
            Boxes = boxes, Gallery = gallery, TP = tp, CP1 = cp1, CP2 = cp2, FE = extinguisher, Fires = fires, CF = control, FireGroup = fireGroup,
            HD = horseAndDinosaur, DWA = dinoWait, HCD = crush,
        };
    }
}
