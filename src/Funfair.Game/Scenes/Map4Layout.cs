/*
 * Carries the finished carousel map from its builder to code that wants its parts by name.
 * Map4.Build fills it after the room, ride and dinosaur steps have run, then adds the dead zone in
 * a copy made with a with expression. The null! defaults only quiet the compiler, so a property
 * the builder leaves out reads as null, while the lists start empty.
 */
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Rides;

namespace Funfair.Game.Scenes;

/// <summary>
/// The carousel map as its builder made it: every object the order of play goes through, by its name in the
/// level design, so tests and walkthroughs reach the map's parts directly.
/// </summary>
public sealed record Map4Layout(MapController Map) : MapLayout(Map)
{
    public RoomBlock BackLot { get; init; } = null!;
    public RoomBlock PrizeKiosk { get; init; } = null!;
    public RoomBlock Plaza { get; init; } = null!;
    public RoomBlock Hall { get; init; } = null!;
    public RoomBlock FireRoom { get; init; } = null!;
    public Door DK { get; init; } = null!;
    public Rabbit RB4 { get; init; } = null!;
    public PaperSuggest PS4 { get; init; } = null!;
    public ScanCode SG4 { get; init; } = null!;
    public Transform Shutter { get; init; } = null!;
    public TennisBallBasket BK { get; init; } = null!;
    public TennisBall TB1 { get; init; } = null!;
    public TennisBall TB2 { get; init; } = null!;
    public TicketVendingMachine TVM4 { get; init; } = null!;
    public RabbitTicketMachine TVR { get; init; } = null!;
    public Ticket TC { get; init; } = null!;
    public CarouselRide Carousel { get; init; } = null!;
    /// <summary>
    /// Read through Carousel on each access, so there is no second reference to keep in step; it
    /// can only be read once Carousel is set.
    /// </summary>
    public HorseCarousel HC => Carousel.Game;
    /// <summary>
    /// Starts as an empty list, so a loop over it runs zero times when nothing was set.
    /// </summary>
    public IReadOnlyList<BoxBooling> Boxes { get; init; } = Array.Empty<BoxBooling>();
    public GameObject Gallery { get; init; } = null!;
    public Transform TP { get; init; } = null!;
    public SpawnAgainPlayer CP1 { get; init; } = null!;
    public SpawnAgainPlayer CP2 { get; init; } = null!;
    public FireExtinguisher FE { get; init; } = null!;
    public IReadOnlyList<FireOfHorse> Fires { get; init; } = Array.Empty<FireOfHorse>();
    public ControlFireOfHorse CF { get; init; } = null!;
    public GameObject FireGroup { get; init; } = null!;
    public GameObject HD { get; init; } = null!;
    public DinosaurWaitAttack DWA { get; init; } = null!;
    public HorseCrushDinosaur HCD { get; init; } = null!;
    /// <summary>
    /// Set apart from the rest: Map4.Build creates the trigger itself and adds it to the layout the
    /// inner builder returns.
    /// </summary>
    public DeadZone DeadZone { get; init; } = null!;
}
