using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Localization;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;

namespace Funfair.Game.Services;

/// <summary>
/// Where the local ads are drawn: a canvas above every screen of the game that outlives scene changes, with
/// the banner strip and, while one shows, the full-screen ad that swallows every press and key meant for the
/// game. It runs on real time, since a full-screen ad freezes the game's.
/// </summary>
public sealed class LocalAdView : Behaviour
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 5000;

    // A phone banner's shape, narrow enough to leave the corners of the screen to the game.
    static readonly Vector2 BannerSize = new(600, 80);
    static readonly Color Ink = new(0.12f, 0.1f, 0.14f);
    // A full-screen ad's picture and details: their size at full scale, the room kept above them (the badge,
    // the close corner), below them (the progress bar and its line) and at either side.
    static readonly Vector2 ContentSize = new(1700, 630);
    /// <summary>
    /// FitContent subtracts these from the window before it scales the content, so a taller badge
    /// row or progress bar needs a larger value here.
    /// </summary>
    const float ContentTop = 210f, ContentBottom = 200f, ContentMargin = 60f;

    /// <summary>
    /// Provider and root are set by Create just after the component is added, so code that runs
    /// during AddComponent can't rely on them.
    /// </summary>
    LocalAdProvider provider = null!;
    RectTransform root = null!;
    RectTransform? banner;
    Image? bannerBack;
    /// <summary>
    /// From here to rewardEarned the fields belong to one full-screen ad: Open fills them and Close
    /// clears them. The last two of them exist only for an ad with a countdown.
    /// </summary>
    RectTransform? fullScreen;
    RectTransform? content;
    Text? countdownText;
    Image? progress;
    GameObject? rewardEarned;

    /// <summary>
    /// Set by Open and cleared by Close. The provider reads it to refuse a second ad while one
    /// covers the screen.
    /// </summary>
    public LocalFullScreenAd? Showing { get; private set; }
    public bool BannerVisible => banner != null && banner.GameObject.ActiveSelf;

    internal static LocalAdView Create(LocalAdProvider provider)
    {
        var canvas = UIFactory.CreateCanvas("LocalAds", SortingOrder);
        // Without this a scene change would take the canvas with it, along with the banner, an
        // open ad and the ticking of pending loads.
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var view = canvas.GameObject.AddComponent<LocalAdView>();
        view.provider = provider;
        view.root = (RectTransform)canvas.Transform;
        return view;
    }

    protected override void Update()
    {
        provider.Tick();
        if (closeShield != null && Time.RealtimeSinceStartup >= closeShieldUntil)
        {
            GameObject.Destroy(closeShield.GameObject);
            closeShield = null;
        }
        if (Showing == null) return;
        Showing.Elapsed += Time.UnscaledDeltaTime;
        FitContent();
        Refresh(Showing);
    }

    // ---- banner ----

    internal void PrepareBanner(LocalAdCreative ad, BannerPosition position, Color background)
    {
        // Builds the strip afresh, replacing an earlier one, and leaves it hidden until
        // SetBannerVisible shows it.
        if (banner != null) GameObject.Destroy(banner.GameObject);
        var anchor = position == BannerPosition.TopCenter ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        banner = Rect(root, "Banner", anchor, Vector2.Zero, BannerSize);
        bannerBack = Picture(banner, "Back", background, null);
        bannerBack.RectTransform.Stretch();
        var onClick = bannerBack.GameObject.AddComponent<Button>();
        // The whole strip is clickable through its background; the icon and badge ignore presses
        // so that they reach it.
        onClick.OnClick += () => provider.Clicked(AdKind.Banner);
        var icon = Picture(banner, "Icon", Color.White, SpriteBuilder.Get(ad.Picture));
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(120, 68));
        icon.RaycastTarget = false;
        Label(banner, "Title", ad.Title, 26, Ink, TextAnchor.UpperLeft).RectTransform.Place(new Vector2(0, 1), new Vector2(136, -6), new Vector2(300, 34));
        Localized(banner, "Tagline", ad.TaglineKey, 18, new Color(0.35f, 0.32f, 0.38f), TextAnchor.UpperLeft)
            .RectTransform.Place(new Vector2(0, 1), new Vector2(136, -40), new Vector2(310, 36));
        var install = CallToAction(banner, "AD_INSTALL", 24, () => provider.Clicked(AdKind.Banner));
        install.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(136, 54));
        Badge(banner, new Vector2(0, 1), new Vector2(2, -2), 16);
        banner.GameObject.SetActive(false);
        // Full-screen ads draw over the banner.
        fullScreen?.SetAsLastSibling();
    }

    internal void SetBannerColor(Color color)
    {
        if (bannerBack != null) bannerBack.Color = color;
    }

    /// <summary>
    /// Does nothing when no banner has been built; the provider's ShowBanner makes sure of one
    /// first.
    /// </summary>
    internal void SetBannerVisible(bool visible) => banner?.GameObject.SetActive(visible);

    /// <summary>Whether the banner was built in this view.</summary>
    internal bool HasBanner => banner != null && !banner.GameObject.IsDestroyed;

    /// <summary>Removes the banner, so the next one shown is built afresh.</summary>
    internal void DropBanner()
    {
        if (banner != null) GameObject.Destroy(banner.GameObject);
        // Clearing the field at once makes HasBanner false, so the provider's next ShowBanner
        // builds a new strip with the current creative and position.
        banner = null;
        bannerBack = null;
    }

    // ---- full-screen ads ----

    internal void Open(LocalFullScreenAd ad)
    {
        if (fullScreen != null) GameObject.Destroy(fullScreen.GameObject);
        Showing = ad;
        // Refresh never computes a negative second, so -1 never matches and the new ad's first
        // Refresh writes all its texts, whatever the previous ad left behind.
        shownSecond = -1;
        var c = ad.Creative;
        fullScreen = Rect(root, "FullScreenAd", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        fullScreen.Stretch();
        // The backdrop takes every press: nothing of the game under it can be reached.
        Picture(fullScreen, "Backdrop", c.Backdrop, null).RectTransform.Stretch();
        // Children draw in the order they are created: backdrop, glow, content, then the badge,
        // corner and progress bar on top.
        var glow = Picture(fullScreen, "Glow", new Color(c.Accent.R, c.Accent.G, c.Accent.B, 0.35f), SpriteBuilder.Get("soft_circle"));
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2200, 1500));
        glow.RectTransform.Pivot = new Vector2(0.5f);
        glow.RaycastTarget = false;

        // The picture and its details side by side, in the middle of the room between the badge row and the
        // progress bar, shrunk as one where the window is too narrow (4:3) or too low for them, so neither runs
        // off an edge nor over the bar.
        content = Rect(fullScreen, "Content", new Vector2(0.5f, 0.5f), new Vector2(0, (ContentBottom - ContentTop) / 2f), ContentSize);
        var picture = Picture(content, "Picture", Color.White, SpriteBuilder.Get(c.Picture));
        picture.RectTransform.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(1120, 630));
        // A click on the picture or the button is only reported; the ad stays open.
        picture.GameObject.AddComponent<Button>().OnClick += () => provider.Clicked(ad.Kind);

        var side = Rect(content, "Details", new Vector2(1f, 1f), Vector2.Zero, new Vector2(520, 630));
        var card = Picture(side, "Card", Color.White, SpriteBuilder.Get("panel"));
        card.Type = ImageType.Sliced;
        card.RectTransform.Stretch();
        card.RaycastTarget = false;
        var icon = Picture(side, "Icon", Color.White, SpriteBuilder.Get(c.Picture));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(300, 170));
        Label(side, "Title", c.Title, 52, Color.White, TextAnchor.MiddleCenter).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -230), new Vector2(480, 70));
        Localized(side, "Tagline", c.TaglineKey, 32, new Color(0.9f, 0.88f, 0.95f), TextAnchor.UpperCenter)
            .RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -305), new Vector2(460, 100));
        Stars(side, c.Rating);
        var cta = CallToAction(side, ad.Kind == AdKind.Rewarded ? "AD_PLAY_NOW" : "AD_INSTALL", 44, () => provider.Clicked(ad.Kind));
        cta.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(400, 110));

        Badge(fullScreen, new Vector2(0, 1), new Vector2(30, -30), 30);
        BuildCorner(ad);
        // The provider gives a countdown to rewarded ads alone, so for other kinds progress and
        // rewardEarned stay null.
        if (ad.Countdown > 0f) BuildProgress();
        // Both run now, not at the next Update, so the ad first appears at the right scale and
        // with its texts set. They need the corner and the bar already built.
        FitContent();
        Refresh(ad);
    }

    // Where the close button sits: the game's pause button lies under it.
    static readonly Vector2 CornerAnchor = new(1, 1), CornerAt = new(-30, -30), CornerSize = new(110, 110);

    /// <summary>
    /// Real seconds after an ad closes in which the spot its close button held still takes presses, for nothing:
    /// players close ads with two or three quick clicks, and the ones after the first landed on the pause
    /// button underneath and paused the game they had just come back to.
    /// </summary>
    public const float CloseShieldSeconds = 0.4f;

    RectTransform? closeShield;
    float closeShieldUntil;

    void BuildCorner(LocalFullScreenAd ad)
    {
        var corner = Rect(fullScreen!, "Corner", CornerAnchor, CornerAt, CornerSize);
        var ring = Picture(corner, "Ring", new Color(0, 0, 0, 0.55f), SpriteBuilder.Get("circle"));
        ring.RectTransform.Stretch();
        ring.RaycastTarget = false;
        countdownText = Label(corner, "Countdown", "", 52, Color.White, TextAnchor.MiddleCenter);
        countdownText.RectTransform.Stretch();
        var close = Picture(corner, "Close", Color.White, SpriteBuilder.Get("button_round_dark"));
        close.RectTransform.Stretch();
        var x = Picture(close.Transform, "Icon", Color.White, SpriteBuilder.Get("close"));
        x.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        x.RectTransform.Pivot = new Vector2(0.5f);
        x.RaycastTarget = false;
        var button = close.GameObject.AddComponent<Button>();
        button.OnClick += Close;
        close.GameObject.SetActive(false);
        ad.CloseButton = button;
        // Escape (or the pad's back button) stands in for the close button, and only once it is shown.
        Runtime.Current.GetSystem<DesktopBindings>().Press(button, new InputTrigger[] { Key.Escape, GamepadButton.Back }, button.Click);
    }

    void BuildProgress()
    {
        // The bar spans the window less a margin each side, so it fits a narrow window as well as a wide one.
        var bar = Rect(fullScreen!, "Progress", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        AlongBottom(bar, 110f, 60f, 70f);
        var track = Picture(bar, "Track", new Color(0, 0, 0, 0.5f), SpriteBuilder.Get("bar_track"));
        AlongBottom(track.RectTransform, 0f, 0f, 18f);
        track.RaycastTarget = false;
        progress = Picture(bar, "Fill", Color.White, SpriteBuilder.Get("white"));
        // A filled image is uncovered from the side by FillAmount, so Refresh moves the bar
        // without resizing it. It lies over the track, with the same rectangle.
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Horizontal;
        AlongBottom(progress.RectTransform, 0f, 0f, 18f);
        progress.RaycastTarget = false;
        // Made with Label, not Localized, because Refresh writes its text itself, with the seconds
        // put in.
        var hint = Label(bar, "Hint", "", 34, Color.White, TextAnchor.MiddleLeft);
        hint.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0, 30), new Vector2(1000, 50));
        rewardEarned = hint.GameObject;
    }

    // Follows the window while the ad shows (a resize, a switch to full screen).
    void FitContent()
    {
        if (content == null) return;
        var area = root.Rect.Size;
        // Takes the tighter of width and height, and never enlarges. A 1440 by 1080 area gives
        // (1440 - 120) / 1700 = 0.78 across and 1.06 down, so the scale is 0.78; at 1920 by 1080
        // both exceed 1 and it stays 1.
        float fit = MathF.Min(1f, MathF.Min((area.X - 2f * ContentMargin) / ContentSize.X, (area.Y - ContentTop - ContentBottom) / ContentSize.Y));
        // An area lower than the reserved 410 units would give a negative scale and flip the
        // content over; the floor keeps it upright.
        fit = MathF.Max(0.1f, fit);
        if (content.LocalScale.X != fit) content.LocalScale = new Vector3(fit, fit, 1f);
    }

    /// <summary>
    /// Stretches a rectangle along its parent's bottom edge. With margin 110, bottom 60 and height
    /// 70 in a parent 1920 wide, it is 1700 wide and spans y 60 to 130.
    /// </summary>
    static void AlongBottom(RectTransform rect, float margin, float bottom, float height)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.OffsetMin = new Vector2(margin, bottom);
        rect.OffsetMax = new Vector2(-margin, bottom + height);
    }

    // The texts change once a second; the last second shown saves rewriting them every frame.
    int shownSecond = -1;
    /// <summary>
    /// Kept beside the second because the reward line changes when the ad finishes, even if the
    /// number shown does not.
    /// </summary>
    bool shownFinished;

    /// <summary>
    /// Moves the progress bar every frame, but touches the texts and the close button only when the
    /// second, Finished or CanClose has changed.
    /// </summary>
    void Refresh(LocalFullScreenAd ad)
    {
        if (progress != null) progress.FillAmount = ad.Countdown > 0f ? Math.Clamp(ad.Elapsed / ad.Countdown, 0f, 1f) : 1f;
        // Rewarded ads count down to the reward, the others to the moment they may be closed.
        float toGo = ad.Kind == AdKind.Rewarded ? ad.Countdown - ad.Elapsed : ad.CloseAfter - ad.Elapsed;
        // Rounding up keeps a number on screen until the time is really over: 1.2 s into a 5 s ad,
        // 3.8 becomes 4. Past the end it stays at 0, which is written as an empty text.
        int second = Math.Max(0, (int)MathF.Ceiling(toGo));
        if (second == shownSecond && ad.Finished == shownFinished && (ad.CloseButton?.GameObject.ActiveSelf ?? true) == ad.CanClose) return;
        shownSecond = second;
        shownFinished = ad.Finished;
        bool canClose = ad.CanClose;
        ad.CloseButton?.GameObject.SetActive(canClose);
        if (countdownText != null)
        {
            countdownText.Value = second > 0 ? second.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
            countdownText.GameObject.SetActive(!canClose);
        }
        if (rewardEarned != null)
        {
            var hint = rewardEarned.GetComponent<Text>()!;
            hint.Value = ad.Finished ? Localizer.Get("AD_REWARD_EARNED") : string.Format(Localizer.Get("AD_REWARD_IN"), second);
        }
    }

    void Close()
    {
        var ad = Showing;
        if (ad == null || !ad.CanClose) return;
        Showing = null;
        if (fullScreen != null) GameObject.Destroy(fullScreen.GameObject);
        fullScreen = null;
        content = null;
        countdownText = null;
        progress = null;
        rewardEarned = null;
        ShieldCorner();
        provider.Closed(ad);
    }

    void ShieldCorner()
    {
        if (closeShield == null)
        {
            closeShield = Rect(root, "CloseShield", CornerAnchor, CornerAt, CornerSize);
            Picture(closeShield, "Blank", new Color(0, 0, 0, 0), null).RectTransform.Stretch();
        }
        closeShieldUntil = Time.RealtimeSinceStartup + CloseShieldSeconds;
    }

    // ---- parts ----

    void Stars(RectTransform parent, float rating)
    {
        var row = Rect(parent, "Rating", new Vector2(0.5f, 1f), new Vector2(0, -405), new Vector2(460, 60));
        row.Pivot = new Vector2(0.5f, 1f);
        for (int i = 0; i < 5; i++)
        {
            // Stars up to the rounded rating are solid and the rest faint: 4.6 lights all five,
            // 4.4 would light four. The exact score stands beside them.
            var star = Picture(row, "Star" + i, i < (int)MathF.Round(rating) ? Color.White : new Color(1, 1, 1, 0.3f), SpriteBuilder.Get("star"));
            star.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(40 + i * 58, 0), new Vector2(52, 52));
            star.RaycastTarget = false;
        }
        Label(row, "Score", rating.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), 40, Color.White, TextAnchor.MiddleLeft)
            .RectTransform.Place(new Vector2(0, 0.5f), new Vector2(340, 0), new Vector2(120, 56));
    }

    /// <summary>
    /// Returns the button without a position; the caller must place it.
    /// </summary>
    Image CallToAction(RectTransform parent, string key, int size, Action onClick)
    {
        var image = Picture(parent, "CallToAction", Color.White, SpriteBuilder.Get("button_green"));
        image.Type = ImageType.Sliced;
        image.GameObject.AddComponent<Button>().OnClick += onClick;
        var text = Localized(image.RectTransform, "Caption", key, size, Color.White, TextAnchor.MiddleCenter);
        text.RectTransform.Stretch();
        return image;
    }

    void Badge(RectTransform parent, Vector2 anchor, Vector2 at, int size)
    {
        var badge = Picture(parent, "AdBadge", new Color(1f, 0.8f, 0.2f), SpriteBuilder.Get("button"));
        badge.Type = ImageType.Sliced;
        badge.RaycastTarget = false;
        // The badge grows with its font size: 30 gives 132 by 39, 16 gives about 70 by 21.
        badge.RectTransform.Place(anchor, at, new Vector2(size * 4.4f, size * 1.3f));
        var text = Localized(badge.RectTransform, "Text", "AD_BADGE", size, Ink, TextAnchor.MiddleCenter);
        text.RectTransform.Stretch();
    }

    static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var rect = UIFactory.CreateRect(parent, name);
        rect.Place(anchor, at, size);
        return rect;
    }

    static Image Picture(Transform parent, string name, Color colour, Sprite? sprite) => UIFactory.CreateImage(parent, name, colour, sprite);

    static Text Label(Transform parent, string name, string value, int size, Color colour, TextAnchor alignment)
    {
        var text = UIFactory.CreateText(parent, name, value, size, colour, alignment);
        text.BestFit = true;
        // Text that doesn't fit may shrink to half its size but not below 10: 52 goes down to 26,
        // while 18 stops at 10 instead of 9.
        text.BestFitMinSize = Math.Max(10, size / 2);
        text.BestFitMaxSize = size;
        return text;
    }

    /// <summary>
    /// Looks the text up now, so it reads correctly from the start, and leaves the key on a
    /// LocalizedLabel beside it.
    /// </summary>
    static Text Localized(Transform parent, string name, string key, int size, Color colour, TextAnchor alignment)
    {
        var text = Label(parent, name, Localizer.Get(key), size, colour, alignment);
        text.GameObject.AddComponent<LocalizedLabel>().Key = key;
        return text;
    }
}
