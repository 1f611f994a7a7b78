using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Options;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

/// <summary>
/// Every screen and popup at 4:3, 16:9 and 16:10: no two of its visible controls (buttons, sliders, words) cover
/// each other, and each lies whole inside the window.
/// </summary>
public class LayoutTests
{
    public enum View
    {
        Home, Settings, Languages, Quit, Story, Gameplay, Hint, Pause, Lose, ChapterComplete, RateUs,
        OptionsSound, OptionsControls, OptionsView, OptionsCaptions, OptionsDisplay, OptionsText,
        AppOpenAd, InterstitialAd, RewardedAd, BannerOverGameplay, CaptionsOverGameplay, CaptionsOverReward,
    }

    public static TheoryData<View, int, int> Cases()
    {
        var data = new TheoryData<View, int, int>();
        foreach (var view in Enum.GetValues<View>())
            foreach (var (w, h) in new[] { (800, 600), (1280, 720), (1920, 1200) })
                data.Add(view, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void NoTwoControlsOverlapAndAllAreOnScreen(View view, int width, int height)
    {
        using var game = new GameFixture();
        Screen.Width = width;
        Screen.Height = height;
        if (view == View.AppOpenAd)
        {
            // The ad a player meets first, over the home screen.
            Assert.True(game.Host.StepUntil(() => game.Ads.Showing?.Kind == AdKind.AppOpen, 900), "the app-open ad never showed");
            game.Host.Step(2);
            Check(game, view, width, height, AdControls(game));
            return;
        }
        game.WaitForHome();
        var root = Open(game, view);
        game.Host.Step(2);
        if (view is View.InterstitialAd or View.RewardedAd)
        {
            // Counting down (the corner's number, "Reward in N s"), then at its end (the close button, "Reward earned!").
            var ad = game.Ads.Showing;
            Assert.Equal(view == View.RewardedAd ? AdKind.Rewarded : AdKind.Interstitial, ad?.Kind);
            game.Host.StepSeconds(1f);
            Check(game, view, width, height, AdControls(game));
            Assert.True(game.Host.StepUntil(() => ad!.Finished && ad.CanClose, 600), "the ad never ran out");
            game.Host.Step(2);
            Check(game, view, width, height, AdControls(game));
            return;
        }

        var hint = game.Screens.gamePlay.popupTutorials!.Transform;
        var controls = Controls(root, skip: hint);
        // A chapter card is one thing to see, its picture and words inside it.
        if (view == View.Home)
            foreach (var card in game.Screens.homeUI.m_arrChooseChapter.Select(c => c.imgMap!.Transform.Parent!))
            {
                controls.RemoveAll(c => c.Name == Path(card) || c.Name.StartsWith(Path(card) + "/"));
                controls.Add((Path(card), Rect(card)));
            }
        // The hint is one box over the game's controls, words and all.
        if (view == View.Hint) controls.Add(("hint box", Rect(hint.Find("Box")!)));
        if (view == View.BannerOverGameplay)
        {
            // It comes up a moment after the app-open ad.
            Assert.True(game.Host.StepUntil(() => game.Ads.BannerVisible, 300), "the banner never came up over the game");
            // The whole strip is the ad's button: one box over the game's controls.
            controls.Add(("ad banner", Rect(AdsCanvas().Find("Banner")!)));
        }
        if (view is View.CaptionsOverGameplay or View.CaptionsOverReward)
        {
            CheckCaptions(game, view, width, height, controls);
            return;
        }
        Check(game, view, width, height, controls);
    }

    /// <summary>The first map's hint, in large text and in its longest language: its words stay in its box, clear of the line on how to go on.</summary>
    [Theory]
    [InlineData(1024, 768, Funfair.Game.Persistence.DeviceLanguage.English)]
    [InlineData(1024, 768, Funfair.Game.Persistence.DeviceLanguage.Vietnamese)]
    [InlineData(1280, 720, Funfair.Game.Persistence.DeviceLanguage.Russian)]
    public void TheHintInLargeTextKeepsClearOfItsContinueLine(int width, int height, Funfair.Game.Persistence.DeviceLanguage language)
    {
        using var game = new GameFixture(language);
        Screen.Width = width;
        Screen.Height = height;
        GameOptions.LargeText = true;
        game.WaitForHome();
        Open(game, View.Hint);
        var hint = game.Screens.gamePlay.popupTutorials!.Transform.Find("Box")!;
        var words = hint.Find("Text")!.GameObject.GetComponent<Text>()!;
        var goOn = hint.Find("Tap")!.GameObject.GetComponent<Text>()!;
        Assert.True(words.FontSize > 46, "large text did not make the hint larger");
        var box = Rect(hint);
        var problems = new List<string>();
        foreach (var (name, r) in new[] { ("words", Ink(words)), ("continue line", Ink(goOn)) })
            if (r.XMin < box.XMin - 0.5f || r.XMax > box.XMax + 0.5f || r.YMin < box.YMin - 0.5f || r.YMax > box.YMax + 0.5f)
                problems.Add($"the hint's {name} {Show(r)} run out of its box {Show(box)}");
        if (Overlap(Ink(words), Ink(goOn))) problems.Add($"the hint's words {Show(Ink(words))} run over its continue line {Show(Ink(goOn))}");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// A full stack of captions (three lines, two in large text), the newest the longest there is with its arrow, at
    /// either text size: each line's box clear of the controls under it and inside the window.
    /// </summary>
    static void CheckCaptions(GameFixture game, View view, int width, int height, List<(string Name, Rect Area)> controls)
    {
        var eye = Camera.Main!.Transform;
        var behind = new GameObject("LiftBehind");
        behind.Transform.Position = eye.Position - eye.Forward * 6f;
        behind.AddComponent<SoundEmitter>().sounds = new[] { PreConstsAudio.AUDIO_ELEVATORFALLMAP1 };
        // Over the offer the phone's buzz is the first of the three.
        if (view == View.CaptionsOverGameplay) AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CORRECT);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WRONG);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_ELEVATORFALLMAP1);
        var bar = game.Screens.Transform.Find("Captions")!.GameObject.GetComponent<CaptionBar>()!;
        foreach (bool large in new[] { false, true })
        {
            GameOptions.LargeText = large;
            game.Host.Step(2);
            Assert.Equal("↓ [The elevator cable snaps — falling!] (behind)", bar.lines[0].Value);
            Assert.Equal(large ? 2 : 3, bar.lines.Count(l => l.GameObject.ActiveInHierarchy));
            var all = new List<(string Name, Rect Area)>(controls);
            foreach (var back in bar.backs)
                if (back.GameObject.ActiveInHierarchy) all.Add(($"caption \"{back.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value}\"", Rect(back.Transform)));
            Check(game, view, width, height, all);
        }
    }

    static Transform AdsCanvas() => GameObject.Find("LocalAds")!.Transform;

    static List<(string Name, Rect Area)> AdControls(GameFixture game)
    {
        Assert.NotNull(game.Ads.Showing);
        return Controls(AdsCanvas().Find("FullScreenAd")!, skip: game.Screens.gamePlay.popupTutorials!.Transform);
    }

    static void Check(GameFixture game, View view, int width, int height, List<(string Name, Rect Area)> controls)
    {
        Assert.NotEmpty(controls);
        var problems = new List<string>();
        foreach (var (name, r) in controls)
            if (r.XMin < -0.5f || r.YMin < -0.5f || r.XMax > width + 0.5f || r.YMax > height + 0.5f)
                problems.Add($"{name} {Show(r)} is not inside the {width}x{height} window");
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
                if (Overlap(controls[i].Area, controls[j].Area))
                    problems.Add($"{controls[i].Name} {Show(controls[i].Area)} overlaps {controls[j].Name} {Show(controls[j].Area)}");
        Assert.True(problems.Count == 0, $"{view} at {width}x{height}:\n" + string.Join("\n", problems));
    }

    static Transform Open(GameFixture game, View view)
    {
        var home = game.Screens.homeUI;
        var popups = PopupManager.ins;
        switch (view)
        {
            case View.Home: return home.m_mainHome.Transform;
            case View.Settings: home.ShowSettings(); Settle(game); return popups.settingsPopup.objectMain!;
            case View.Languages: home.BtnShowLanguages(); Settle(game); return popups.languagesPopup.objectMain!;
            case View.Quit: home.ShowQuitGame(); Settle(game); return home.m_mainQuit!.Transform;
            case View.RateUs: popups.rateUsPopup.ShowPopup(); Settle(game); return popups.rateUsPopup.objectMain!;
            case >= View.OptionsSound and <= View.OptionsText:
                home.ShowSettings();
                Settle(game);
                game.Click(popups.settingsPopup.objectMain!.Find("BtnOptions")!.GameObject.GetComponent<Button>()!);
                var options = game.Screens.Transform.Find("Popups")!.Find("OptionsPanel")!.GameObject.GetComponent<Funfair.Game.UI.Options.OptionsPanel>()!;
                options.ShowSection(view - View.OptionsSound);
                Settle(game);
                return options.Transform.Find("Panel")!;
            case View.Hint:
                // Where a player meets it: on the first map once the lift has landed, the joystick's ring showing.
                game.Click(home.m_btnPlay!);
                Assert.True(game.Host.StepUntil(() => game.Screens.gamePlay.popupTutorials!.ActiveInHierarchy, 60 * 30), "the first map's hint never showed");
                Settle(game);
                return game.Screens.gamePlay.Transform;
            case View.Story:
                game.Click(home.m_mainHome.Transform.Find("BtnStory")!.GameObject.GetComponent<Button>()!);
                game.Host.StepSeconds(6f); // the clock, the skip button and the whole first caption are in
                return game.Screens.introUI.Transform;
        }

        game.ContinueToMap(2);
        game.Host.StepSeconds(0.5f);
        var hud = game.Screens.gamePlay;
        switch (view)
        {
            case View.Pause:
                hud.PauseGame();
                Settle(game);
                return popups.pausePopup.objectMain!;
            case View.Lose:
                game.Screens.loseUI.ShowFell();
                Settle(game);
                return game.Screens.loseUI.Transform;
            case View.ChapterComplete:
                game.Screens.winFullChapterUI.ShowUI();
                Settle(game);
                return game.Screens.winFullChapterUI.Transform;
            case View.InterstitialAd:
                // Going home from the pause popup shows one.
                hud.PauseGame();
                Settle(game);
                game.Click(popups.pausePopup.m_btnHome!);
                Assert.True(game.Host.StepUntil(() => game.Ads.Showing != null, 120), "going home showed no ad");
                return AdsCanvas();
            case View.CaptionsOverGameplay:
                GameOptions.Captions = true;
                return hud.Transform;
            case View.CaptionsOverReward:
                // An offer as a map makes it: the phone buzzes, heard as a caption, then the popup comes up over it.
                GameOptions.Captions = true;
                popups.itemRewardsPopup.NumberPrepareShow(PreConstsPopup.THE_KEY, true);
                hud.ShowNotifacation();
                Assert.True(game.Host.StepUntil(() => popups.itemRewardsPopup.GameObject.ActiveSelf, 240), "no offer came");
                game.Host.StepSeconds(1.3f);
                Assert.Contains("[The phone buzzes]", game.Screens.Transform.Find("Captions")!.GameObject.GetComponent<CaptionBar>()!.Shown);
                return popups.itemRewardsPopup.objectMain!;
            case View.RewardedAd:
                // A revive is paid for with one.
                game.Screens.loseUI.ShowFell();
                Settle(game);
                game.Click(game.Screens.loseUI.m_btnRevive!);
                Assert.True(game.Host.StepUntil(() => game.Ads.Showing != null, 120), "the revive showed no ad");
                return AdsCanvas();
            default:
                return hud.Transform;
        }
    }

    static void Settle(GameFixture game)
    {
        for (int i = 0; i < 60; i++) game.Host.Step();
    }

    /// <summary>
    /// What a player sees of a screen as separate things: each visible button, slider and toggle as its rectangle,
    /// and each visible line of words not on a button as the space its letters take.
    /// </summary>
    static List<(string Name, Rect Area)> Controls(Transform root, Transform skip)
    {
        var found = new List<(string, Rect)>();
        Walk(root, skip, found);
        return found;
    }

    static void Walk(Transform t, Transform skip, List<(string, Rect)> found)
    {
        if (!t.GameObject.ActiveSelf || t == skip) return;
        var selectable = t.GameObject.GetComponent<Selectable>();
        if (selectable != null && selectable.Enabled && Visible(t))
        {
            found.Add((Path(t), Rect(t)));
            return; // a button's own caption and icon are part of it
        }
        // The walking joystick's ring, where it shows from the start (the first map), is a control to see.
        var stick = t.GameObject.GetComponent<Joystick>();
        if (stick?.Background != null && stick.Background.GameObject.ActiveInHierarchy) found.Add((Path(t) + " ring", Rect(stick.Background)));
        var text = t.GameObject.GetComponent<Text>();
        if (text != null && text.Enabled && text.Value.Trim().Length > 0 && text.Color.A > 0.05f) found.Add((Path(t) + $" \"{text.Value}\"", Ink(text)));
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), skip, found);
    }

    // A clear button over a whole area (tap anywhere to go on) is a surface, not a thing to see.
    static bool Visible(Transform t)
    {
        var g = t.GameObject.GetComponent<Graphic>();
        return g == null || g.Color.A > 0.05f;
    }

    static Rect Rect(Transform t) => ((RectTransform)t).GetScreenRect();

    /// <summary>Where a text's letters are: its laid-out size, placed in its rectangle by its alignment.</summary>
    static Rect Ink(Text text)
    {
        var rect = (RectTransform)text.Transform;
        var r = rect.GetScreenRect();
        float scale = rect.Rect.Width > 0 ? r.Width / rect.Rect.Width : 1f;
        float w = text.TextWidth * scale, h = text.TextHeight * scale;
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float x = column switch { 0 => r.XMin, 1 => r.Center.X - w / 2, _ => r.XMax - w };
        float y = row switch { 0 => r.YMax - h, 1 => r.Center.Y - h / 2, _ => r.YMin };
        return new Rect(x, y, w, h);
    }

    static string Show(Rect r) => $"({r.XMin:0},{r.YMin:0})-({r.XMax:0},{r.YMax:0})";

    static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin) > 1f && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin) > 1f;

    static string Path(Transform t) => t.Parent == null || t.Parent.Parent == null ? t.Name : Path(t.Parent) + "/" + t.Name;
}
