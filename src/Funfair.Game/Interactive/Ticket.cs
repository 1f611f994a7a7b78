
namespace Funfair.Game.Interactive;

/// <summary>A ticket: one unit of the map's ticket kind; picking it also switches its activation lists (the next goal lights up). It glows from the start and disappears into its HUD slot when picked.</summary>
public class Ticket : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_PICK_TICKET");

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
        SetActiveListObj();
        GameObject.SetActive(false);
        CanShowPopupRewards(nameReward);
    }
}
