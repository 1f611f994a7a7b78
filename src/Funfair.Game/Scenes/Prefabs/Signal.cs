namespace Funfair.Game.Scenes.Prefabs;

/// <summary>What a signposting light tells the player, the same on every map.</summary>
public enum Signal
{
    /// <summary>Green: the next goal.</summary>
    Next,
    /// <summary>Amber: can be used, but not yet.</summary>
    NotYet,
    /// <summary>Red: blocked or dangerous.</summary>
    Blocked,
}
