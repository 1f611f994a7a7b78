
namespace Funfair.Game.Interactive;

/// <summary>Analytics event selector of an object; kept in the configuration, nothing reacts to it.</summary>
public enum CheckEvent
{
    NONE = 0,
}
