using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Player;
using Funfair.Game.Puzzles;
using Funfair.Game.Rides;

namespace Funfair.Game.Scenes;

/// <summary>
/// The bumper-car hall as its builder made it: every object the order of play goes through, by its name in the
/// level design, so tests and walkthroughs reach the map's parts directly.
/// </summary>
public sealed record Map1Layout(MapController Map) : MapLayout(Map)
{
    /// <summary>The rooms as the builder placed them, in the order of play.</summary>
    public IReadOnlyList<RoomBlock> Rooms { get; init; } = Array.Empty<RoomBlock>();
    public Transform Cabin { get; init; } = null!;
    public RotCamMap ElevatorLook { get; init; } = null!;
    public Door D1 { get; init; } = null!;
    public CartoonCamera CV1 { get; init; } = null!;
    public Door PopcornCart { get; init; } = null!;
    public Key Key1 { get; init; } = null!;
    public Door D2 { get; init; } = null!;
    public LockSafe Kennel { get; init; } = null!;
    public Bear Bear { get; init; } = null!;
    public BearTutorialZone BearTutorial { get; init; } = null!;
    public ChargeBear Charger { get; init; } = null!;
    public PaperSuggest PS1 { get; init; } = null!;
    public ScanCode Gate { get; init; } = null!;
    public PaperSuggest PS2 { get; init; } = null!;
    public Ticket Ticket1 { get; init; } = null!;
    public TicketVendingMachine TicketMachine { get; init; } = null!;
    public Door D3 { get; init; } = null!;
    public IReadOnlyList<SteeringWheelCar> Wheels { get; init; } = Array.Empty<SteeringWheelCar>();
    public IReadOnlyList<SteeringWheelCar> Cars { get; init; } = Array.Empty<SteeringWheelCar>();
    public IReadOnlyList<AICar> Rivals { get; init; } = Array.Empty<AICar>();
    public MoveCar PlayerCar { get; init; } = null!;
    public AIDeep Deep { get; init; } = null!;
    public Transform RoadPlate { get; init; } = null!;
    public BoxMoveDeep JumpScare { get; init; } = null!;
    public Crowbar Crowbar { get; init; } = null!;
    public LockElevator FreightLift { get; init; } = null!;
    public ElevatorEndGame ExitElevator { get; init; } = null!;
    public Transform Revive { get; init; } = null!;
    public DeadZone DeadZone { get; init; } = null!;
}
