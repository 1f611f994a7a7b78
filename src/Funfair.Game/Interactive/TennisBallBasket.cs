using Funfair.Game.Flow;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

/// <summary>A basket of four tennis balls, taken all at once; it stays where it is, empty and no longer usable.</summary>
public class TennisBallBasket : Items
{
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
    }

    public override void PickItemsNumber() => base.PickItemsNumber();
}
