using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

// What the object says under the crosshair, and why it refused a use.
public partial class Items
{
    /// <summary>The prompt's text key when the object names its action itself ("Open the cart"); empty takes the kind's own.</summary>
    public string aimPrompt = "";

    /// <summary>How long a refusal stays the object's answer: a press within it is answered again, not swallowed.</summary>
    public const float RefusalSeconds = 1.5f;

    /// <summary>The text key of the last refusal's reason, or empty.</summary>
    public string m_refusalKey = "";
    /// <summary>When the last refusal was, in real seconds since start.</summary>
    public float m_refusedAt = float.NegativeInfinity;

    /// <summary>
    /// What aiming at the object shows now. A kind with more than one step (a machine that first takes the bear,
    /// then a ticket) says the step it is at; the map's own word, where it gave one, names the thing better.
    /// </summary>
    public AimPrompt Prompt()
    {
        var own = AimPromptNow();
        if (aimPrompt.Length > 0 && own.Usable) return AimPrompt.Action(aimPrompt);
        return own;
    }

    /// <summary>The prompt of this kind in its present state; the base names the plain use of its configuration.</summary>
    public virtual AimPrompt AimPromptNow() => statusItem switch
    {
        StatusItem.PICK => AimPrompt.Action("PROMPT_PICK_UP"),
        StatusItem.ANIM when typeDoor == TypeDoor.CANTOPEN => AimPrompt.Says("PROMPT_LOCKED"),
        StatusItem.ANIM => AimPrompt.Action("PROMPT_OPEN"),
        StatusItem.RELEASE => AimPrompt.Action("PROMPT_USE"),
        _ => AimPrompt.None,
    };

    /// <summary>Whether the object refused a use so lately that a press now is answered with the same reason.</summary>
    public bool RefusedRecently => m_refusalKey.Length > 0 && Time.RealtimeSinceStartup - m_refusedAt < RefusalSeconds;

    /// <summary>The use is refused: the wrong buzz, and a notice saying why (<paramref name="reasonKey"/>).</summary>
    public void Refuse(string reasonKey)
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WRONG);
        ShowRefusal(reasonKey);
    }

    /// <summary>The notice of a refusal whose sound has already played (a toy handed back with the buzz).</summary>
    public void ShowRefusal(string reasonKey)
    {
        m_refusalKey = reasonKey;
        m_refusedAt = Time.RealtimeSinceStartup;
        UIManager.ins?.gamePlay?.ShowNotice(reasonKey);
    }

    /// <summary>
    /// Refuses with the reason when the toy this takes is not the one out in the hand; true when it refused. A
    /// player with the rabbit out at a bear's scanner hears why nothing happens.
    /// </summary>
    protected bool RefuseUnlessToyOut(bool rabbit)
    {
        var hands = Flow.GameController.ins.playerController;
        Engine.Behaviour? toy = rabbit ? hands.m_rabbitPlayer : hands.m_bearPlayer;
        if (toy != null && toy.GameObject.ActiveSelf) return false;
        var other = rabbit ? (Engine.Behaviour?)hands.m_bearPlayer : hands.m_rabbitPlayer;
        // A rabbit not found yet cannot be brought out: the player is told there is none, not to switch to it.
        Refuse(toy != null ? (rabbit ? "NOTICE_WANTS_RABBIT" : "NOTICE_WANTS_BEAR")
            : rabbit ? "NOTICE_NO_RABBIT"
            : other != null && other.GameObject.ActiveSelf ? "NOTICE_WANTS_BEAR" : "NOTICE_NO_BEAR");
        return true;
    }

    /// <summary>Refuses a second hand tool while one is held; true when it refused.</summary>
    protected bool RefuseIfHandsFull()
    {
        if (!Flow.GameController.ins.playerController.CheckHoldItem()) return false;
        Refuse("NOTICE_HANDS_FULL");
        return true;
    }

    /// <summary>
    /// Refuses a use that needs a hand tool of kind <typeparamref name="T"/> when the hand holds none, or holds
    /// another tool (a crowbar is not a steering wheel); true when it refused.
    /// </summary>
    protected bool RefuseUnlessHolding<T>(string reasonKey) where T : Items
    {
        if (Flow.GameController.ins.playerController.m_itemHoldPlayer is T) return false;
        Refuse(reasonKey);
        return true;
    }

    /// <summary>A press that came while the object was still busy with its refusal: the same answer again.</summary>
    public void RepeatRefusal()
    {
        if (m_refusalKey.Length == 0) return;
        Refuse(m_refusalKey);
    }
}
