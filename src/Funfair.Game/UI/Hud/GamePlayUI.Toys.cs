using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.UI.Hud;

// The toy switch button and the bear tutorial's hold on the look area.
public partial class GamePlayUI
{
    public GameObject? m_btnChangeStuffedAnimal;
    public Image? m_imageChangStuffedAnimal;
    /// <summary>Index 0 the bear's picture, index 1 the rabbit's.</summary>
    public List<Sprite?> m_lstSpriteStuffedAnimal = new();
    /// <summary>The hint shown while the bear tutorial holds the look area.</summary>
    public GameObject? m_popupTutorialUse;

    /// <summary>Shows or hides the toy switch; its picture is the toy that comes out on a press.</summary>
    public void SetActiveBtnStuffedAnimal(bool stage, bool imageBear)
    {
        m_btnChangeStuffedAnimal?.SetActive(stage);
        if (m_imageChangStuffedAnimal != null && m_lstSpriteStuffedAnimal.Count >= 2)
            m_imageChangStuffedAnimal.Sprite = m_lstSpriteStuffedAnimal[imageBear ? 0 : 1];
    }

    public void BtnChangeStuffedAnimal() => Flow.GameController.ins.playerController.ChangeStuffedAnimal();

    /// <summary>
    /// The bear tutorial: with false the look area is held still (the view stays on the bear) and the hint
    /// shows; with true both are given back.
    /// </summary>
    public void TutorialsCamFirst(bool stopCam)
    {
        if (stopCam)
        {
            m_fixedTouchField.GameObject.SetActive(true);
            m_popupTutorialUse?.SetActive(false);
            ShowJoystickAtRest();
            return;
        }
        m_fixedTouchField.GameObject.SetActive(false);
        m_floatingJoystick?.Background?.GameObject.SetActive(false);
        m_popupTutorialUse?.SetActive(true);
        m_floatingJoystick?.ResetInput();
        m_fixedTouchField.ResetField();
    }
}
