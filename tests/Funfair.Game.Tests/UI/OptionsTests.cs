/*
 * Plays the game headless to check that each option set in the panel, or straight on GameOptions,
 * has its effect in a running map. Most tests start from OnMap or the same steps written out,
 * change an option, step the host and then measure the result: height jumped, camera pitch, font
 * size or caption text. The tests that use the panel reach it through the pause popup or the home
 * screen's settings. GameOptions, KeyMap, PrefsSave and the managers' ins are static, so a test
 * builds its GameFixture before it touches them. Sections are picked by index: 0 sound, 1
 * controls, 2 view, 3 captions.
 */
using System.Numerics;
using Funfair.Engine.Audio;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Options;
using Funfair.Game.Persistence;
using Funfair.Game.UI;
using Funfair.Game.UI.Options;

namespace Funfair.Game.Tests.UI;

/// <summary>The options panel, worked as a player works it, and what each option changes in a map.</summary>
public class OptionsTests
{
    /// <summary>
    /// Ends one second into map 2 with the player able to move. Two games given the same folder
    /// share their saved data, which is how a restart is played; the caller must dispose the game.
    /// </summary>
    static GameFixture OnMap(string? folder = null)
    {
        var game = new GameFixture(folder: folder);
        game.WaitForHome();
        game.ContinueToMap(2);
        game.Host.StepSeconds(1f);
        return game;
    }

    static OptionsPanel Panel(GameFixture game) =>
        game.Screens.Transform.Find("Popups")!.Find("OptionsPanel")!.GameObject.GetComponent<OptionsPanel>()!;

    /// <summary>Escape pauses, the pause popup's gear opens the options on the given tab.</summary>
    static OptionsPanel OpenFromPause(GameFixture game, int section)
    {
        game.Tap(Key.Escape);
        // The popup needs time to come up before its gear can be clicked.
        game.Host.StepSeconds(0.5f);
        var pause = PopupManager.ins.pausePopup;
        game.Click(pause.objectMain!.Find("BtnOptions")!.GameObject.GetComponent<Button>()!);
        var panel = Panel(game);
        Assert.True(panel.GameObject.ActiveInHierarchy);
        game.Click(panel.sections[section].tab);
        return panel;
    }

    /// <summary>
    /// Rows in the controls section are named after the action, such as BindJump. The last argument
    /// picks the button in the row: BtnKeys for keys and mouse, BtnPad for the gamepad.
    /// </summary>
    static Button BindButton(OptionsPanel panel, BoundAction action, string which) =>
        panel.sections[1].content.Transform.Find($"Bind{action}")!.Find(which)!.GameObject.GetComponent<Button>()!;

    /// <summary>
    /// The highest point reached above the starting height, looked at after every frame because a
    /// jump may be over before the time is up. The top begins at the start height, so a fall or
    /// standing still gives 0, never less.
    /// </summary>
    static float Rise(GameFixture game, float seconds)
    {
        float start = game.Flow.playerMovement.Transform.Position.Y, top = start;
        for (int i = 0; i < (int)(seconds / game.Host.FrameTime); i++)
        {
            game.Host.Step();
            top = MathF.Max(top, game.Flow.playerMovement.Transform.Position.Y);
        }
        return top - start;
    }

    /// <summary>
    /// Searches the whole tree depth first, the root included, and returns the first transform with
    /// that name, active or not, or null when there is none.
    /// </summary>
    static Transform? Deep(Transform t, string name)
    {
        if (t.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
            if (Deep(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Needs the options open over the pause popup. It returns once time runs at full speed again,
    /// so movement can be measured straight afterwards.
    /// </summary>
    static void Resume(GameFixture game)
    {
        game.Tap(Key.Escape); // the options close
        Assert.True(PopupManager.ins.pausePopup.GameObject.ActiveSelf);
        game.Tap(Key.Escape); // the pause popup resumes
        game.Host.StepSeconds(0.5f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_rebound_jump_key_jumps_the_old_one_does_not_and_a_restart_keeps_it_with_the_cap()
    {
        // Both games below save into this folder. The first is disposed before the second is
        // built, so the second can know the key only from what was saved.
        using var folder = new TempFolder();
        using (var game = OnMap(folder.Path))
        {
            var panel = OpenFromPause(game, 1);
            game.Click(BindButton(panel, BoundAction.Jump, "BtnKeys"));
            Assert.True(panel.IsCapturing);
            game.Tap(Key.J);
            Assert.False(panel.IsCapturing);
            Resume(game);
            // The press of J that was captured as the new key must not also come through as a jump
            // once the game resumes.
            Assert.InRange(Rise(game, 0.3f), -0.05f, 0.05f);
            game.Tap(Key.Space);
            Assert.InRange(Rise(game, 1f), -0.05f, 0.05f);
            game.Tap(Key.J);
            // The range is wide enough for the jump's height to be tuned, yet far from the 0.05
            // allowed for standing still.
            Assert.InRange(Rise(game, 1f), 1.5f, 3.5f);
        }
        using (var game = OnMap(folder.Path))
        {
            game.Tap(Key.Space);
            Assert.InRange(Rise(game, 1f), -0.05f, 0.05f);
            game.Tap(Key.J);
            Assert.InRange(Rise(game, 1f), 1.5f, 3.5f);
            // The cap on the jump button must show the loaded key, not the default one.
            var cap = Deep(game.Screens.gamePlay.Transform, "BtnJump")!.Find("KeyCap")!.Find("Key")!.GameObject.GetComponent<Text>()!;
            Assert.Equal("J", cap.Value);
        }
    }

    [Fact]
    public void A_key_already_used_is_swapped_and_said_and_escape_cancels_a_wait()
    {
        using var game = OnMap();
        var panel = OpenFromPause(game, 1);
        game.Click(BindButton(panel, BoundAction.Jump, "BtnKeys"));
        // Q belongs to Drop at this point, so Jump takes Q and Drop is handed Jump's old key,
        // Space. No action is left without a key, and the status line names the one that changed.
        game.Tap(Key.Q);
        Assert.Equal((InputTrigger)Key.Q, KeyMap.Get(BoundAction.Jump, KeyMap.MainSlot));
        Assert.Equal((InputTrigger)Key.Space, KeyMap.Get(BoundAction.Drop, KeyMap.MainSlot));
        Assert.Contains("Drop", panel.status.Value);

        // A wait cancelled by Escape changes nothing and leaves the panel open.
        game.Click(BindButton(panel, BoundAction.Use, "BtnPad"));
        // Escape normally closes the panel; during a wait it ends only the wait.
        game.Tap(Key.Escape);
        Assert.False(panel.IsCapturing);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal((InputTrigger)GamepadButton.X, KeyMap.Get(BoundAction.Use, KeyMap.PadSlot));

        // A pad button goes to the pad slot, swapping inside the walking actions too.
        game.Click(BindButton(panel, BoundAction.Use, "BtnPad"));
        game.Pointer.PressGamepadButton(GamepadButton.A);
        // The button is held over two frames so that the waiting panel sees it go down before it
        // is let go.
        game.Host.Step(2);
        game.Pointer.ReleaseGamepadButton(GamepadButton.A);
        Assert.Equal((InputTrigger)GamepadButton.A, KeyMap.Get(BoundAction.Use, KeyMap.PadSlot));
        // A was Jump's pad button, so the swap hands Jump the X that Use had.
        Assert.Equal((InputTrigger)GamepadButton.X, KeyMap.Get(BoundAction.Jump, KeyMap.PadSlot));

        // A mouse button pressed away from the message binds; a click on the message does not.
        game.Click(BindButton(panel, BoundAction.Drop, "BtnKeys"));
        // The click lands on the message itself, so the left button must not be taken as the new
        // binding.
        game.Click(panel.captureBox!.GameObject.GetComponent<Image>()!);
        Assert.True(panel.IsCapturing);
        // The pointer has to leave the message first, or the middle button would count as a click
        // on it.
        game.Pointer.MoveMouse(new Vector2(60, 60));
        game.Pointer.PressMouseButton(MouseButton.Middle);
        game.Host.Step();
        game.Pointer.ReleaseMouseButton(MouseButton.Middle);
        game.Host.Step();
        Assert.False(panel.IsCapturing);
        Assert.Equal((InputTrigger)MouseButton.Middle, KeyMap.Get(BoundAction.Drop, KeyMap.MainSlot));

        // The hints that name keys name the player's.
        KeyMap.Bind(BoundAction.Use, KeyMap.MainSlot, Key.R);
        var tutorial = game.Screens.gamePlay.m_popupTutorialUse!;
        // No frame is stepped before the words are read, so the key's name must be filled in as
        // the hint is switched on.
        tutorial.SetActive(true);
        Assert.Equal("Press R (or click) to pick up the bear", tutorial.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value);
        tutorial.SetActive(false);

        // By now Jump is on Q, and Use is on R and pad A. One reset must bring back the main slot
        // and the pad slot alike.
        game.Click(panel.sections[1].content.Transform.Find("RowReset")!.Find("BtnReset")!.GameObject.GetComponent<Button>()!);
        Assert.Equal((InputTrigger)Key.Space, KeyMap.Get(BoundAction.Jump, KeyMap.MainSlot));
        Assert.Equal((InputTrigger)GamepadButton.X, KeyMap.Get(BoundAction.Use, KeyMap.PadSlot));
        Assert.Equal((InputTrigger)Key.E, KeyMap.Get(BoundAction.Use, KeyMap.MainSlot));
    }

    /// <summary>
    /// The sign turns both cases into one check: a pitch change of -0.8 with invert on becomes -0.8
    /// * -1 = 0.8, which passes the 0.5 limit.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void Invert_look_flips_the_pitch_of_the_mouse(bool invert, float sign)
    {
        using var game = OnMap();
        GameOptions.InvertLook = invert;
        float before = game.Flow.setCamPlayer.tempCamTarget.X;
        game.Pointer.MoveMouse(new Vector2(900, 400));
        // The camera turns while the right button is held. The pointer is put in place before
        // that, so the drag is just the ten moves of 10 pixels below.
        game.Pointer.PressMouseButton(MouseButton.Right);
        for (int i = 0; i < 10; i++)
        {
            game.Pointer.MoveMouseBy(new Vector2(0f, -10f)); // the mouse pulled towards the player: look down
            game.Host.Step();
        }
        game.Pointer.ReleaseMouseButton(MouseButton.Right);
        float pitch = game.Flow.setCamPlayer.tempCamTarget.X - before;
        Assert.True(pitch * sign > 0.5f, $"pitch moved {pitch}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_shake_off_a_shake_moves_nothing(bool shake)
    {
        using var game = OnMap();
        GameOptions.CameraShake = shake;
        var eye = game.Flow.setCamPlayer.playerVirCam!.Transform;
        game.Flow.setCamPlayer.ShakeCam(true, 1f, 5f);
        float moved = 0f;
        // Keeps the largest offset of the 30 frames, since a shake swings back through the middle
        // and the last frame alone could read near zero.
        for (int i = 0; i < 30; i++)
        {
            game.Host.Step();
            moved = MathF.Max(moved, eye.LocalPosition.Length());
        }
        // With shake off the comparison is exact: the eye may not leave its origin in any frame.
        if (shake) Assert.True(moved > 0.1f, $"moved {moved}");
        else Assert.Equal(0f, moved);
    }

    [Fact]
    public void The_field_of_view_slider_reaches_the_camera_the_view_is_drawn_from()
    {
        using var game = OnMap();
        var panel = OpenFromPause(game, 2);
        var slider = (SliderRow)panel.sections[2].rows[0];
        Assert.Equal(GameOptions.DefaultFieldOfView, slider.Slider.Value);
        panel.Side(1); // on the tabs: into the rows
        // The first call only moved from the tabs to the rows, so these twenty are the ones that
        // move the slider, up to 82.
        for (int i = 0; i < 20; i++) panel.Side(1);
        Assert.Equal(82f, GameOptions.FieldOfView);
        Resume(game);
        // Reads the main camera after the game has resumed, to show that the value gets past the
        // stored option to what is drawn.
        Assert.Equal(82f, Camera.Main!.FieldOfView, 1);
    }

    [Fact]
    public void A_caption_shows_for_a_meaningful_sound_only_while_captions_are_on()
    {
        using var game = OnMap();
        var bar = game.Screens.Transform.Find("Captions")!.GameObject.GetComponent<CaptionBar>()!;
        var line = bar.lines[0];
        Assert.False(GameOptions.Captions);
        // The same sound is used again below, so the only difference between no caption and a
        // caption is the option.
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WRONG);
        game.Host.Step();
        Assert.False(line.GameObject.ActiveInHierarchy);

        GameOptions.Captions = true;
        // Footsteps stay without a caption even when captions are on.
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_STEP);
        game.Host.Step();
        Assert.False(line.GameObject.ActiveInHierarchy);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WRONG);
        game.Host.Step();
        Assert.True(line.GameObject.ActiveInHierarchy);
        Assert.Equal("[Wrong buzz]", line.Value);
        // The extra 0.2 s carries the clock just past the time a line stays up.
        game.Host.StepSeconds(CaptionBar.ShowSeconds + 0.2f);
        Assert.False(line.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Without_a_sound_device_captions_start_on_and_the_options_say_why()
    {
        using var game = new GameFixture();
        // Set before the home screen is reached, because captions have to be on by the time the
        // player gets there.
        game.Host.Runtime.GetSystem<AudioSystem>().DeviceFailed = true;
        game.WaitForHome();
        Assert.True(GameOptions.Captions);
        game.Screens.homeUI.ShowSettings();
        game.Host.StepSeconds(0.5f);
        game.Click(PopupManager.ins.settingsPopup.objectMain!.Find("BtnOptions")!.GameObject.GetComponent<Button>()!);
        var panel = Panel(game);
        game.Click(panel.sections[3].tab);
        Assert.True(panel.sections[3].content.Transform.Find("NoAudio")!.GameObject.ActiveInHierarchy);
        // Turned off by the player, they stay off.
        GameOptions.Captions = false;
        Assert.False(GameOptions.Captions);
    }

    [Fact]
    public void Volume_zero_mute_and_unmute_leave_the_mute_keys_as_the_switches_set_them()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        var music = AudioManager.ins.sourceBackGround;
        // Volume and mute are kept apart: at volume zero the source is silent but not muted, and
        // the saved switch does not change.
        GameOptions.MusicVolume = 0f;
        Assert.Equal(0f, music.VolumeScale);
        Assert.False(music.Mute);
        // Despite its name this value holds the mute switch, not a loudness: 0 is unmuted and 1 is
        // muted, as the clicks below show.
        Assert.Equal(0f, PrefsSave.SAVEVOLUMEMUSIC);

        var settings = PopupManager.ins.settingsPopup;
        game.Screens.homeUI.ShowSettings();
        game.Host.Step();
        // The button sits on the parent of m_objMusic.
        var musicButton = settings.m_objMusic!.Transform.Parent!.GameObject.GetComponent<Button>()!;
        GameOptions.MusicVolume = 0.4f;
        game.Click(musicButton);
        Assert.Equal(1f, PrefsSave.SAVEVOLUMEMUSIC);
        Assert.True(music.Mute);
        game.Click(musicButton);
        Assert.Equal(0f, PrefsSave.SAVEVOLUMEMUSIC);
        Assert.False(music.Mute);
        // Unmuting gives back the 0.4 set before the mute, so muting must not overwrite the
        // volume.
        Assert.Equal(0.4f, music.VolumeScale, 3);
    }
}

/// <summary>Large text makes the game screen's words larger, and at 1280x720 no word is drawn under 12 pixels.</summary>
public class TextSizeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_HUD_text_is_under_12_pixels_and_large_text_is_larger(bool large)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        game.Host.StepSeconds(1f);
        var hud = game.Screens.gamePlay;
        var texts = hud.GameObject.GetComponentsInChildren<Text>(true);
        // Sizes are noted before the option changes, since growth is judged for each text against
        // its own earlier size.
        var before = texts.ToDictionary(t => t, t => t.FontSize);
        GameOptions.LargeText = large;
        game.Host.Step(2);
        // The layout is 1080 units high, so at 720 pixels one unit is two thirds of a pixel, and a
        // text needs a resolved size of at least 18 units to reach 12 pixels.
        float pixelsPerUnit = 720f / 1080f;
        foreach (var text in texts)
        {
            // A blank text draws no letters, so its size does not matter.
            if (text.Value.Trim().Length == 0) continue;
            Assert.True(text.ResolvedFontSize * pixelsPerUnit >= 12f, $"{text.Name} \"{text.Value}\" is drawn at {text.ResolvedFontSize * pixelsPerUnit:0.#} px");
            if (large) Assert.True(text.FontSize > before[text], $"{text.Name} did not grow");
            else Assert.Equal(before[text], text.FontSize);
        }
    }
}

/// <summary>A caption points where its sound comes from when that is out of sight.</summary>
public class CaptionDirectionTests
{
    /// <summary>
    /// The numbers are steps right, up and forward from the eye. A monster at (-8, 0, 0.5) is
    /// slightly in front but almost straight to the left, outside the view, so the arrow points
    /// left; at (0, 0, 8) it is in plain sight and gets no arrow.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 8f, "[A monster roars]")]
    [InlineData(-8f, 0f, 0.5f, "← [A monster roars]")]
    [InlineData(8f, 0f, 0.5f, "[A monster roars] →")]
    [InlineData(0f, 0f, -8f, "↓ [A monster roars] (behind)")]
    public void An_emitter_off_screen_gives_the_caption_an_arrow(float x, float y, float z, string expected)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        game.Host.StepSeconds(1f);
        GameOptions.Captions = true;
        var eye = Camera.Main!.Transform;
        // Built from the camera's own axes, so the cases hold whichever way the player faces on
        // this map.
        var at = eye.Position + eye.Right * x + eye.Up * y + eye.Forward * z;
        var monster = new GameObject("Monster");
        monster.Transform.Position = at;
        // PlayOther is given only the sound's name, so the direction has to come from an emitter
        // that lists that same sound.
        monster.AddComponent<SoundEmitter>().sounds = new[] { PreConstsAudio.AUDIO_DEEPOPENMOUTH };
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_DEEPOPENMOUTH);
        game.Host.Step();
        var bar = game.Screens.Transform.Find("Captions")!.GameObject.GetComponent<CaptionBar>()!;
        Assert.Equal(expected, bar.lines[0].Value);
    }
}

/// <summary>A pad player reaches the options from the pause popup and works them with the pad alone.</summary>
public class OptionsPadTests
{
    /// <summary>
    /// Press and release each get a frame of their own, so the game sees the button go down and
    /// come up, and pressing it twice in a row counts as two presses.
    /// </summary>
    static void Press(GameFixture game, GamepadButton button)
    {
        game.Pointer.PressGamepadButton(button);
        game.Host.Step();
        game.Pointer.ReleaseGamepadButton(button);
        game.Host.Step();
    }

    [Fact]
    public void Start_Y_the_pad_arrows_and_A_change_an_option_and_B_goes_back()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        game.Host.StepSeconds(1f);
        game.Pointer.ConnectGamepad();
        Press(game, GamepadButton.Start);
        game.Host.StepSeconds(0.5f);
        // Y works as the pause popup's shortcut to the options, so the popup must be up first.
        Press(game, GamepadButton.Y);
        var panel = game.Screens.Transform.Find("Popups")!.Find("OptionsPanel")!.GameObject.GetComponent<OptionsPanel>()!;
        Assert.True(panel.GameObject.ActiveSelf);
        Press(game, GamepadButton.DpadDown); // the tabs: sound to controls
        Press(game, GamepadButton.A);        // into its rows: invert look
        Press(game, GamepadButton.A);
        Assert.True(GameOptions.InvertLook);
        // B steps back one level: the options close and the pause popup under them stays.
        Press(game, GamepadButton.B);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(PopupManager.ins.pausePopup.GameObject.ActiveSelf);
    }
}
