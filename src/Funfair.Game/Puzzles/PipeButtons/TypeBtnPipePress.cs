namespace Funfair.Game.Puzzles;

/// <summary>What a button of the pipe room is.</summary>
public enum TypeBtnPipePress
{
    NONE = 0,
    /// <summary>Shows the sequence of lamps.</summary>
    BTNREPEAT = 1,
    /// <summary>Checks what was entered.</summary>
    BTNCHECK = 2,
    /// <summary>One of the pipe buttons the player enters the sequence on.</summary>
    BTNPIPEPRESS = 3,
}
