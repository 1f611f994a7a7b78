using System.Collections;
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Persistence;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The rabbit's ticket machine, one class for its three parts: the body where the rabbit sits and spins, the plus
/// and minus buttons that choose how many tickets, and the wiper that sells them at 5 % of the rabbit a ticket.
/// </summary>
public class TicketVendingRabbit : Items
{
    public NameObjInteract nameObjInteract;
    public List<GameObject> m_lstSetTag = new();
    public GameObject? m_lightMachine;
    public Transform? m_transItem;
    public Transform? m_transParentScan;
    public float m_timeRot = 3f;
    public List<GameObject> m_lstArrowBrightPercent = new();
    public List<GameObject> m_lstArrowDarkPercent = new();
    public GameObject? m_ticketTemplate;
    public TicketVendingRabbit? m_ticketMachine;
    public MeshRenderer? m_meshHeadWipers;
    public Transform? m_parentMachine;
    public Transform? m_posSpawnTicket;
    public Transform? m_targetMoveTicket;
    public int m_numberPercent;
    public TicketVendingRabbit? m_Wipers;
    public bool m_btnIncrease;

    /// <summary>Percent of the rabbit's battery one ticket costs.</summary>
    public const int PercentPerTicket = 5;

    /// <summary>The map whose rabbit starts at 20 %: enough for four tickets after nothing else.</summary>
    const int RabbitMapLevel = 3;
    const int RabbitStartPercent = 20;

    static readonly Vector3 DroppedTicketScale = new(1f, 0.016608255f, 0.87356025f);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (nameObjInteract != NameObjInteract.TICKETMACHINE || rabbitControl == null) return;
        // Only a start from the map's beginning gives the rabbit its charge; later checkpoints keep what it has.
        if (PrefsSave.SAVE_LEVEL_GAME == RabbitMapLevel && GameController.ins.vtSpawnAgain == 0)
            rabbitControl.SetPercentRabbit(RabbitStartPercent);
    }

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override void ReleaseItemNotNumber()
    {
        base.ReleaseItemNotNumber();
        switch (nameObjInteract)
        {
            case NameObjInteract.TICKETMACHINE: ReleaseWithRabbit(); break;
            case NameObjInteract.WIPERS: ReleaseWithWipers(); break;
            case NameObjInteract.BUTTONCHANGEPERCENT: ReleaseBtnChangePercent(); break;
        }
    }

    /// <summary>The rabbit shown in the hand goes into the seat; then the buttons and the wiper wake.</summary>
    public void ReleaseWithRabbit()
    {
        GameController.ins.playerController.SetParentRabbitObj(m_transParentScan!, () =>
        {
            CanShowPopupRewards(nameReward);
            GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
            HideArrowTutorials();
            GameController.ins.playerMovement.SetAnimRabbitInPlayer(null, true);
            m_transItem = m_transParentScan!.GetChild(0);
            rabbitControl = m_transItem.GameObject.GetComponent<Rabbit>();
            m_transItem.SetLocaValueTweenTrans(new Vector3(0, 0, 0.0025f), Vector3.Zero, new Vector3(0.07f), 0.5f, () =>
            {
                rabbitControl?.SetAnimRabbit(PreConstsAnim.ANIM_SIT);
                SetTagList(PreConstsTag.TAG_ITEMS);
                m_lightMachine?.SetActive(true);
            });
        });
    }

    /// <summary>The line under the crosshair names what each part takes: the seat the rabbit, the handle a pull, the count buttons a press.</summary>
    public override AimPrompt AimPromptNow() => nameObjInteract switch
    {
        NameObjInteract.TICKETMACHINE => AimPrompt.Action("PROMPT_RABBIT_IN"),
        NameObjInteract.WIPERS => AimPrompt.Action("PROMPT_PULL_LEVER"),
        NameObjInteract.BUTTONCHANGEPERCENT => AimPrompt.Action("PROMPT_PRESS_BUTTON"),
        _ => base.AimPromptNow(),
    };

    public void ReleaseBtnChangePercent() => m_Wipers?.SetPercent(m_btnIncrease);

    public void ReleaseWithWipers()
    {
        var machine = m_ticketMachine!;
        machine.SetTagList(PreConstsTag.TAG_UNTAGGED);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WIPERS);
        void RotRabbitCompleted()
        {
            m_lightMachine?.SetActive(false);
            RotHeadWipersZ(0f, machine.CompletedRotRabbit);
        }
        RotHeadWipersZ(45f, () => machine.RotRabbit(m_numberPercent * PercentPerTicket, () =>
        {
            RotRabbitCompleted();
            StartCoroutine(IESpawnTicket(m_numberPercent));
        }, RotRabbitCompleted));
    }

    /// <summary>The sale: the seat spins the rabbit twice while its battery pays, or it is refused.</summary>
    public void RotRabbit(int _percentReduce, Action? _completedRotTrue, Action? _completedRotFail)
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_ROTBEARTICKETMACHINE);
        m_transParentScan!.LocalRotateTo(new Vector3(0, 360, 0), m_timeRot * 0.5f, RotateMode.FullAngle)
            .SetEase(Ease.Linear).SetLoops(2, LoopType.Restart);
        if (rabbitControl == null)
        {
            _completedRotFail?.Invoke();
            return;
        }
        // A sale the rabbit cannot pay for says why as the rabbit comes back: a buzz alone left a player guessing
        // whether the machine, the count or the toy was wrong.
        rabbitControl.SetupPercentTicketVending(m_timeRot, m_timeRot, _percentReduce, () =>
        {
            GameObject.Tag = PreConstsTag.TAG_ITEMS;
            _completedRotTrue?.Invoke();
        }, () =>
        {
            ShowRefusal(_percentReduce <= 0 ? "NOTICE_CHOOSE_TICKETS" : "NOTICE_RABBIT_CANNOT_PAY");
            _completedRotFail?.Invoke();
        });
    }

    /// <summary>The rabbit back in the hand and the body ready for it again; the wiper waits for the next seating.</summary>
    public void CompletedRotRabbit()
    {
        // A refused sale has already handed the rabbit back with its "Wrong"; a paid one comes back quietly.
        if (rabbitControl != null && rabbitControl.Transform.Parent == m_transParentScan) rabbitControl.SetParentRabbitInPlayer("");
        GameObject.Tag = PreConstsTag.TAG_ITEMS;
    }

    public void RotHeadWipersZ(float _valueZ, Action? _completedRot)
    {
        if (m_meshHeadWipers == null)
        {
            _completedRot?.Invoke();
            return;
        }
        m_meshHeadWipers.Transform.LocalRotateTo(new Vector3(_valueZ, 0, 0), 0.4f).OnComplete(() => _completedRot?.Invoke());
    }

    IEnumerator IESpawnTicket(int _numberTicket)
    {
        for (int i = 0; i < _numberTicket; i++)
        {
            var ticket = GameObject.Instantiate(m_ticketTemplate!);
            var body = ticket.GetComponent<Rigidbody>();
            if (body != null) body.IsKinematic = true;
            var t = ticket.Transform;
            t.SetParent(m_parentMachine);
            t.LocalPosition = m_posSpawnTicket!.LocalPosition;
            t.LocalRotation = Quaternion.Identity;
            t.LocalScale = DroppedTicketScale;
            t.LocalMoveTo(m_targetMoveTicket!.LocalPosition + DropOffset(i), 0.5f).OnComplete(() =>
            {
                if (body != null) body.IsKinematic = false;
            });
            yield return new WaitForSeconds(0.5f);
        }
    }

    /// <summary>
    /// Where on the lip ticket <paramref name="i"/> of a sale leaves the chute: left, right, then a row further out.
    /// Dropped from one spot, the second landed in the first and both trembled there, never at rest to be picked.
    /// </summary>
    public static Vector3 DropOffset(int i) => new((i % 2 == 0 ? -1f : 1f) * 0.22f, 0f, (i / 2 % 2) * 0.28f);

    public void SetPercent(bool _stage)
    {
        if (_stage) SetPercentMachine(m_lstArrowBrightPercent.Count - 1, 1);
        else SetPercentMachine(0, -1);
    }

    public void SetPercentMachine(int _valueOther, int _valueChangePercent)
    {
        if (m_numberPercent == _valueOther)
        {
            AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WRONG);
            return;
        }
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CLICKBUTTON3D);
        m_numberPercent += _valueChangePercent;
        SetActiveListArrow(m_lstArrowBrightPercent, false);
        SetActiveListArrow(m_lstArrowDarkPercent, true);
        m_lstArrowBrightPercent[m_numberPercent].SetActive(true);
        m_lstArrowDarkPercent[m_numberPercent].SetActive(false);
    }

    public static void SetActiveListArrow(List<GameObject> list, bool _stage)
    {
        foreach (var obj in list) obj.SetActive(_stage);
    }

    public void SetTagList(string _nameTag)
    {
        foreach (var obj in m_lstSetTag) obj.Tag = _nameTag;
    }

    public override void Validate(List<string> problems)
    {
        base.Validate(problems);
        switch (nameObjInteract)
        {
            case NameObjInteract.TICKETMACHINE when m_transParentScan == null:
                Problem(problems, "the machine body has no seat for the rabbit");
                break;
            case NameObjInteract.WIPERS when m_ticketMachine == null || m_ticketTemplate == null || m_posSpawnTicket == null || m_targetMoveTicket == null:
                Problem(problems, "the wiper needs its machine, a ticket to drop and where the ticket comes out");
                break;
            case NameObjInteract.WIPERS when m_lstArrowBrightPercent.Count == 0 || m_lstArrowBrightPercent.Count != m_lstArrowDarkPercent.Count:
                Problem(problems, "the wiper's lit and dark count markers must pair up");
                break;
            case NameObjInteract.BUTTONCHANGEPERCENT when m_Wipers == null:
                Problem(problems, "a count button changes no wiper's count");
                break;
        }
    }
}
