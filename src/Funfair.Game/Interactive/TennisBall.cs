
namespace Funfair.Game.Interactive;

/// <summary>A tennis ball: one unit of the ball kind the carousel game throws. It glows from the start and disappears into its HUD slot when picked.</summary>
public class TennisBall : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_PICK_BALL");

    protected override void Awake()
    {
        base.Awake();
        ShowHighlightEffect();
    }

    public override void ShowHighlightEffect() => base.ShowHighlightEffect();

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override void PickItemsNumber()
    {
        base.PickItemsNumber();
        GameObject.SetActive(false);
        CanShowPopupRewards(nameReward);
    }
}
