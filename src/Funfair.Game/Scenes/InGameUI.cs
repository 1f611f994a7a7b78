/*
 * Builds the main scene's canvas once: the switchable screens, the popups above them, and the
 * wiring between them. Build is the only public way in; it puts UIManager and PopupManager on the
 * canvas object and fills their fields from the private builders, which take the parts they depend
 * on as arguments. Screen and Popup make the common shell, a full-size object that starts switched
 * off, and the builders then add pictures, labels and handlers to it. The order of calls matters
 * twice over: some builders need an object an earlier one made, and later siblings are drawn over
 * earlier ones. Handlers that reach another screen or popup look it up through the managers' ins
 * when pressed, not while the canvas is being built.
 */
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.UI.Hud;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>
/// Every screen and popup of the main scene as real objects with their identifiers, built once. Each screen's
/// own builder gives it its looks; the flow only switches them.
/// </summary>
public static class InGameUI
{
    /// <summary>
    /// Returns the UIManager with its screens already assigned; the popups are reached through the
    /// PopupManager on the same object. Nothing here switches a screen on, so the caller or the
    /// flow has to choose the first one.
    /// </summary>
    public static UIManager Build(Camera camera)
    {
        var canvasObject = Ui.Canvas("Canvas", 10);
        var root = canvasObject.Transform;
        var ui = canvasObject.AddComponent<UIManager>();
        var popups = canvasObject.AddComponent<PopupManager>();

        // Every list of language buttons, so a press in one moves the marks of the others too.
        var languageMarks = new List<Image[]>();
        ui.introUI = BuildIntro(root);
        // Needs the finished intro: the story button built in here takes both the IntroUI and the
        // StoryPrologue sitting on its object.
        ui.homeUI = BuildHome(root, ui.introUI, languageMarks);
        ui.gamePlay = HudBuilder.Build(root);
        ui.loadSceneUI = BuildLoadOverlay(root);
        ui.loseUI = BuildLose(root);
        ui.winUI = WinScreen.Build(Screen<WinUI>(root, "WinUI", MenuUI.WinUI));
        ui.winFullChapterUI = BuildChapterComplete(root);

        // Made after the screens, so this one parent puts the popups in front of whichever screen
        // is showing.
        var popupRoot = Ui.Stretch(root, "Popups");
        // The HUD must exist by now, because the pause popup keeps a reference to the HUD's pause
        // button and to its icon.
        popups.pausePopup = BuildPause(popupRoot, ui.gamePlay);
        popups.itemRewardsPopup = RewardScenes.BuildItemRewards(popupRoot);
        popups.settingsPopup = BuildSettings(popupRoot);
        popups.languagesPopup = BuildLanguagesPopup(popupRoot, languageMarks);
        // The home screen's globe opens the one language list there is, the same one the settings popup opens.
        ui.homeUI.m_mainLanguages = popups.languagesPopup.GameObject;
        popups.rateUsPopup = BuildRateUs(popupRoot);
        // Runs once the six popup fields above are filled, since it is handed both managers to
        // bind keys for.
        PopupKeys.Bind(ui, popups);
        // Last, so it lies over every popup it is opened from, and its Escape is bound after theirs.
        OptionsScreen.Build(popupRoot, ui, popups);
        DevReadout.Build(root);
        return ui;
    }

    /// <summary>A full-screen screen of the switcher, hidden until switched to.</summary>
    static T Screen<T>(Transform root, string name, MenuUI id) where T : UIControl, new()
    {
        var rect = Ui.Stretch(root, name);
        // Switched off before the component is added, so menuUI and objectMain are set while the
        // object is inactive. Here objectMain is the whole full-screen rectangle, unlike in Popup.
        rect.GameObject.SetActive(false);
        var screen = rect.GameObject.AddComponent<T>();
        screen.menuUI = id;
        screen.objectMain = rect;
        return screen;
    }

    /// <summary>
    /// Makes the shell of a popup: a hidden full-screen object with a dim layer and a panel on it.
    /// A null size gives a 900 × 620 panel.
    /// </summary>
    static T Popup<T>(Transform root, string name, PopupUI id, Vector2? size = null) where T : UIControl, new()
    {
        var rect = Ui.Stretch(root, name);
        rect.GameObject.SetActive(false);
        var popup = rect.GameObject.AddComponent<T>();
        popup.menuPopup = id;
        Ui.Fill(rect, "Dim", new Color(0, 0, 0, 0.6f));
        // objectMain is the panel alone, not the full-screen object. Scaling or moving it
        // therefore leaves the dim layer covering the screen, and builders parent their contents
        // to it so they travel with the panel.
        popup.objectMain = Ui.PanelBox(rect, "Panel", Ui.Center, Vector2.Zero, size ?? new Vector2(900, 620)).RectTransform;
        return popup;
    }

    static HomeUI BuildHome(Transform root, IntroUI intro, List<Image[]> languageMarks)
    {
        var home = Screen<HomeUI>(root, "HomeUI", MenuUI.HomeUI);
        var t = home.Transform;
        Ui.Image(t, "Shade", Ui.Left, new Vector2(0, 0), new Vector2(1300, 1400), new Color(0.02f, 0.01f, 0.05f, 0.75f), SpriteBuilder.Get("soft_circle"));

        var main = Ui.Stretch(t, "MainHome");
        // The title and buttons hang under this object, while the settings and quit panels are its
        // siblings under the screen. Hiding the main column therefore does not hide the panel
        // shown in its place.
        home.m_mainHome = main.GameObject;
        Ui.Label(main, "Title", "TITLE", Ui.TopLeft, new Vector2(640, -200), new Vector2(1100, 200), 170, Ui.Gold);
        Ui.Label(main, "Chapter", "CHAPTER_1", Ui.TopLeft, new Vector2(640, -330), new Vector2(1100, 80), 50, Ui.Ink);
        home.m_btnPlay = Ui.Button(main, "BtnPlay", "PLAY", Ui.Left, new Vector2(640, 60), new Vector2(560, 150), home.PlayGame, "button_green", "play", 64);
        home.m_btnContinue = Ui.Button(main, "BtnContinue", "CONTINUE", Ui.Left, new Vector2(640, -110), new Vector2(560, 130), home.LoadGame, "button", null, 54);
        Ui.Button(main, "BtnSettings", null, Ui.BottomLeft, new Vector2(140, 130), new Vector2(130, 130), home.ShowSettings, "button_round_dark", "gear");
        Ui.Button(main, "BtnLanguages", null, Ui.BottomLeft, new Vector2(300, 130), new Vector2(130, 130), home.BtnShowLanguages, "button_round_dark", "globe");
        Ui.Button(main, "BtnQuit", null, Ui.BottomLeft, new Vector2(460, 130), new Vector2(130, 130), home.ShowQuitGame, "button_round_dark", "close");
        // The component comes before its button because the button's handler is a method on it;
        // the button's object is handed back to it below.
        var story = main.GameObject.AddComponent<StoryButton>();
        story.intro = intro;
        // BuildIntro adds this component to the intro's object. If it were not there, the field
        // would silently become null here and fail only when used.
        story.prologue = intro.GameObject.GetComponent<StoryPrologue>()!;
        story.paintPictures = IntroPictures.Sprites;
        story.button = Ui.Button(main, "BtnStory", "STORY", Ui.Left, new Vector2(640, -255), new Vector2(360, 100), story.OpenStory, "button_blue", "clock", 42).GameObject;

        home.m_arrChooseChapter = HomeParts.Chapters(main);
        HomeParts.DevLevels(main, home);
        home.m_mainSettings = SettingsPanel(t, home);
        home.m_mainQuit = QuitPanel(t, home);
        return home;
    }

    /// <summary>The home screen's own settings: the switches and slider of the settings popup, and a way back.</summary>
    static GameObject SettingsPanel(Transform parent, HomeUI home)
    {
        // Puts a SettingsPopup straight on a panel of the home screen instead of going through
        // Popup, so there is no dim layer and no menuPopup id is set. The component is there for
        // the shared controls to work on; going back is the home screen's job.
        var panel = Ui.PanelBox(parent, "MainSettings", Ui.Center, Vector2.Zero, new Vector2(900, 700));
        HomeParts.SettingsControls(panel.RectTransform, panel.GameObject.AddComponent<SettingsPopup>(), top: 20f);
        Ui.Button(panel.Transform, "BtnBack", "BACK", Ui.Bottom, new Vector2(0, 90), new Vector2(360, 110), home.BtnHideSettings, "button_gray");
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// The six language buttons with their check marks, in two columns. A press stores the language, refreshes the
    /// labels through the translator, and moves the mark in every list of language buttons.
    /// </summary>
    static Image[] LanguageButtons(Transform t, TranslateLanguage translator, List<Image[]> allLists, float firstRow = 170f)
    {
        // The number of buttons follows OfferedLanguages, and the index is the language id, its
        // place in marks and its place in names. The three must keep the same order, and names
        // needs at least as many entries, or names[i] throws while the screen is being built.
        var marks = new Image[SetLanguage.OfferedLanguages.Length];
        var buttons = new SetLanguage[marks.Length];
        string[] names = { "English", "Tiếng Việt", "Русский", "Español", "Português", "Bahasa Indonesia" };
        for (int i = 0; i < marks.Length; i++)
        {
            // Fills left to right, then down. Index 3 gives column 1, row 1, so x is 250 and y is
            // firstRow - 150: 20 with the default first row, -30 with the popup's 120.
            int column = i % 2, row = i / 2;
            var at = new Vector2(column == 0 ? -250 : 250, firstRow - row * 150);
            // The handler needs a component that can only be added once the button exists. It
            // captures this variable, which is filled further down in the same pass, before any
            // press can arrive. Being declared inside the loop, it is a separate variable for each
            // button.
            SetLanguage? setter = null;
            var button = Ui.Button(t, $"BtnLanguage{i}", null, Ui.Center, at, new Vector2(460, 120), () =>
            {
                AudioManager.ins.Click();
                setter!.SettingsLanguage();
                // Read after SettingsLanguage has run, so the marks follow the stored language and
                // not the button pressed. The handler walks the shared list itself, so lists added
                // after this button was made are updated too. A stored value outside a list's
                // range leaves that list with no mark.
                int saved = PrefsSave.SAVE_Languages;
                foreach (var list in allLists)
                    for (int k = 0; k < list.Length; k++) list[k].GameObject.SetActive(k == saved);
            }, "button_blue");
            Ui.PlainLabel(button.Transform, "Name", names[i], Ui.Center, new Vector2(-20, 0), new Vector2(380, 100), 44, Ui.Ink);
            marks[i] = Ui.Image(button.Transform, "Check", Ui.Right, new Vector2(-50, 0), new Vector2(64, 64), Color.White, SpriteBuilder.Get("check"));
            // The mark lies on the button and must not catch the press meant for it.
            marks[i].RaycastTarget = false;
            marks[i].GameObject.SetActive(false);
            setter = button.GameObject.AddComponent<SetLanguage>();
            setter.id = i;
            buttons[i] = setter;
        }
        // A second pass, because each setter gets the whole array of marks and that is complete
        // only after the loop above.
        foreach (var b in buttons)
        {
            b.imageLanguage = marks;
            b.translateLanguage = new[] { translator };
        }
        // Registers this list with the others; without it, a press would leave these marks
        // unchanged.
        allLists.Add(marks);
        return marks;
    }

    /// <summary>The list of languages as a popup over any screen; the home screen and the settings popup open it.</summary>
    static LanguagesPopup BuildLanguagesPopup(Transform root, List<Image[]> languageMarks)
    {
        var popup = Popup<LanguagesPopup>(root, "LanguagesPopup", PopupUI.Languages, new Vector2(1100, 660));
        var panel = popup.objectMain!;
        Ui.Label(panel, "Title", "LANGUAGES", Ui.Top, new Vector2(0, -80), new Vector2(900, 100), 64, Ui.Gold);
        var translator = popup.GameObject.AddComponent<TranslateLanguage>();
        // Starting at 120 puts the three rows at 120, -30 and -180. The buttons are 120 high, so
        // the last row ends at -240, inside the panel's lower edge at -330.
        popup.m_imageLanguage = LanguageButtons(panel, translator, languageMarks, firstRow: 120f);
        Ui.Button(panel, "BtnClose", null, Ui.TopRight, new Vector2(-40, -40), new Vector2(100, 100), popup.Close, "button_round_dark", "close");
        popup.GameObject.AddComponent<PanelEntrance>().panel = panel;
        return popup;
    }

    /// <summary>
    /// The quit question, dropping in from above; "no" sends it back up while the home panel returns under it.
    /// </summary>
    static GameObject QuitPanel(Transform parent, HomeUI home)
    {
        var container = Ui.Stretch(parent, "MainQuit");
        // Built by hand instead of through Popup, so it has no dim layer, and the id and
        // objectMain are set here.
        container.GameObject.SetActive(false);
        var quit = container.GameObject.AddComponent<QuitGamePopup>();
        quit.menuPopup = PopupUI.QuitGame;
        var panel = Ui.PanelBox(container, "Panel", Ui.Center, Vector2.Zero, new Vector2(900, 460));
        quit.objectMain = panel.RectTransform;
        Ui.Image(panel.Transform, "Bear", Ui.Top, new Vector2(0, 0), new Vector2(120, 120), Color.White, SpriteBuilder.Get("bear_head"));
        Ui.Label(panel.Transform, "Question", "QUIT_QUESTION", Ui.Top, new Vector2(0, -170), new Vector2(800, 160), 56, Ui.Ink);
        Ui.Button(panel.Transform, "BtnYes", "YES", Ui.Bottom, new Vector2(-200, 90), new Vector2(320, 110), quit.QuitGame, "button_red");
        // The two answers go to different objects: "yes" to the quit popup, "no" to the home
        // screen, which has to bring its own panel back.
        Ui.Button(panel.Transform, "BtnNo", "NO", Ui.Bottom, new Vector2(200, 90), new Vector2(320, 110), home.HideQuitGame, "button_green");
        var entrance = container.GameObject.AddComponent<PanelEntrance>();
        entrance.panel = panel.Transform;
        // The panel is 460 high, so shifted up by 850 its lower edge is 620 above the middle of
        // the screen.
        entrance.offset = new Vector3(0f, 850f, 0f);
        return container.GameObject;
    }

    static LoadSceneUI BuildLoadOverlay(Transform root)
    {
        var overlay = Screen<LoadSceneUI>(root, "LoadSceneUI", MenuUI.LoadSceneUI);
        var black = Ui.Fill(overlay.Transform, "Dark", Color.Black);
        // Despite its name, imgDark holds a CanvasGroup on the black picture and not the picture
        // itself, so the darkness is controlled through the group's alpha while the colour stays
        // plain black.
        overlay.imgDark = black.GameObject.AddComponent<CanvasGroup>();
        return overlay;
    }

    static LoseUI BuildLose(Transform root)
    {
        var lose = Screen<LoseUI>(root, "LoseUI", MenuUI.LoseUI);
        var t = lose.Transform;
        Ui.Fill(t, "Blood", new Color(0.25f, 0f, 0.02f, 0.82f));
        var headline = Ui.Label(t, "Caught", LoseUI.CaughtText, Ui.Center, new Vector2(0, 220), new Vector2(1500, 200), 120, new Color(1f, 0.35f, 0.3f));
        // Keeps the localizing component, not the drawn label: the headline is chosen by text key,
        // so it should be changed through the key to stay translated.
        lose.m_labelLose = headline.GameObject.GetComponent<Funfair.Engine.Localization.LocalizedLabel>();
        lose.m_btnRevive = Ui.Button(t, "BtnRevive", "REVIVE", Ui.Center, new Vector2(0, -40), new Vector2(560, 150), lose.Revive, "button_green", "video", 60);
        lose.m_btnNoThanks = Ui.Button(t, "BtnNoThanks", "NO_THANKS", Ui.Center, new Vector2(0, -230), new Vector2(420, 110), lose.NoThanks, "button_gray", null, 44);
        return lose;
    }

    static WinFullChapterUI BuildChapterComplete(Transform root)
    {
        var done = Screen<WinFullChapterUI>(root, "WinFullChapterUI", MenuUI.WinFullChapterUI);
        var t = done.Transform;
        Ui.Fill(t, "Night", new Color(0.03f, 0.02f, 0.08f, 0.9f));
        // Three stars at x -220, 0 and 220; the middle one is raised by 40, to y 370 against 330.
        for (int i = 0; i < 3; i++)
            Ui.Image(t, $"Star{i}", Ui.Center, new Vector2(-220 + i * 220, 330 + (i == 1 ? 40 : 0)), new Vector2(180, 180), Color.White, SpriteBuilder.Get("star"));
        Ui.Label(t, "Complete", "CHAPTER_COMPLETE", Ui.Center, new Vector2(0, 90), new Vector2(1600, 180), 110, Ui.Gold);
        Ui.Label(t, "Text", "CHAPTER_COMPLETE_TEXT", Ui.Center, new Vector2(0, -40), new Vector2(1500, 100), 52, Ui.Ink);
        done.m_btnHome = Ui.Button(t, "BtnHome", "HOME", Ui.Center, new Vector2(-280, -240), new Vector2(480, 140), done.NoThanks, "button", "home", 56);
        // The next run starts from the win screen, where a watched video multiplies its speed boost.
        Ui.Button(t, "BtnPlayAgain", "PLAY_AGAIN", Ui.Center, new Vector2(280, -240), new Vector2(480, 140), () =>
        {
            AudioManager.ins.Click();
            // Goes to the win screen through the manager at the time of the press, so it does not
            // depend on the order in which Build makes the two screens.
            UIManager.ins.winUI.ShowUI();
        }, "button_green", "replay", 52);
        return done;
    }

    /// <summary>Two switches with a mark that shows while their sound plays, and the look sensitivity slider.</summary>
    static SettingsPopup BuildSettings(Transform root)
    {
        var settings = Popup<SettingsPopup>(root, "SettingsPopup", PopupUI.Settings);
        var panel = settings.objectMain!;
        // The same controls as in the home screen's settings panel, so a change to them in
        // HomeParts shows in both places.
        HomeParts.SettingsControls(panel, settings);
        Ui.Button(panel, "BtnClose", null, Ui.TopRight, new Vector2(-40, -40), new Vector2(100, 100), settings.HideSettings, "button_round_dark", "close");
        // The languages popup is built after this one, so its field is still unset here; the
        // handler therefore looks it up when pressed. It passes the settings id to say which popup
        // it was opened from.
        Ui.Button(panel, "BtnLanguages", null, Ui.TopLeft, new Vector2(40, -40), new Vector2(100, 100), () =>
        {
            AudioManager.ins.Click();
            PopupManager.ins.languagesPopup.OpenFrom(PopupUI.Settings);
        }, "button_round_dark", "globe");
        return settings;
    }

    /// <summary>
    /// The picture story: the picture under its caption band, the fade over both, and above the fade the clock
    /// (drawn at half size, so its taps can shrink and grow it) and the skip button.
    /// </summary>
    static IntroUI BuildIntro(Transform root)
    {
        var intro = Screen<IntroUI>(root, "IntroUI", MenuUI.IntroUI);
        var t = intro.Transform;
        // BuildHome fetches this component from the intro's object, so it has to be added before
        // the home screen is built.
        intro.GameObject.AddComponent<StoryPrologue>();
        // Comes before the caption band is asked for by name below; IntroClock.Register stands
        // before the clock's face and hands for the same reason.
        IntroPictures.Register();
        intro.m_imageIntro = Ui.Fill(t, "Picture", Color.White);
        intro.m_imageIntro.RaycastTarget = false;

        Ui.Image(t, "CaptionBand", Ui.Bottom, new Vector2(0, 160), new Vector2(1920, 320), Color.White, SpriteBuilder.Get(IntroPictures.Band)).RaycastTarget = false;
        var caption = Ui.PlainLabel(t, "Caption", "", Ui.BottomLeft, new Vector2(110 + 700, 125), new Vector2(1400, 170), 50, Ui.Ink, TextAnchor.UpperLeft);
        // From the left margin to just short of the clock, however wide the window: a fixed width ran under the
        // clock at 4:3.
        HudBuilder.SpanWidth(caption.RectTransform, 110f, 325f, 40f, 170f);
        var typewriter = caption.GameObject.AddComponent<TypewritterEffectNew>();
        typewriter.m_label = caption;
        typewriter.m_characterInterval = 0.045f;
        var captions = caption.GameObject.AddComponent<IntroCaption>();
        captions.intro = intro;
        captions.typewriter = typewriter;
        captions.keys = new[] { "INTRO_1", "INTRO_2", "INTRO_3", "INTRO_4" };

        intro.m_bgChangeColor = Ui.Fill(t, "Fade", Color.Black);
        intro.m_bgChangeColor.RaycastTarget = false;

        IntroClock.Register();
        var clock = Ui.Image(t, "Clock", Ui.BottomRight, new Vector2(-175, 180), new Vector2(440, 440), Color.White, SpriteBuilder.Get(IntroClock.Face));
        // The hands and the hint are children of the clock and shrink with it: the hint's size 64
        // comes out as 32, and its 760 × 100 box as 380 × 50.
        clock.Transform.LocalScale = new Vector3(0.5f);
        intro.m_imageClock = clock;
        intro.m_btnClock = clock.GameObject.AddComponent<Button>();
        intro.m_btnClock.OnClick += intro.SkipOneImageIntro;
        // The clock fades in while it cannot be tapped yet; it must not look greyed out meanwhile.
        var colors = intro.m_btnClock.Colors;
        colors.Disabled = Color.White;
        // Only the disabled tint differs; the rest of the block goes back as it was read.
        intro.m_btnClock.Colors = colors;
        // Collects what is drawn on the clock as separate graphics, so that MatchAlpha can be
        // given them with the clock as the source to follow.
        var overClock = new List<Graphic>();
        // One set of hands for each entry in Times, all hidden to begin with. Times must not be
        // empty, because the hint is attached to entry 0 after the loop.
        intro.m_arrImageNeedleHours = new GameObject[IntroClock.Times.Length];
        for (int i = 0; i < IntroClock.Times.Length; i++)
        {
            var hands = Ui.Fill(clock.Transform, $"Hands{i}", Color.White, SpriteBuilder.Get(IntroClock.Hands(i)));
            hands.RaycastTarget = false;
            hands.GameObject.SetActive(false);
            intro.m_arrImageNeedleHours[i] = hands.GameObject;
            overClock.Add(hands);
        }
        // Only the first picture says what to do; the hint goes with its hands.
        overClock.Add(Ui.Label(intro.m_arrImageNeedleHours[0].Transform, "Hint", "TAP_THE_CLOCK", Ui.Top, new Vector2(-60, 70), new Vector2(760, 100), 64, Ui.Gold));
        var fade = clock.GameObject.AddComponent<MatchAlpha>();
        fade.source = clock;
        // The array is a snapshot, so it has to be taken after the hands and the hint have been
        // added.
        fade.graphics = overClock.ToArray();

        intro.m_btnSkipAll = Ui.Button(t, "BtnSkipAll", "SKIP", Ui.TopRight, new Vector2(-215, -95), new Vector2(250, 70), intro.SkipFullIntro, "button_gray", null, 32);
        return intro;
    }

    /// <summary>Five empty stars over their filled twins, "later" until a rating, "close" after it.</summary>
    static RateUsPopup BuildRateUs(Transform root)
    {
        var rate = Popup<RateUsPopup>(root, "RateUsPopup", PopupUI.RateUs, new Vector2(1000, 660));
        var panel = rate.objectMain!;
        // The panel starts at zero size while the dim layer keeps its own. Switching the popup on
        // is not enough to show the panel; it also has to be scaled up. The pause popup starts the
        // same way.
        panel.LocalScale = Vector3.Zero;
        Ui.Image(panel, "Bear", Ui.Top, new Vector2(0, 10), new Vector2(170, 170), Color.White, SpriteBuilder.Get("bear_head"));
        Ui.Label(panel, "Title", "RATE_US", Ui.Top, new Vector2(0, -150), new Vector2(900, 100), 64, Ui.Gold);
        Ui.Label(panel, "Text", "RATE_US_TEXT", Ui.Top, new Vector2(0, -235), new Vector2(900, 70), 42, Ui.Ink);
        rate.btnStar = new Button[5];
        rate.imgStarYellow = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            // A for loop has a single counter shared by its handlers. Without this copy, each star
            // would report 5, the counter's value after the loop, instead of its own 0 to 4.
            int star = i;
            // Centres the row: x runs -330, -165, 0, 165, 330, which leaves 15 between stars 150
            // wide.
            var at = new Vector2((i - 2) * 165, -35);
            // Made before the button at the same spot, so the empty star is drawn over it; its
            // index matches the button's in btnStar.
            var filled = Ui.Image(panel, $"StarYellow{i}", Ui.Center, at, new Vector2(150, 150), Color.White, SpriteBuilder.Get("star"));
            filled.RaycastTarget = false;
            filled.GameObject.SetActive(false);
            rate.imgStarYellow[i] = filled.GameObject;
            rate.btnStar[i] = Ui.Button(panel, $"BtnStar{i}", null, Ui.Center, at, new Vector2(150, 150), () => rate.ClickStar(star), "star_empty");
        }
        rate.btnMaybeLater = Ui.Button(panel, "BtnMaybeLater", "LATER", Ui.Bottom, new Vector2(0, 90), new Vector2(380, 110), rate.BtnMaybeLater, "button_gray").GameObject;
        rate.btnClose = Ui.Button(panel, "BtnClose", "CLOSE", Ui.Bottom, new Vector2(0, 90), new Vector2(380, 110), rate.BtnClose, "button_green").GameObject;
        // "Close" takes exactly the same place as "later", so just one of the two may be active at
        // a time.
        rate.btnClose.SetActive(false);
        return rate;
    }

    static PausePopup BuildPause(Transform root, GamePlayUI hud)
    {
        var pause = Popup<PausePopup>(root, "PausePopup", PopupUI.Pause, new Vector2(900, 720));
        var panel = pause.objectMain!;
        panel.LocalScale = Vector3.Zero;
        Ui.Label(panel, "Title", "PAUSE", Ui.Top, new Vector2(0, -90), new Vector2(800, 110), 72, Ui.Gold);
        pause.m_btnResume = Ui.Button(panel, "BtnResume", "RESUME", Ui.Center, new Vector2(0, 70), new Vector2(520, 140), pause.Hide, "button_green", "play", 56);
        pause.m_btnHome = Ui.Button(panel, "BtnHome", "HOME", Ui.Center, new Vector2(0, -110), new Vector2(520, 120), pause.BackToHome, "button_gray", "home", 50);
        // Progress is kept a map at a time: the player reads that before pressing Home, not after.
        pause.m_homeNote = Ui.Label(panel, "HomeNote", "PAUSE_HOME_RESTARTS", Ui.Center, new Vector2(0, -250), new Vector2(820, 110), 34, Ui.Ink);
        // The pause button belongs to the HUD; the popup only borrows it and its icon.
        pause._btnPause = hud.m_btnPause;
        // Finds the picture by the child name "Icon", so renaming that child breaks the link
        // without an error: a missing button, child or component just leaves imgPause null.
        pause.imgPause = hud.m_btnPause?.Transform.Find("Icon")?.GameObject.GetComponent<Image>();
        // The order counts for code that picks by index: 0 is play, 1 is pause.
        pause.imgButtonPause = new Sprite?[] { SpriteBuilder.Get("play"), SpriteBuilder.Get("pause") };
        return pause;
    }
}
