using Funfair.Engine;

namespace Funfair.Game.Services;

/// <summary>
/// One ad of the local provider: a made-up game of a small studio with its painted picture, its name, a line
/// that sells it (a text key, so it reads in the player's language) and the colours of its card.
/// </summary>
public sealed record LocalAdCreative(string Title, string TaglineKey, string Picture, Color Backdrop, Color Accent, float Rating);
