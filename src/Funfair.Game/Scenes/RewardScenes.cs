using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

/// <summary>The reward offers as the player sees them: one panel per offer name, and the phone that announces one.</summary>
public static class RewardScenes
{
    /// <summary>What each offer grants, as the text key that says it and the icon that shows it.</summary>
    public static (string Text, string Icon) Grant(string name) => name switch
    {
        PreConstsPopup.GET_1_THE_STEERING_WHEEL => ("OFFER_WHEEL", "steering_wheel"),
        PreConstsPopup.WHACK_THE_WORMS => ("OFFER_WHACK", "hand"),
        PreConstsPopup.PRESS_BUTTONS_IN_ORDER => ("OFFER_REPEAT", "replay"),
        PreConstsPopup.CHECK_THE_RESULT => ("OFFER_CHECK", "check"),
        PreConstsPopup.THE_MAZE_CIRCLE => ("OFFER_MAZE", "ring"),
        PreConstsPopup.THE_BALL_ROLLING => ("OFFER_BALL", "circle"),
        _ => ("OFFER_SPEED", "lightning"),
    };

    /// <summary>Every offer name of the game, in the order of the mission list.</summary>
    public static readonly string[] Names =
    {
        PreConstsPopup.THE_TEDDY_KEY, PreConstsPopup.SEARCH_THE_ROOMS, PreConstsPopup.LOCKER_ROOM, PreConstsPopup.LETS_PLAY_THE_GAME,
        PreConstsPopup.GET_1_THE_STEERING_WHEEL, PreConstsPopup.BUMPER_CAR, PreConstsPopup.WINNER_TASK, PreConstsPopup.THE_BASEMENT,
        PreConstsPopup.BATTERY_CHARGING, PreConstsPopup.ROAD_BLOCKED, PreConstsPopup.THE_MYSTERY_BOX, PreConstsPopup.THE_KEY,
        PreConstsPopup.THE_TOOLKIT, PreConstsPopup.REPAIR_THE_LOCK, PreConstsPopup.TURN_ON_ELECTRIC, PreConstsPopup.UNLOCK_BOTH_2_PASSWORD,
        PreConstsPopup.THE_ELEVATOR, PreConstsPopup.JUMPING_ROOM, PreConstsPopup.WHACK_THE_WORMS, PreConstsPopup.PRESS_BUTTONS_IN_ORDER,
        PreConstsPopup.CHECK_THE_RESULT, PreConstsPopup.THE_MAZE_CIRCLE, PreConstsPopup.THE_BALL_ROLLING,
    };

    /// <summary>The reward popup over a dim, with a hidden panel per offer name, each scaled away until shown.</summary>
    public static ItemRewardsPopup BuildItemRewards(Transform root)
    {
        var rect = Ui.Stretch(root, "ItemRewardsPopup");
        rect.GameObject.SetActive(false);
        var popup = rect.GameObject.AddComponent<ItemRewardsPopup>();
        popup.menuPopup = PopupUI.ItemRewards;
        popup.objectMain = rect;
        Ui.Fill(rect, "Dim", new Color(0, 0, 0, 0.6f));
        popup.m_arrPopupRewards = Names.Select(name => new PopupRewards { namePopup = name, popup = Panel(rect, popup, name) }).ToArray();
        return popup;
    }

    static GameObject Panel(Transform parent, ItemRewardsPopup popup, string name)
    {
        var (text, icon) = Grant(name);
        var panel = Ui.PanelBox(parent, "Popup_" + name, Ui.Center, Vector2.Zero, new Vector2(1100, 660));
        var t = panel.Transform;
        Ui.Label(t, "Offer", "REWARD_OFFER", Ui.Top, new Vector2(0, -70), new Vector2(1000, 60), 40, Ui.Accent);
        var title = Ui.Label(t, "Title", OfferTexts.TitleKey(name), Ui.Top, new Vector2(0, -150), new Vector2(1000, 100), 66, Ui.Gold);
        // A question in some languages runs long: it shrinks to its line rather than running off the panel.
        title.BestFit = true;
        title.BestFitMinSize = 34;
        title.BestFitMaxSize = 66;
        var badge = Ui.Image(t, "IconBack", Ui.Left, new Vector2(220, 10), new Vector2(240, 240), Color.White, SpriteBuilder.Get("button_round"));
        badge.RaycastTarget = false;
        Ui.Image(badge.Transform, "Icon", Ui.Center, Vector2.Zero, new Vector2(150, 150), Color.White, SpriteBuilder.Get(icon)).RaycastTarget = false;
        Ui.Label(t, "Grant", text, Ui.Center, new Vector2(150, 10), new Vector2(640, 220), 46, Ui.Ink, TextAnchor.MiddleLeft);
        Ui.Button(t, "BtnWatch", "WATCH_AD", Ui.Bottom, new Vector2(190, 100), new Vector2(500, 130), popup.RewardsItem, "button_green", "video", 48);
        var decline = Ui.Button(t, "BtnNoThanks", "NO_THANKS", Ui.Bottom, new Vector2(-300, 100), new Vector2(380, 110), popup.Continue, "button_gray", null, 40);
        // Escape declines, as the popup's way out; only while this panel is the one on top.
        Runtime.Current.GetSystem<DesktopBindings>().Press(decline, new InputTrigger[] { Key.Escape }, decline.Click);
        panel.Transform.LocalScale = Vector3.Zero;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The notification's buzz: a quick shake of the phone, on real time since it plays with the game paused.</summary>
    public static void PhoneBuzz(Animator animator)
    {
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        animator.AddState("Idle", new AnimationClip("Idle").Rotate("", (0f, Vector3.Zero)));
        var buzz = new AnimationClip("Buzz").Rotate("",
            (0f, Vector3.Zero), (0.08f, new Vector3(0, 0, 4)), (0.16f, new Vector3(0, 0, -4)), (0.24f, new Vector3(0, 0, 4)),
            (0.32f, new Vector3(0, 0, -4)), (0.4f, new Vector3(0, 0, 3)), (0.5f, new Vector3(0, 0, -2)), (0.6f, Vector3.Zero));
        animator.AddState(PreConstsAnim.ANIM_PHONE_NOTIFICATION, buzz, "Idle");
        animator.AddTrigger(PreConstsAnim.ANIM_PHONE_NOTIFICATION, PreConstsAnim.ANIM_PHONE_NOTIFICATION);
        animator.DefaultState = "Idle";
    }
}
