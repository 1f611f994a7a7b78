using Funfair.Engine.Input;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;

namespace Funfair.Game.Rides;

/// <summary>The reverse pedal, which also carries the hit counter ("2/4") of the bumper-car game.</summary>
public class CarDashboardDownUI : Behaviour, IBindableControl, IPointerDownHandler, IPointerUpHandler
{
    public Text m_txtCar = null!;
    /// <summary>The rule and the won round, on the same panel as the count.</summary>
    public BumperCarBoard? m_board;
    public bool isDownPressed;

    /// <summary>Left Shift holds the car's reverse push without the pedal (and without its sound).</summary>
    public bool isKeyHeld;

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void Press()
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_BUMPERCARMOVEDOWN);
        isDownPressed = true;
    }

    public void Release()
    {
        AudioManager.ins.StopOther(PreConstsAudio.AUDIO_BUMPERCARMOVEDOWN);
        isDownPressed = false;
    }

    public bool CheckDownCar() => isDownPressed;

    public void CheckNumberCar(int _number)
    {
        m_txtCar.Value = _number + "/4";
        if (_number >= 4) m_board?.ShowWon();
    }

    protected override void OnDisable()
    {
        isKeyHeld = false;
        if (isDownPressed) Release();
    }

    public bool IsVisibleAndInteractable() => GameObject.GetComponent<Image>() is { } image && image.IsVisibleAndInteractable();
}
