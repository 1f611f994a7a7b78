using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Player;
using Funfair.Game.Puzzles;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>
/// The locker rooms as their builder made them: every object the order of play goes through, by its name in the
/// level design, so tests and walkthroughs reach the map's parts directly.
/// </summary>
public sealed record Map2Layout(MapController Map) : MapLayout(Map)
{
    public RoomBlock Lobby { get; init; } = null!;
    public RoomBlock Corridor { get; init; } = null!;
    public RoomBlock LockerRoom { get; init; } = null!;
    public RoomBlock PoolHall { get; init; } = null!;
    public RoomBlock LoadingBay { get; init; } = null!;
    public Door DO { get; init; } = null!;
    public CartoonCamera CV3 { get; init; } = null!;
    public ShowPopColliderTrigger SPTL { get; init; } = null!;
    public LockPassword KPL { get; init; } = null!;
    public LockPassword KPR { get; init; } = null!;
    /// <summary>The locker door's two wings (their hinges), which the pair swings.</summary>
    public IReadOnlyList<Transform> LD { get; init; } = Array.Empty<Transform>();
    public LockBox LB { get; init; } = null!;
    public PaperSuggest PSA { get; init; } = null!;
    public PaperSuggest PSB { get; init; } = null!;
    public Door WM { get; init; } = null!;
    public Screwdriver TK { get; init; } = null!;
    public CartoonCamera CV2 { get; init; } = null!;
    public Door DF { get; init; } = null!;
    public ShowPopColliderTrigger SPTF { get; init; } = null!;
    public LockPassword KPF { get; init; } = null!;
    public SpawnAgainPlayer CP1 { get; init; } = null!;
    public JoyMovement Joy { get; init; } = null!;
    public ScanCode SC { get; init; } = null!;
    public IReadOnlyList<AddForceObj> Fences { get; init; } = Array.Empty<AddForceObj>();
    public SpawnAgainPlayer CP2 { get; init; } = null!;
    public BoxRotDoor BRD { get; init; } = null!;
    public ElevatorEndGame EL2 { get; init; } = null!;
    public DeadZone DeadZone { get; init; } = null!;
}
