using Funfair.Engine.Input;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;

namespace Funfair.Game.Rides;

/// <summary>The accelerator pedal: held down, the car pushes forward and its motor hums.</summary>
public class CarDashboardUpUI : Behaviour, IBindableControl, IPointerDownHandler, IPointerUpHandler
{
    public bool isUpPressed;

    /// <summary>Space holds the car's push without the pedal (and without its sound).</summary>
    public bool isKeyHeld;

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void Press()
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_BUMPERCARMOVEUP);
        isUpPressed = true;
    }

    public void Release()
    {
        AudioManager.ins.StopOther(PreConstsAudio.AUDIO_BUMPERCARMOVEUP);
        isUpPressed = false;
    }

    public bool CheckUpCar() => isUpPressed;

    // A pedal hidden with its panel lets go, or the motor would hum on after the game.
    protected override void OnDisable()
    {
        isKeyHeld = false;
        if (isUpPressed) Release();
    }

    public bool IsVisibleAndInteractable() => GameObject.GetComponent<Image>() is { } image && image.IsVisibleAndInteractable();
}
