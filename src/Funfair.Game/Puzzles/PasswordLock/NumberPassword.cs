using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Game.Interactive;

namespace Funfair.Game.Puzzles;

/// <summary>One digit button of a keypad: using it types its digit (<see cref="Items.idNumber"/>) and squashes the button.</summary>
public class NumberPassword : Items
{
    public LockPassword? m_lockPassword;

    public override void ReleaseItemNotNumber()
    {
        base.ReleaseItemNotNumber();
        if (m_lockPassword != null) m_lockPassword.OfferAfterEntry(this);
        else CanShowPopupRewards(nameReward);
        // One press teaches the whole keypad: the arrow over it goes for every button at once.
        if (m_lockPassword != null)
            foreach (var button in m_lockPassword.m_lstObjNumberPass) button.GetComponent<Items>()?.HideArrowTutorials();
        m_lockPassword?.PressNumberPass(idNumber);
        var t = Transform;
        var scale = t.LocalScale;
        t.ScaleTo(new Vector3(scale.X, 0.7f, scale.Z), 0.2f).OnComplete(() => t.ScaleTo(new Vector3(scale.X, 1f, scale.Z), 0.2f));
    }

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_PRESS_DIGIT");
}
