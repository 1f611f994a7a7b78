/*
 * Carries references only: the record does no work of its own and passes the map controller on to
 * its base, MapLayout. The constructor asks for nothing but that controller, so whoever creates
 * the layout fills in the rest through an object initializer. After that the init-only properties
 * cannot be pointed at other objects, though the objects themselves can still change during play.
 */
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Player;
using Funfair.Game.Puzzles;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>
/// The game rooms as their builder made them: every object the order of play goes through, by its name in the
/// level design, so tests and walkthroughs reach the map's parts directly.
/// </summary>
public sealed record Map3Layout(MapController Map) : MapLayout(Map)
{
    /// <summary>
    /// The null! default only quiets the compiler: a property left out of the initializer stays
    /// null and fails at its first use, not when the layout is created.
    /// </summary>
    public RoomBlock Foyer { get; init; } = null!;
    public RoomBlock JumpingRoom { get; init; } = null!;
    public RoomBlock PipeRoom { get; init; } = null!;
    public RoomBlock ArcadeHall { get; init; } = null!;
    public RoomBlock PrizeRoom { get; init; } = null!;
    public Door D31 { get; init; } = null!;
    public RotCamMap RCM3 { get; init; } = null!;
    public ShowPopColliderTrigger SptJ { get; init; } = null!;
    public BoxFlyPlayer C1 { get; init; } = null!;
    public GameObject LedgeA { get; init; } = null!;
    public AddParentForPlayer M1 { get; init; } = null!;
    public GameObject IslandB { get; init; } = null!;
    public BoxFlyPlayer C2 { get; init; } = null!;
    public GameObject ExitLedge { get; init; } = null!;
    public GameObject BallPit { get; init; } = null!;
    public SpawnAgainPlayer CP1 { get; init; } = null!;
    public BtnPipePress Rep { get; init; } = null!;
    public BtnPipePress Chk { get; init; } = null!;
    /// <summary>
    /// The lists default to empty instead of null, so a loop over one that was not set simply runs
    /// zero times, while indexing it throws.
    /// </summary>
    public IReadOnlyList<BtnPipePress> PipeButtons { get; init; } = Array.Empty<BtnPipePress>();
    public IReadOnlyList<GameObject> Lamps { get; init; } = Array.Empty<GameObject>();
    public IReadOnlyList<PipeCollider> PipeZones { get; init; } = Array.Empty<PipeCollider>();
    public PaperSuggest PS3 { get; init; } = null!;
    public Door DP { get; init; } = null!;
    public SpawnAgainPlayer CP2 { get; init; } = null!;
    public TicketVendingMachine TVM3 { get; init; } = null!;
    public DeepSmasherMachine WM3 { get; init; } = null!;
    public Ticket T3 { get; init; } = null!;
    public Door DT { get; init; } = null!;
    public ShowPopColliderTrigger SptM { get; init; } = null!;
    public BoxLuckyRabbit LRB { get; init; } = null!;
    public Key K3 { get; init; } = null!;
    public LockSafe SG3 { get; init; } = null!;
    public Slide SL3 { get; init; } = null!;
    public DeadZone DZ3 { get; init; } = null!;
}
