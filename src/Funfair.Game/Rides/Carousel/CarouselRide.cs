using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Rides;

/// <summary>The carousel as its prefab built it: the game, its turning deck, its horses and what the map switches.</summary>
public sealed record CarouselRide(HorseCarousel Game, Transform Deck, IReadOnlyList<WoodenHorse> Horses, GameObject CrownBulbs,
    AddParentForPlayer Rider, IReadOnlyList<GameObject> HorseArrows);
