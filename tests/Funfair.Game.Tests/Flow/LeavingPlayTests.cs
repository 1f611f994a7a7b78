using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Game.Audio;
using Funfair.Game.Scenes;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Flow;

/// <summary>
/// Leaving a map through Home at awkward moments: whatever the map had under way when the player left (a tutorial
/// holding the view, a scene camera about to take over) does not follow them to the home screen or into the next
/// game.
/// </summary>
public class LeavingPlayTests
{
    /// <summary>The pause popup's Home, pressed as a player who just pressed Escape, and the interstitial closed.</summary>
    static void EscapeAndHome(GameFixture game)
    {
        game.Tap(Key.Escape);
        Assert.True(PopupManager.ins.pausePopup.GameObject.ActiveInHierarchy, "Escape did not pause");
        // The panel pops open in a third of a second; Home is pressed as soon as it is there.
        game.Host.StepSeconds(0.35f);
        game.Click(PopupManager.ins.pausePopup.m_btnHome!);
        if (game.Host.StepUntil(() => game.Ads.Showing != null, 5)) game.CloseAd();
        Assert.True(game.Screens.homeUI.GameObject.ActiveInHierarchy);
    }

    static string? PlayingSound()
    {
        var audio = AudioManager.ins;
        foreach (var sound in audio.sounds)
            if (audio.CheckIfTheSoundIsOn(sound.name)) return sound.name;
        foreach (var source in audio.audioSourceSpeech)
            if (source.IsPlaying) return source.Clip?.Name ?? "speech";
        return null;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HomeDuringTheBearTutorialLeavesTheNextGameWithItsLookAndItsRing(bool continueGame)
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var hud = game.Screens.gamePlay;
        game.Flow.mapController!.PickItem(Map1.KindKey);
        hall.D2.GameObject.SetActive(false);
        game.Teleport(new Vector3(-11.5f, 0f, 3.6f));
        player.LookAt(hall.Kennel.Transform.Position);
        player.WaitUntil(() => hud.m_selection.m_pickAndReleaseBn!.ActiveInHierarchy, "the use button over the padlock", 2f);
        game.Tap(Key.E);
        player.WaitUntil(() => !hall.Kennel.GameObject.ActiveSelf, "the kennel to open", 3f);
        game.Host.StepSeconds(1.5f);
        game.Teleport(new Vector3(-12f, 0f, 4.6f));
        player.WaitUntil(() => hud.m_popupTutorialUse!.ActiveInHierarchy, "the bear tutorial's box", 3f);

        EscapeAndHome(game);
        game.Click(continueGame ? game.Screens.homeUI.m_btnContinue! : game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        Assert.False(hud.m_popupTutorialUse!.ActiveInHierarchy, "the bear's hint is up on a map just started");
        Assert.True(hud.m_fixedTouchField.GameObject.ActiveInHierarchy, "the look area is off on a map just started");
        Assert.True(hud.m_joystick!.Background!.GameObject.ActiveInHierarchy, "the first map's joystick ring is hidden");

        // The lift lands; the player turns to face the corridor's first door, as a new player would.
        player.WaitUntil(() => hud.popupTutorials!.ActiveInHierarchy, "the lift to land and the hint to show", 12f);
        player.Wait(1.2f);
        game.Tap(Key.Escape);
        player.LookAt(hall.D1.Transform.Position);
        Assert.True(hud.m_joystick.Background.GameObject.ActiveInHierarchy, "the first map's joystick ring went with the hint");
    }

    [Fact]
    public void TheBearTutorialGivesTheRingBackWithTheLook()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var hud = game.Screens.gamePlay;
        game.Flow.mapController!.PickItem(Map1.KindKey);
        hall.D2.GameObject.SetActive(false);
        game.Teleport(new Vector3(-11.5f, 0f, 3.6f));
        player.LookAt(hall.Kennel.Transform.Position);
        game.Tap(Key.E);
        player.WaitUntil(() => !hall.Kennel.GameObject.ActiveSelf, "the kennel to open", 3f);
        game.Host.StepSeconds(1.5f);
        game.Teleport(new Vector3(-12f, 0f, 4.6f));
        player.WaitUntil(() => hud.m_popupTutorialUse!.ActiveInHierarchy, "the bear tutorial's box", 3f);
        Assert.False(hud.m_joystick!.Background!.GameObject.ActiveInHierarchy);
        player.WaitUntil(() => hud.m_selection.m_pickAndReleaseBn!.ActiveInHierarchy, "the use button over the bear", 3f);
        game.Tap(Key.E);
        player.WaitUntil(() => game.Flow.playerController.m_bearPlayer == hall.Bear, "the bear in hand", 3f);
        Assert.True(hud.m_fixedTouchField.GameObject.ActiveInHierarchy);
        Assert.True(hud.m_joystick.Background.GameObject.ActiveInHierarchy, "the ring stays hidden after the bear tutorial");
    }

    // Progress is kept a map at a time: the pause popup says so under Home. Once the lift out's doors have shut on
    // the player the map is won, Home on the way down continues on the next map, and the popup says that instead.
    [Theory]
    [InlineData(1.0f, 1)]
    [InlineData(2.4f, 2)]
    [InlineData(5.5f, 2)]
    public void HomeInTheLiftOutContinuesOnTheNextMapOnceItsDoorsHaveShut(float secondsInTheCabin, int mapAfterContinue)
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        hall.ExitElevator.MoveDoor();
        game.Host.StepSeconds(1.6f);
        game.Teleport(hall.ExitElevator.Transform.Position + new Vector3(0.4f, 0.05f, 0));
        game.Host.StepSeconds(secondsInTheCabin);

        game.Tap(Key.Escape);
        var pause = PopupManager.ins.pausePopup;
        Assert.True(pause.GameObject.ActiveInHierarchy, "Escape did not pause in the lift");
        game.Host.StepSeconds(0.35f);
        Assert.True(pause.m_homeNote!.GameObject.ActiveInHierarchy);
        // What it says is what Home will do: start over before the doors shut, go on once they have.
        Assert.Equal(mapAfterContinue == 1 ? "Going home starts this map again from its beginning."
            : "This map is won: going home, Continue goes on to the next.", pause.m_homeNote.Value);
        game.Click(pause.m_btnHome!);
        if (game.Host.StepUntil(() => game.Ads.Showing != null, 5)) game.CloseAd();
        Assert.True(game.Screens.homeUI.GameObject.ActiveInHierarchy);

        game.Click(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(mapAfterContinue);
    }

    [Fact]
    public void EscapeDuringTheBlackLiftFallPausesAndResumeLetsTheFallFinish()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        var hud = game.Screens.gamePlay;
        player.WaitUntil(() => hud.m_panelBlack!.ActiveInHierarchy, "the black of the lift's fall", 3f);
        game.Host.StepSeconds(1f);

        game.Tap(Key.Escape);
        var pause = PopupManager.ins.pausePopup;
        Assert.True(pause.GameObject.ActiveInHierarchy, "Escape did nothing during the lift's fall");
        game.Host.StepSeconds(0.5f);
        game.Click(pause.m_btnResume!);
        player.WaitUntil(() => hud.popupTutorials!.ActiveInHierarchy && !hud.m_panelBlack!.ActiveInHierarchy, "the fall to end and its hint to show", 12f);
    }

    // The fifth wheel seats in half a second, then the view goes to the car for half a second before the ride's
    // music starts: Home in that stretch leaves nothing of the ride playing.
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    [InlineData(1.1f)]
    public void HomeAsTheFifthWheelStartsTheRideLeavesNoSoundPlaying(float secondsAfterTheWheel)
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        Funfair.Game.Tests.Rides.BumperCarSetUp.FitWheels(game, player, hall, leaveLast: 1);
        Funfair.Game.Tests.Rides.BumperCarSetUp.FitNext(game, player, hall, settle: false);
        game.Host.StepSeconds(secondsAfterTheWheel);

        EscapeAndHome(game);
        game.Host.StepSeconds(3f);
        Assert.Null(PlayingSound());
        Assert.False(game.Screens.gamePlay.m_lstMiniGameUi.Any(p => p.ui.ActiveInHierarchy), "a ride panel is up behind the home screen");

        game.ContinueToMap(1);
        game.Host.StepSeconds(4f);
        Assert.False(AudioManager.ins.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_BGGAMEBUMPERCAR), "the ride's music plays in the new game");
    }

    // The last lever swings for a second and a half, then the view goes to the cradle for half a second before the
    // hum starts: Home anywhere in that stretch, or just after, leaves nothing of it playing.
    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.2f)]
    [InlineData(1.7f)]
    [InlineData(2.3f)]
    public void HomeAsTheChargerTakesTheViewLeavesNoSoundPlaying(float secondsAfterTheLastLever)
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var hands = game.Flow.playerController;
        hall.Bear.PickItemNotNumber();
        game.Host.StepSeconds(1.5f);
        game.Teleport(new Vector3(-6.1f, 0f, 6.3f));
        player.Use(hall.Charger.GameObject);
        player.DeclineOffers();
        player.WaitUntil(() => hall.Charger.m_wipers.TrueForAll(w => w.GameObject.CompareTag(PreConstsTag.TAG_ITEMS)), "the levers to turn red", 3f);
        player.Use(hall.Charger.m_wipers[0].GameObject);
        player.Wait(0.6f);
        player.Use(hall.Charger.m_wipers[1].GameObject);
        player.Wait(secondsAfterTheLastLever);

        EscapeAndHome(game);
        game.Host.StepSeconds(3f);
        Assert.Null(PlayingSound());
        Assert.True(AudioManager.ins.sourceBackGround.IsPlaying, "the home music is not playing");

        game.ContinueToMap(1);
        game.Host.StepSeconds(4f);
        Assert.False(AudioManager.ins.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_CHARGEBATTERY), "the charging hum plays in the new game");
        Assert.Same(hands.m_virtualCameraPlayer, game.Flow.m_cameraBrain.ActiveVirtualCamera);
    }
}
