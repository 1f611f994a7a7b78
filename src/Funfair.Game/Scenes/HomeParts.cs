/*
 * Builds pieces of UI under a parent the caller supplies and connects them to the objects that
 * drive them. SettingsControls writes its marks and slider into the fields of the given
 * SettingsPopup, Chapters returns one ChooseChapter per card holding references to that card's
 * parts, and DevLevels wires its buttons straight to HomeUI. The class keeps no state of its own,
 * so each call adds new controls to the parent.
 */
using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>Pieces of the home screen: the settings controls it shares with the popup, the chapter cards, the level tools.</summary>
public static class HomeParts
{
    /// <summary>The music and sound switches, each with the mark shown while it plays, and the look sensitivity slider.</summary>
    public static void SettingsControls(Transform panel, SettingsPopup settings, float top = 0f)
    {
        // The title hangs from the panel's top edge and ignores the top argument, which shifts
        // only the rows below: with top = -40 the switches move from 130 and -10 to 90 and -50.
        Ui.Label(panel, "Title", "SETTINGS", Ui.Top, new Vector2(0, -80), new Vector2(800, 100), 64, Ui.Gold);
        // Builds one row and returns the mark's object rather than the button, because the mark is
        // what the popup needs to show or hide as the setting changes.
        GameObject Switch(string name, string key, float y, string icon, Action onClick)
        {
            Ui.Label(panel, name + "Label", key, Ui.Center, new Vector2(-170, y), new Vector2(420, 90), 48, Ui.Ink, TextAnchor.MiddleLeft);
            var button = Ui.Button(panel, name, null, Ui.Center, new Vector2(230, y), new Vector2(120, 120), onClick, "button_round_dark", icon);
            var mark = Ui.Image(button.Transform, "On", Ui.BottomRight, new Vector2(-18, 18), new Vector2(52, 52), Color.White, SpriteBuilder.Get("check"));
            // The mark overlaps the button's corner, so it must not catch the pointer itself.
            mark.RaycastTarget = false;
            return mark.GameObject;
        }
        settings.m_objMusic = Switch("BtnMusic", "MUSIC", 130 + top, "music_on", settings.SettingsMusic);
        settings.m_objSound = Switch("BtnSound", "SOUND", -10 + top, "speaker_on", settings.SettingsSound);
        Ui.Label(panel, "SensitivityLabel", "SENSITIVITY", Ui.Center, new Vector2(0, -120 + top), new Vector2(760, 70), 40, Ui.Ink);
        var slider = UIFactory.CreateSlider(panel, "SliderSensitivity", 0f, 1f, 0.5f, new Color(0.2f, 0.18f, 0.28f), Ui.Accent, Color.White);
        // The factory call takes no placement, so it is set here. Both anchors share one point,
        // which makes SizeDelta the slider's real size instead of a margin around a stretched
        // area.
        slider.RectTransform.AnchorMin = slider.RectTransform.AnchorMax = Ui.Center;
        slider.RectTransform.SizeDelta = new Vector2(640, 56);
        slider.RectTransform.AnchoredPosition = new Vector2(0, -190 + top);
        settings.m_sliderSensitivity = slider;
    }

    /// <summary>
    /// The chapter cards under the carousel: this chapter, and the next one behind its padlock, which only
    /// rattles when pressed: it is not out yet.
    /// </summary>
    public static ChooseChapter[] Chapters(Transform main)
    {
        // The cards are 360 wide and their positions 390 apart, which leaves a gap of 30 between
        // them.
        return new[] { Card(main, 1, new Vector2(-640, 190), locked: false), Card(main, 2, new Vector2(-250, 190), locked: true) };
    }

    /// <summary>
    /// The locked flag is read only while building: it picks the tint, the title colour, the
    /// cover's visibility and whether a press handler exists. Hiding lockChapter later uncovers the
    /// card but changes none of the others.
    /// </summary>
    static ChooseChapter Card(Transform main, int id, Vector2 at, bool locked)
    {
        var card = Ui.PanelBox(main, $"Chapter{id}", Ui.BottomRight, at, new Vector2(360, 250));
        // Comes before the lookup below, which asks SpriteBuilder for a picture by its
        // IntroPictures name. It runs once per card, so Register has to tolerate repeated calls.
        IntroPictures.Register();
        var map = Ui.Image(card.Transform, "Map", Ui.Top, new Vector2(0, -70), new Vector2(320, 110), locked ? new Color(0.25f, 0.22f, 0.3f) : Color.White,
            SpriteBuilder.Get(IntroPictures.Names[0]));
        map.RaycastTarget = false;
        map.PreserveAspect = true;
        var title = Ui.Label(card.Transform, "Title", id == 1 ? "CHAPTER_CARD_1" : "CHAPTER_CARD_2", Ui.Bottom, new Vector2(0, 45), new Vector2(330, 60), 34, locked ? Ui.Ink : Ui.Gold);
        var chapter = new ChooseChapter { idChapter = id, imgMap = map, txtChapter = title };
        var passed = Ui.Image(card.Transform, "Passed", Ui.TopRight, new Vector2(-30, -30), new Vector2(70, 70), Color.White, SpriteBuilder.Get("check"));
        passed.RaycastTarget = false;
        // Starts hidden; it appears only when something activates it through imgPassed.
        passed.GameObject.SetActive(false);
        chapter.imgPassed = passed.GameObject;
        // The cover is made for an open card too and merely left inactive, so lockChapter and
        // imgLock are set on both cards. Being added last, it lies over the map and title.
        var cover = Ui.Stretch(card.Transform, "Lock");
        chapter.lockChapter = cover.GameObject;
        var padlock = Ui.Image(cover, "Padlock", Ui.Top, new Vector2(0, -70), new Vector2(100, 100), Color.White, SpriteBuilder.Get("lock"));
        padlock.RaycastTarget = false;
        chapter.imgLock = padlock.GameObject;
        Ui.Label(cover, "Soon", "COMING_SOON", Ui.Center, new Vector2(0, -22), new Vector2(330, 40), 30, Ui.Accent);
        cover.GameObject.SetActive(locked);
        if (locked)
        {
            var press = card.GameObject.AddComponent<Button>();
            press.OnClick += () =>
            {
                AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WRONG);
                // Ends a shake still running before the next begins, so quick presses do not pile
                // up and leave the padlock tilted.
                padlock.Transform.KillTweens(true);
                padlock.Transform.ShakeRotation(0.4f, new Vector3(0, 0, 25), 14, 0f).SetUpdate(true);
            };
        }
        return chapter;
    }

    /// <summary>Level tools for development runs only: they set the saved level that Continue goes to.</summary>
    public static void DevLevels(Transform main, HomeUI home)
    {
        // Only the exact value "1" builds the tools; a missing setting or another value, such as
        // "true", leaves the screen without them.
        if (!Runtime.Current.Settings.TryGetValue("dev", out var dev) || dev != "1") return;
        var row = Ui.Rect(main, "ToolsLevel", Ui.TopRight, new Vector2(-330, -60), new Vector2(600, 90));
        Ui.PlainLabel(row, "Label", "dev", Ui.Left, new Vector2(40, 0), new Vector2(80, 60), 30, Ui.Accent);
        for (int i = 0; i < 4; i++)
        {
            // A for loop shares one i among all its lambdas, so without this copy every button
            // would pass 4, the value i holds after the loop.
            int level = i;
            var button = Ui.Button(row, $"BtnLevel{i}", null, Ui.Left, new Vector2(140 + i * 120, 0), new Vector2(100, 80), () =>
            {
                AudioManager.ins.Click();
                home.ToolsLevel(level);
            }, "button_gray");
            // The caption counts from 1 but ToolsLevel receives the index from 0: the button
            // reading 3 passes 2.
            Ui.PlainLabel(button.Transform, "Map", (i + 1).ToString(), Ui.Center, Vector2.Zero, new Vector2(90, 70), 40, new Color(0.2f, 0.1f, 0.05f));
        }
    }
}
