namespace Funfair.Game.Puzzles;

/// <summary>The four usable parts of one rabbit ticket machine, as its prefab wired them.</summary>
public sealed record RabbitTicketMachine(TicketVendingRabbit Body, TicketVendingRabbit Wiper, TicketVendingRabbit Plus, TicketVendingRabbit Minus);
