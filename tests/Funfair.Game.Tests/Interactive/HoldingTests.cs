/*
 * Checks what the player's hands accept, show and give back, using the tools and toys of a
 * TrainingRoom. The scripted player walks up to an item and uses it, and the tests then read the
 * slots on playerController, the item's parent and tag, and the buttons of the gameplay screen.
 * The crowbar, the extinguisher and the bear are read from separate slots, so a tool and a toy can
 * be held together. A refusal is recognised by its sound, through Wrong.
 */
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Interactive;

public class HoldingTests
{
    /// <summary>
    /// True only while the refusal sound is playing, so it has to be asked right after the action
    /// that should be refused.
    /// </summary>
    static bool Wrong() => AudioManager.ins.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_WRONG);

    [Fact]
    public void A_second_hand_tool_is_refused_and_the_dropped_one_can_be_picked_again()
    {
        using var room = new TrainingRoom();
        var r = room.Room;
        var hands = room.Game.Flow.playerController;
        // Read before the pick-up, because taking the crowbar moves it under the hand. The drop
        // must bring it back to this parent.
        var rest = r.Crowbar.Transform.Parent!;
        // Shares the crowbar's parent, so finding it still there after the refusal shows that it
        // never went to the hand.
        var spare = Prefab.Crowbar(rest, "SpareCrowbar", new Vector3(0, 0.01f, 0.8f), yaw: 90f);

        room.Player.WalkUpTo(r.Crowbar.GameObject, reach: 2f);
        room.Player.Use(r.Crowbar.GameObject);
        Assert.Same(r.Crowbar, hands.m_itemHoldPlayer);
        Assert.Same(hands.m_transParentItemHold, r.Crowbar.Transform.Parent);
        // A held tool loses its item tag, while the refused spare below keeps it and stays
        // selectable.
        Assert.Equal(PreConstsTag.TAG_UNTAGGED, r.Crowbar.GameObject.Tag);

        room.Host.StepSeconds(0.6f);
        room.Player.Use(spare.GameObject);
        Assert.True(Wrong(), "a second hand tool is taken without a refusal");
        Assert.Same(r.Crowbar, hands.m_itemHoldPlayer);
        Assert.Same(rest, spare.Transform.Parent);
        Assert.Equal(PreConstsTag.TAG_ITEMS, spare.GameObject.Tag);

        // Drop: back under the bench, falling, glowing, selectable.
        room.Player.LookAt(room.Player.Position + new Vector3(0, 4f, -2f));
        room.Player.Press(room.Game.Screens.gamePlay.m_selection.m_dropPlayerBtn!.GetComponent<Button>()!);
        Assert.Null(hands.m_itemHoldPlayer);
        Assert.Same(rest, r.Crowbar.Transform.Parent);
        Assert.Equal(new Vector3(40f), r.Crowbar.Transform.LocalScale);
        // Physics has the crowbar again, so it falls, and its collider is on so that it can be
        // aimed at for the second pick-up.
        Assert.False(r.Crowbar.rb!.IsKinematic);
        Assert.True(r.Crowbar.m_boxCollider!.Enabled);
        Assert.True(r.Crowbar.m_highlightEffect!.Highlighted);
        // Time for the crowbar to land before it is used again.
        room.Host.StepSeconds(1.5f);
        room.Player.Use(r.Crowbar.GameObject);
        Assert.Same(r.Crowbar, hands.m_itemHoldPlayer);
    }

    [Fact]
    public void What_the_player_holds_is_drawn_over_the_world_and_what_they_let_go_of_is_not()
    {
        using var room = new TrainingRoom();
        var r = room.Room;
        var render = Runtime.Current.GetSystem<Funfair.Engine.Rendering.RenderSystem>();
        // The two helpers differ on purpose: in the hand every renderer of the item has to be
        // drawn over the world, and after the drop not a single one may be. Negating the first
        // would let a half-reset item pass.
        bool over(GameObject o) => o.GetComponentsInChildren<Funfair.Engine.Rendering.Renderer>().All(render.IsDrawnOverWorld);
        bool anyOver(GameObject o) => o.GetComponentsInChildren<Funfair.Engine.Rendering.Renderer>().Any(render.IsDrawnOverWorld);
        // The starting state, so that the later checks show a change made by the pick-up.
        Assert.False(anyOver(r.Crowbar.GameObject));

        room.Player.WalkUpTo(r.Crowbar.GameObject, reach: 2f);
        room.Player.Use(r.Crowbar.GameObject);
        room.Host.StepSeconds(0.6f);
        room.Player.WalkUpTo(r.Bear.GameObject, reach: 2f);
        room.Player.Use(r.Bear.GameObject);
        Assert.True(over(r.Crowbar.GameObject), "the crowbar in the hand is drawn with the world");
        Assert.True(over(r.Bear.GameObject), "the bear in the hand is drawn with the world");

        room.Player.LookAt(room.Player.Position + new Vector3(0, 0.5f, 3f));
        room.Player.Press(room.Game.Screens.gamePlay.m_selection.m_dropPlayerBtn!.GetComponent<Button>()!);
        Assert.False(anyOver(r.Crowbar.GameObject), "the crowbar let go of is still drawn over the world");
        // The drop button lets go of the tool only; the bear stays in the hand and is still drawn
        // over the world.
        Assert.True(over(r.Bear.GameObject));
    }

    [Fact]
    public void The_extinguisher_sprays_while_F_is_held_and_stops_at_once()
    {
        using var room = new TrainingRoom();
        var r = room.Room;
        room.Player.WalkUpTo(r.Extinguisher.GameObject, reach: 2f);
        room.Player.Use(r.Extinguisher.GameObject);
        Assert.Same(r.Extinguisher, room.Game.Flow.playerController.itemHoldCanUsePlayer);
        room.Host.Step(2);
        var use = room.Game.Screens.gamePlay.m_selection.m_usePlayerBtn!;
        Assert.True(use.ActiveInHierarchy);

        // PressKey keeps the key down until ReleaseKey, which spraying needs; Tap would press and
        // release between two frames.
        room.Game.Pointer.PressKey(Key.F);
        room.Host.Step(3);
        Assert.True(r.Extinguisher.m_smoke!.ActiveInHierarchy);
        Assert.True(AudioManager.ins.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_SPRAYFIREEXTINGUISHER));
        room.Game.Pointer.ReleaseKey(Key.F);
        // A single frame after the release must be enough to end both the smoke and the sound.
        room.Host.Step();
        Assert.False(r.Extinguisher.m_smoke.ActiveInHierarchy);
        Assert.False(AudioManager.ins.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_SPRAYFIREEXTINGUISHER));
    }

    [Fact]
    public void The_bear_is_not_handed_over_while_the_rabbit_is_out()
    {
        using var room = new TrainingRoom();
        var r = room.Room;
        var hands = room.Game.Flow.playerController;
        var hud = room.Game.Screens.gamePlay;
        room.Player.WalkUpTo(r.Bear.GameObject, reach: 2f);
        room.Player.Use(r.Bear.GameObject);
        room.Host.StepSeconds(0.6f);
        room.Player.Use(r.Rabbit.GameObject);
        // Taking the rabbit brings it out and hides the bear, which is still held: the bear slot
        // is checked again after the refusal.
        Assert.True(r.Rabbit.GameObject.ActiveSelf);
        Assert.False(r.Bear.GameObject.ActiveSelf);
        Assert.True(hud.m_btnChangeStuffedAnimal!.ActiveInHierarchy, "with both toys the switch shows");

        var slot = new GameObject("Slot").Transform;
        bool taken = false;
        // The callback runs only when the bear is really handed over. With the rabbit out, the
        // call plays the refusal sound, leaves taken false and keeps the bear.
        hands.SetParentBearObj(slot, () => taken = true);
        Assert.True(Wrong());
        Assert.False(taken);
        Assert.Same(r.Bear, hands.m_bearPlayer);

        // T swaps the toys, so the same call that was just refused now goes through.
        room.Game.Tap(Key.T);
        Assert.True(r.Bear.GameObject.ActiveSelf);
        Assert.False(r.Rabbit.GameObject.ActiveSelf);
        hands.SetParentBearObj(slot, () => taken = true);
        Assert.True(taken);
        Assert.Same(slot, r.Bear.Transform.Parent);
        Assert.True(r.Rabbit.GameObject.ActiveSelf, "the rabbit comes out when the bear is handed over");
        // With one toy left there is nothing to switch between, so the button goes away.
        Assert.False(hud.m_btnChangeStuffedAnimal.ActiveSelf);
    }
}
