using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

/// <summary>A basket of four tennis balls, taken all at once; it stands empty and unusable until the carousel fills it again.</summary>
public class TennisBallBasket : Items
{
    /// <summary>The balls seen lying in the basket: gone with the take, back when the carousel fills it again.</summary>
    public List<GameObject> m_lstBalls = new();

    // The basket gives its balls: "throw a ball in" sent a player away from the one place the balls were.
    public override AimPrompt AimPromptNow() => statusItem == StatusItem.RELEASE ? AimPrompt.Action("PROMPT_TAKE_BALLS") : base.AimPromptNow();

    public override void ReleaseItemNumber()
    {
        base.ReleaseItemNumber();
        // Three go straight into the count; the fourth is a normal pick, so the icon flies and the slot shows the total.
        for (int i = 0; i < 3; i++) MapController.ins.PickItem(idNumber);
        PickItemsNumber();
        HideArrowTutorials();
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        foreach (var ball in m_lstBalls) ball.SetActive(false);
    }

    /// <summary>Four balls in the basket again, to be taken as the first four were.</summary>
    public void Refill()
    {
        GameObject.Tag = PreConstsTag.TAG_ITEMS;
        foreach (var ball in m_lstBalls) ball.SetActive(true);
    }

    public override void PickItemsNumber() => base.PickItemsNumber();
}
