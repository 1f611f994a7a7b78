using Funfair.Engine;

namespace Funfair.Game.Player;

/// <summary>
/// Marks a scene camera that the player watches standing still (a film, a monster's leap or strike): while it
/// draws, walking and jumping wait for the view to come back. Walking on blind through such a scene climbed the
/// furniture in front. A camera the player walks into a place under (a lift's, as its doors close) has none.
/// </summary>
public sealed class HoldsPlayerStill : Behaviour
{
}
