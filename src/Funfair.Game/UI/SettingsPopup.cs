using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Persistence;

namespace Funfair.Game.UI;

/// <summary>Music and sound switches and the look sensitivity, each kept in the saved settings.</summary>
public class SettingsPopup : UIControl
{
    public Slider? m_sliderSensitivity;
    /// <summary>Shown while music plays.</summary>
    public GameObject? m_objMusic;
    /// <summary>Shown while sound effects play.</summary>
    public GameObject? m_objSound;
    /// <summary>Music is muted.</summary>
    public bool checkOnMusic;
    /// <summary>Sound effects are muted.</summary>
    public bool checkOnSound;

    protected override void OnEnable()
    {
        // The panel was scaled away when it last closed; it opens at full size.
        if (objectMain != null) objectMain.LocalScale = System.Numerics.Vector3.One;
        checkOnMusic = PrefsSave.SAVEVOLUMEMUSIC != 0f;
        m_objMusic?.SetActive(!checkOnMusic);
        checkOnSound = PrefsSave.SAVEVOLUMESOUND != 0f;
        m_objSound?.SetActive(!checkOnSound);
        m_sliderSensitivity?.SetValueWithoutNotify(PrefsSave.SAVESENDITIVITY);
    }

    protected override void Update()
    {
        if (m_sliderSensitivity != null) PrefsSave.SAVESENDITIVITY = m_sliderSensitivity.Value;
    }

    public void SettingsMusic()
    {
        AudioManager.ins.Click();
        checkOnMusic = !checkOnMusic;
        m_objMusic?.SetActive(!checkOnMusic);
        PrefsSave.SAVEVOLUMEMUSIC = checkOnMusic ? 1f : 0f;
        AudioManager.ins.SettingsMusic(checkOnMusic);
    }

    public void SettingsSound()
    {
        AudioManager.ins.Click();
        checkOnSound = !checkOnSound;
        m_objSound?.SetActive(!checkOnSound);
        PrefsSave.SAVEVOLUMESOUND = checkOnSound ? 1f : 0f;
        AudioManager.ins.SettingsSound(checkOnSound);
    }

    public void HideSettings()
    {
        AudioManager.ins.Click();
        if (objectMain == null)
        {
            GameObject.SetActive(false);
            return;
        }
        objectMain.KillTweens();
        objectMain.ScaleTo(0f, 0.3f).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() => GameObject.SetActive(false));
    }

    public void ActiveObj(GameObject _obj, bool _stage) => _obj.SetActive(_stage);
}
