using Funfair.Game.Flow;
using Funfair.Game.UI.Hud;

namespace Funfair.Game.UI;

/// <summary>Switches the screens: showing one hides every other, the load overlay included, and leaves popups alone.</summary>
public class UIManager : UIControl
{
    public static UIManager ins = null!;

    public IntroUI introUI = null!;
    public HomeUI homeUI = null!;
    public GamePlayUI gamePlay = null!;
    public LoadSceneUI loadSceneUI = null!;
    public LoseUI loseUI = null!;
    public WinUI winUI = null!;
    public WinFullChapterUI winFullChapterUI = null!;

    protected override void Awake() => ins = this;

    protected override void Start() => ShowUI(MenuUI.HomeUI);

    /// <summary>
    /// Visits the screens in a fixed order, so a switch from the lose screen to the gameplay screen enables
    /// gameplay before it disables lose, and the reverse switch disables gameplay first.
    /// </summary>
    public void ShowUI(MenuUI menu)
    {
        introUI.Show(menu == MenuUI.IntroUI);
        homeUI.Show(menu == MenuUI.HomeUI);
        gamePlay.Show(menu == MenuUI.GamePlay);
        loadSceneUI.Show(menu == MenuUI.LoadSceneUI);
        loseUI.Show(menu == MenuUI.LoseUI);
        winUI.Show(menu == MenuUI.WinUI);
        winFullChapterUI.Show(menu == MenuUI.WinFullChapterUI);
    }
}
