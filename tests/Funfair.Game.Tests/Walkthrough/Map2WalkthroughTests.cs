using System.Numerics;
using Funfair.Engine.Input;
using Key = Funfair.Engine.Input.Key;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.UI.Hud;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Walkthrough;

public class Map2WalkthroughTests
{
    /// <summary>
    /// The locker rooms played with the real controls from the lift lobby, the bear carried in at 35 %: the codes
    /// from the office film, a wrong code, the pair of keypads (one with the number keys), the lock box wrong once
    /// and left by Escape half done, the toolkit, the fuse code, the repair and the scan, Joy's leap and a loss to
    /// Joy, a revive through a rewarded ad at the pool-hall checkpoint, and the run through the fences to the
    /// freight lift until "Map3" loads.
    /// </summary>
    [Fact]
    public void Map2Walkthrough_from_the_lift_lobby_to_the_freight_lift_with_a_loss_to_Joy()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.ContinueToMap(2);
        PlayToTheEnd(game, player);
    }

    /// <summary>This map played from where the player stands at its start until the next map loads; the chapter's walkthrough plays it too.</summary>
    internal static void PlayToTheEnd(GameFixture game, ScriptedPlayer player)
    {
        var map = game.Layout<Map2Layout>();
        var hud = game.Screens.gamePlay;
        var hands = game.Flow.playerController;
        var bear = hands.m_bearPlayer as Bear;
        Assert.NotNull(bear);
        Assert.Equal(35, bear!.m_percentBatteryBear);

        // The office: its door, and the film of the two codes, watched to the end.
        Use(game, player, map.DO.GameObject, standAt: new Vector3(0.1f, 0, 8.4f));
        player.Wait(1.4f);
        Use(game, player, map.CV3.GameObject, standAt: new Vector3(-5.3f, 0, 6.8f));
        player.WaitUntil(() => map.CV3.m_txtMeshP2!.Text == "PASS", "the second code to type out", 9f);
        player.WaitUntil(() => map.CV3.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the film to end", 6f);

        // Before the locker door the phone offers help; a first-timer says no. The red star's keypad: a wrong
        // code first, then the star's code with the number keys.
        WalkTo(game, player, new Vector3(0.2f, 0, 15.4f));
        foreach (int digit in new[] { 2, 7, 4, 8 }) PressDigit(player, map.KPL, digit);
        player.WaitUntil(() => map.KPL.m_textMeshCode!.Text == "WRONG", "the keypad to say WRONG", 2f);
        player.WaitUntil(() => map.KPL.m_textMeshCode!.Text == "----", "the keypad to clear", 3f);
        player.AimAt(Button(map.KPL, 5));
        foreach (var key in new[] { Key.Digit2, Key.Digit7, Key.Keypad4, Key.Digit9 }) player.Tap(key);
        player.WaitUntil(() => map.KPL.m_checkLockCanOpen, "the star's keypad to pass", 3f);
        Assert.Equal(0f, map.LD[0].LocalEulerAngles.Y, 1);

        // The blue moon's keypad by its buttons; the second code opens the locker door.
        player.WalkTo(new Vector3(-0.2f, 0, 15.4f));
        foreach (int digit in new[] { 6, 1, 3, 0 }) PressDigit(player, map.KPR, digit);
        player.WaitUntil(() => map.LD[0].LocalEulerAngles.Y > 90f, "the locker door to swing open", 4f);
        DeclineOffers(game);

        // The hints: the star on the mirror and its note, and the note left in the washing machine's drum, each read
        // until the view comes back from it.
        Use(game, player, map.PSA.GameObject, standAt: new Vector3(-1.4f, 0, 23.6f));
        player.WaitUntil(() => map.PSA.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the mirror's note read", 8f);
        Use(game, player, map.WM.GameObject, standAt: new Vector3(-1.2f, 0, 19.4f));
        player.Wait(1.6f);
        Use(game, player, map.PSB.GameObject, standAt: new Vector3(-0.9f, 0, 19.4f));
        player.WaitUntil(() => map.PSB.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the drum's note read", 8f);

        // The lock box: a wrong order clears the board; half the star, left by Escape; the rest; the toolkit.
        Use(game, player, map.LB.GameObject, standAt: new Vector3(5f, 0, 20.7f));
        var panel = hud.m_lstMiniGameUi.First(p => p.nameGame == PreConstsMiniGameUI.MINIGAME_LOCKBOX).ui;
        player.WaitUntil(() => panel.ActiveInHierarchy, "the lock box panel", 3f);
        foreach (int id in new[] { 1, 2 }) TapPoint(player, map.LB, id);
        Assert.Equal(new[] { 1, 2 }, map.LB.m_numberClicked);
        TapPoint(player, map.LB, 4);
        Assert.Empty(map.LB.m_numberClicked);
        foreach (int id in new[] { 1, 3 }) TapPoint(player, map.LB, id);
        player.Tap(Key.Escape);
        player.WaitUntil(() => !panel.ActiveInHierarchy && map.LB.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the way out of the lock box", 3f);
        Assert.Equal(new[] { 1, 3 }, map.LB.m_numberClicked);
        Use(game, player, map.LB.GameObject, standAt: null);
        player.WaitUntil(() => panel.ActiveInHierarchy, "the lock box panel again", 3f);
        foreach (int id in new[] { 5, 2, 4, 1 }) TapPoint(player, map.LB, id);
        player.WaitUntil(() => !map.LB.GameObject.ActiveSelf, "the lock box to open", 3f);
        player.WaitUntil(() => map.TK.GameObject.ActiveInHierarchy, "the toolkit in the tray", 2f);
        player.Wait(1.6f);
        Use(game, player, map.TK.GameObject, standAt: new Vector3(5f, 0, 20.8f));
        player.WaitUntil(() => hud.m_lstTxtItemsPick[Map2.KindToolkit].Value == "1", "the toolkit in its slot", 4f);

        // The booth's film of the fuse code; the fuse room; the code, and the pool hall lights up.
        Use(game, player, map.CV2.GameObject, standAt: new Vector3(10.2f, 0, 25.8f));
        player.WaitUntil(() => map.CV2.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the fuse film to end", 12f);
        Use(game, player, map.DF.GameObject, standAt: new Vector3(11.8f, 0, 20.4f));
        player.Wait(1.6f);
        WalkTo(game, player, new Vector3(16.7f, 0, 20.5f));
        DeclineOffers(game);
        foreach (int digit in new[] { 5, 0, 8, 3 }) PressDigit(player, map.KPF, digit);
        player.Wait(0.3f);
        DeclineOffers(game);
        player.WaitUntil(() => !map.SC.m_powerOff, "the power to come on", 3f);

        // The scanner: mended with the toolkit, opened, and the bear scanned; the door swings and Joy wakes.
        Use(game, player, map.SC.GameObject, standAt: new Vector3(12.2f, 0, 39.4f));
        player.WaitUntil(() => !map.SC.m_broken && map.SC.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the repair", 5f);
        Assert.Equal("0", hud.m_lstTxtItemsPick[Map2.KindToolkit].Value);
        player.Use(map.SC.GameObject);
        player.WaitUntil(() => map.SC.m_waitScan && map.SC.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the scanner to open", 3f);
        player.Use(map.SC.GameObject);
        player.WaitUntil(() => map.SC.lstAnimMove[0].LocalEulerAngles.Y > 80f, "the scanner door to swing", 6f);
        Assert.Equal(25, bear.m_percentBatteryBear);
        player.WaitUntil(() => map.Joy.m_chaisePlayer, "Joy to give chase", 8f);

        // A first-timer stares at it too long: Joy strikes, and the map is lost.
        player.WaitUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, "Joy's attack", 8f);
        Assert.Contains("LOSE_LEVEL_002", game.Analytics.Events);

        // Revive through a rewarded ad: back at the pool hall's checkpoint facing the open door, Joy back in its pen
        // and already coming, out of reach.
        player.Press(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        player.WaitUntil(() => map.Map.GameObject.ActiveSelf && game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the map to wake after the revive", 5f);
        Assert.True(Vector3.Distance(player.Position, new Vector3(13.5f, 0, 38f)) < 1f, $"revived at {player.Position}");
        Assert.True(map.Joy.m_chaisePlayer);
        Assert.True(Vector3.Distance(map.Joy.Transform.Position, player.Position) > 15f, "revived within Joy's reach");

        // The run: through the scanner door, north, then east zigzagging through the fence gaps while Joy smashes
        // the panels behind, past the checkpoint and through the saloon doors into the loading bay.
        foreach (var (x, z) in new[] { (13.5f, 42f), (13.5f, 47.6f), (16f, 48.5f), (18.2f, 48.5f), (18.2f, 46.5f), (20.8f, 46.5f), (20.8f, 48.5f),
            (23.2f, 48.5f), (23.2f, 46.5f), (25.8f, 46.5f), (25.8f, 48.5f), (28.2f, 48.5f), (28.2f, 46.5f), (30.8f, 46.7f), (32f, 47.5f) })
            player.WalkTo(new Vector3(x, 0, z), within: 0.6f);
        player.Wait(0.6f);
        player.WalkTo(new Vector3(37f, 0, 47.5f));
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);
        Assert.Equal(2, game.Flow.vtSpawnAgain);
        Assert.True(map.BRD.m_canCollider, "the saloon doors never burst open");

        // The freight lift: called, walked into, and Joy gives up the moment the player is in; down to Map 3.
        Use(game, player, map.EL2.GameObject, standAt: null);
        player.Wait(1.6f);
        player.WalkTo(map.LoadingBay.Doorway("EL2").Ahead(1.5f));
        player.WaitUntil(() => !map.Joy.m_chaisePlayer, "Joy to stop at the lift", 2f);
        Assert.True(map.EL2.m_checkCollider);
        game.WaitForMap(3);
        Assert.Equal(2, Funfair.Game.Persistence.PrefsSave.SAVE_LEVEL_GAME);
    }

    static GameObject Button(LockPassword pad, int digit) =>
        pad.m_lstObjNumberPass.First(b => b.GetComponent<NumberPassword>()!.idNumber == digit);

    /// <summary>Aims at a digit button and presses use, as a finger on a touch screen does.</summary>
    static void PressDigit(ScriptedPlayer player, LockPassword pad, int digit)
    {
        // Standing in an offer zone, the phone may ring between two presses; a first-timer turns it down.
        player.DeclineOffers();
        var button = Button(pad, digit);
        player.WaitUntil(() => button.CompareTag(PreConstsTag.TAG_ITEMS), $"the {digit} button to take a press", 3f);
        player.Use(button);
        player.Wait(0.55f);
    }

    static void TapPoint(ScriptedPlayer player, LockBox box, int id)
    {
        var point = box.m_lstPointConnects.First(p => p.idNumber == id);
        player.TapOnScreen(point.Transform.Position);
        player.Wait(0.2f);
    }

    static void Use(GameFixture game, ScriptedPlayer player, GameObject target, Vector3? standAt)
    {
        DeclineOffers(game);
        if (standAt is Vector3 spot) WalkTo(game, player, spot);
        else player.WalkUpTo(target, reach: 2.2f);
        player.Use(target);
        DeclineOffers(game);
    }

    /// <summary>Walks there; an offer zone on the way stops the game with its phone, which a first-timer turns down.</summary>
    static void WalkTo(GameFixture game, ScriptedPlayer player, Vector3 destination)
    {
        for (int tries = 0; ; tries++)
        {
            try
            {
                player.WalkTo(destination);
                return;
            }
            catch (Exception) when (tries < 2 && Time.TimeScale == 0f)
            {
                DeclineOffers(game);
            }
        }
    }

    static void DeclineOffers(GameFixture game) => new ScriptedPlayer(game).DeclineOffers();
}
