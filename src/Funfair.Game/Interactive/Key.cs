
namespace Funfair.Game.Interactive;

/// <summary>A key: one unit of the map's key kind; picking it also switches its activation lists (the light that showed where it lay goes out). It glows from the start and disappears into its HUD slot when picked.</summary>
public class Key : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_PICK_KEY");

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
        CanShowPopupRewards(nameReward);
        GameObject.SetActive(false);
    }
}
