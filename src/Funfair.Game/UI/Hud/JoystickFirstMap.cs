using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Persistence;

namespace Funfair.Game.UI.Hud;

/// <summary>
/// The joystick shows its ring from the start only on the first map, where the player learns to walk; on the
/// later maps it appears under the thumb.
/// </summary>
public class JoystickFirstMap : Behaviour
{
    public Joystick? m_joystick;

    protected override void Start() => m_joystick?.Background?.GameObject.SetActive(PrefsSave.SAVE_LEVEL_GAME == 0);
}
