
namespace Funfair.Game.Persistence;

/// <summary>The settings record of the settings file. It has nothing in it yet: every real setting is a saved key.</summary>
public sealed class SaveSettings
{
}
