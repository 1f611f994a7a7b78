using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.UI;
using Funfair.Game.Options;
using Funfair.Game.Persistence;

namespace Funfair.Game.Tests.Scenes;

/// <summary>
/// The fall that opens a new game ends on the bumper-car hall's own suggestion, not the HUD's shared one, in
/// every language: with the keys and the mouse named at the desktop, and with the gestures after a touch.
/// </summary>
public class Map1IntroHintTests
{
    [Theory]
    [InlineData(DeviceLanguage.English, "The lift is dead. Find a way out of the staff wing.")]
    [InlineData(DeviceLanguage.Vietnamese, "Thang máy đã hỏng.")]
    [InlineData(DeviceLanguage.Russian, "Лифт не работает.")]
    [InlineData(DeviceLanguage.Spanish, "El ascensor no funciona.")]
    [InlineData(DeviceLanguage.Portuguese, "O elevador morreu.")]
    [InlineData(DeviceLanguage.Indonesian, "Lift mati.")]
    public void TheLiftLandsOnTheMapsOwnSuggestion(DeviceLanguage language, string opening)
    {
        using var game = new GameFixture(language);
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        var hud = game.Screens.gamePlay;
        for (int i = 0; i < 900 && !hud.popupTutorials!.ActiveInHierarchy; i++) game.Host.Step();
        Assert.True(hud.popupTutorials!.ActiveInHierarchy, "the lift landed without its suggestion");
        var hint = hud.popupTutorials.Transform.Find("Box")!.Find("Text")!.GameObject.GetComponent<Text>()!;

        // At the desktop it tells where to go and names the player's keys.
        game.Pointer.MoveMouse(new Vector2(420, 310));
        game.Host.Step(2);
        Assert.Equal(KeyHintText.Fill(Localizer.Get("MAP1_SUGGEST_KEYS")), hint.Value);
        Assert.StartsWith(opening, hint.Value);
        Assert.Contains("W\u00A0A\u00A0S\u00A0D", hint.Value);

        // A finger on the view: the same place to go, with the gestures.
        game.Pointer.PressPointer(3, new Vector2(400, 300));
        game.Host.Step();
        game.Pointer.ReleasePointer(3);
        game.Host.Step(2);
        Assert.Equal(Localizer.Get("MAP1_SUGGEST"), hint.Value);
        Assert.StartsWith(opening, hint.Value);
        Assert.DoesNotContain(Localizer.Get("SUGGEST"), hint.Value);
    }
}
