using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Player;

namespace Funfair.Game.UI.Hud;

// The action, drop, use and jump buttons, the joystick's switch, and the jump button's pulse that asks for a jump.
public partial class GamePlayUI
{
    /// <summary>The selection ray the action, drop and use buttons act through.</summary>
    public SelectionRaycast m_selection = null!;
    /// <summary>The jump button's pulse, while a puzzle asks the player to jump.</summary>
    public Sequence? m_sequenceJump;
    public Guid m_uid;
    /// <summary>The HUD-visibility toggle state.</summary>
    public bool m_checkbtnBattat;
    /// <summary>Not used by any operation; kept with the HUD's parts.</summary>
    public GameObject? itemPickUpRight;

    public void BtnUsePlayer() => m_selection.Shooting();

    public void BtnDropPlayer() => m_selection.DropItem();

    public void Jump()
    {
        GameController.ins.playerMovement.Jump();
        if (m_sequenceJump == null || m_canvasGrJump == null) return;
        StopScalingJump();
        m_canvasGrJump.Transform.ScaleTo(1f, 1f);
    }

    /// <summary>The jump button breathes until it is pressed: a puzzle wants the player to jump.</summary>
    public void TutorialsJump()
    {
        if (m_canvasGrJump == null) return;
        if (m_sequenceJump == null)
        {
            m_uid = Guid.NewGuid();
            m_sequenceJump = Tweens.Sequence()
                .Append(m_canvasGrJump.Transform.ScaleTo(1.25f, 1f))
                .SetLoops(-1, LoopType.Yoyo)
                .SetId(m_uid);
        }
        m_sequenceJump.Value.Play();
    }

    public void StopScalingJump()
    {
        Tweens.Kill(m_uid, false);
        m_sequenceJump = null;
    }

    public void SetBlockRayJump(bool stage)
    {
        if (m_canvasGrJump != null) m_canvasGrJump.BlocksRaycasts = stage;
    }

    public void EnableJoyStick()
    {
        if (m_floatingJoystick != null) m_floatingJoystick.Enabled = true;
    }

    public void DisableJoyStick()
    {
        AudioManager.ins.StopOther(PreConstsAudio.AUDIO_STEP);
        if (m_floatingJoystick == null) return;
        m_floatingJoystick.ResetInput();
        m_floatingJoystick.Background?.GameObject.SetActive(false);
        m_floatingJoystick.Enabled = false;
    }

    /// <summary>Hides the screen's main panel on the first press, shows it on the next, and so on.</summary>
    public void ButotnBatTat()
    {
        m_checkbtnBattat = !m_checkbtnBattat;
        objectMain?.GameObject.SetActive(!m_checkbtnBattat);
    }

    public void Hide() => GameObject.SetActive(false);
}
