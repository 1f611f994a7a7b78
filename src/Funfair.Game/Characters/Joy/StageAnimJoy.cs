namespace Funfair.Game.Characters;

/// <summary>The last animation Joy was set to, so the same one is not fired twice in a row.</summary>
public enum StageAnimJoy
{
    None = 0,
    Idle = 1,
    Walk = 2,
    Attack = 3,
}
