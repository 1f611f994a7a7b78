/*
 * Plays whole pick-up and hand-in sequences in the training room through the scripted player, who
 * walks up to an object and uses it. The tests compare two records of what is carried: the count
 * held by the map controller, and the HUD label, which catches up on a pick only when the flying
 * icon lands.
 */
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Interactive;

public class UseRoadTests
{
    [Fact]
    public void A_key_is_counted_when_its_icon_lands_and_the_safe_takes_it()
    {
        using var room = new TrainingRoom();
        var r = room.Room;
        var hud = room.Game.Screens.gamePlay;
        var map = room.Game.Flow.mapController!;

        room.Player.WalkUpTo(r.Key.GameObject, reach: 2f);
        room.Player.Use(r.Key.GameObject);
        Assert.False(r.Key.GameObject.ActiveSelf, "the key stays in the world once picked");
        // The map counts the key at once while the label still reads 0; the label reaches 1 only
        // after the icon is gone.
        Assert.Equal(1, map.NumberCurrentItems(0));
        Assert.True(hud.itemFly!.GameObject.ActiveInHierarchy, "no icon flies to the slot");
        Assert.Equal("0", hud.m_lstTxtItemsPick[0].Value);
        room.Player.WaitUntil(() => !hud.itemFly.GameObject.ActiveSelf, "the flying icon to land", 2f);
        Assert.Equal("1", hud.m_lstTxtItemsPick[0].Value);

        room.Player.WalkUpTo(r.Safe.GameObject, reach: 2f);
        room.Player.Use(r.Safe.GameObject);
        // Handing in has no icon to wait for: count and label are both back at 0 straight after
        // the use.
        Assert.Equal(0, map.NumberCurrentItems(0));
        Assert.Equal("0", hud.m_lstTxtItemsPick[0].Value);
        room.Player.WaitUntil(() => !r.Safe.GameObject.ActiveSelf, "the safe to open", 3f);
    }

    [Fact]
    public void The_safe_without_a_key_refuses_and_stays_usable()
    {
        using var room = new TrainingRoom();
        var r = room.Room;
        room.Player.WalkUpTo(r.Safe.GameObject, reach: 2f);
        room.Player.Use(r.Safe.GameObject);
        Assert.True(AudioManager.ins.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_WRONG));
        // Keeping the items tag and staying active is what lets the player try again with a key.
        Assert.Equal(PreConstsTag.TAG_ITEMS, r.Safe.GameObject.Tag);
        Assert.True(r.Safe.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_basket_gives_four_balls_once()
    {
        using var room = new TrainingRoom();
        var r = room.Room;
        var hud = room.Game.Screens.gamePlay;
        room.Player.WalkUpTo(r.Basket.GameObject, reach: 2f);
        room.Player.Use(r.Basket.GameObject);
        room.Player.WaitUntil(() => !hud.itemFly!.GameObject.ActiveSelf, "the flying icon to land", 2f);
        // One use adds four to slot 3, not one.
        Assert.Equal(4, MapController.ins.NumberCurrentItems(3));
        Assert.Equal("4", hud.m_lstTxtItemsPick[3].Value);
        // Gives the HUD two frames to refresh its selection before the use button is checked.
        room.Host.Step(2);
        Assert.False(hud.m_selection.m_pickAndReleaseBn!.ActiveSelf, "the empty basket is still offered for use");
    }
}
