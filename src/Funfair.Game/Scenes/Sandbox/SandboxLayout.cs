/*
 * Carries the finished training room from SandboxRoom.Build, which fills it once, to code that
 * looks it up on the loaded scene. SandboxStart reads Map to spawn the player and Slots to show
 * the item counters. The members are required and init-only, so a new one stops Build from
 * compiling until it is set there.
 */
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Player;
using Funfair.Game.Puzzles;

namespace Funfair.Game.Scenes.Sandbox;

/// <summary>The training room's parts by name, for tests and for a player's tour.</summary>
public sealed record SandboxLayout(MapController Map) : MapLayout(Map)
{
    /// <summary>
    /// The same transform as the map's spawnPlayer, so moving it moves the map's spawn point too.
    /// </summary>
    public required Transform Spawn { get; init; }
    public required Key Key { get; init; }
    public required Ticket Ticket { get; init; }
    public required Screwdriver Screwdriver { get; init; }
    public required TennisBall TennisBall { get; init; }
    public required TennisBallBasket Basket { get; init; }
    public required LockSafe Safe { get; init; }
    public required Door DoorWithKnob { get; init; }
    public required Door DoorWithoutKnob { get; init; }
    public required Door LockedDoor { get; init; }
    public required Items SlidingDoor { get; init; }
    public required Crowbar Crowbar { get; init; }
    public required FireExtinguisher Extinguisher { get; init; }
    public required PaperSuggest Paper { get; init; }
    public required CartoonCamera FilmViewer { get; init; }
    public required Slide Slide { get; init; }
    public required BoxFlyPlayer Cushion { get; init; }
    public required AddParentForPlayer Platform { get; init; }
    public required RotCamMap CameraZone { get; init; }
    public required BoxRotDoor SaloonDoors { get; init; }
    public required Bear Bear { get; init; }
    public required Rabbit Rabbit { get; init; }
    /// <summary>
    /// The animated curtain, inactive at first; the still cloth it replaces is not listed here.
    /// </summary>
    public required AnimCurtain Curtain { get; init; }
    public required BoxBooling GoldCans { get; init; }
    public required ItemStartInMap Slots { get; init; }
}
