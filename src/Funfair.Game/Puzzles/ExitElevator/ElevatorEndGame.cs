using System.Collections;
using Funfair.Engine.Physics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The lift that ends a map: calling it slides its outer doors open; walking in closes the inner doors, and after
/// a short wait the cabin sinks and shakes into black while the next map loads.
/// </summary>
public class ElevatorEndGame : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_CALL_LIFT");

    public ElevatorMap elevatorMap;
    public List<Transform> m_doorElevator = new();
    public GameObject? m_cam;
    public GameObject? m_lightElevator;
    public Transform? m_elevator;
    public float m_timeWaitEnd = 3f;
    public bool m_btnClick;
    public bool m_checkCollider;
    /// <summary>The monster chasing the player on the second map, called off the moment they step in.</summary>
    public JoyMovement? m_joy;

    public override void MoveDoor()
    {
        base.MoveDoor();
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CALLELEVATOR);
        HideArrowTutorials();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PreConstsTag.TAG_PLAYER) || m_btnClick) return;
        ColliderPlayer(() => StartCoroutine(IEStyleEndGame()));
    }

    public void ColliderPlayer(Action _endgameStyle)
    {
        if (m_checkCollider) return;
        m_checkCollider = true;
        _endgameStyle();
    }

    IEnumerator IEStyleEndGame()
    {
        GameController.ins.ChangeCam(m_cam!, false, 0.5f, null);
        Invoke(nameof(HideCam), m_timeWaitEnd + 4f);
        if (elevatorMap == ElevatorMap.MAP2) m_joy?.SetChaisePlayer(false);
        m_lightElevator?.SetActive(true);
        float delay = m_timeWaitEnd > 0f ? m_timeWaitEnd - 1f : m_timeWaitEnd;
        if (m_doorElevator.Count >= 2)
        {
            var left = m_doorElevator[0];
            var right = m_doorElevator[1];
            left.LocalMoveX(left.LocalPosition.X + 0.064f, 1f).SetDelay(delay);
            right.LocalMoveX(right.LocalPosition.X - 0.064f, 1f).SetDelay(delay);
        }
        // The doors start to close on the player: this map is done, whatever happens on the way down.
        yield return new WaitForSeconds(delay);
        GameManager.ins.BankMapWon();
        yield return new WaitForSeconds(m_timeWaitEnd - delay);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_MOVEELEVATOR);
        UIManager.ins.gamePlay.ActivePanelBlack(true);
        var cam = m_cam!.Transform;
        cam.LocalMoveY(cam.LocalPosition.Y - 0.5f, 4f);
        var cabin = m_elevator!;
        cabin.LocalMoveY(cabin.LocalPosition.Y - 0.5f, 4f);
        cabin.ShakeRotation(4f, 4f * Options.GameOptions.ShakeScale, 10, 90f, true).OnComplete(() => GameController.ins.NextNewMap(() =>
        {
            var hud = UIManager.ins.gamePlay;
            hud.ActivePanelBlack(false);
            hud.UpdateItemFirst();
        }));
    }

    public void HideCam() => GameController.ins.ChangeCam(m_cam!, true, 0.5f, null);

    public void ActiveObj(GameObject _obj, bool _stage) => _obj.SetActive(_stage);
}
