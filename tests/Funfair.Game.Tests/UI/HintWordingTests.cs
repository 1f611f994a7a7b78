using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Localization;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Game.Persistence;

namespace Funfair.Game.Tests.UI;

/// <summary>
/// The hint's line on how to go on speaks of the input last used: a tap after a touch, a click or Escape after
/// the mouse or keys, in every language; and the walking keys it names stay together on one line.
/// </summary>
public class HintWordingTests
{
    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.Vietnamese)]
    [InlineData(DeviceLanguage.Russian)]
    [InlineData(DeviceLanguage.Spanish)]
    [InlineData(DeviceLanguage.Portuguese)]
    [InlineData(DeviceLanguage.Indonesian)]
    public void TheContinueLineFollowsTheLastInput(DeviceLanguage language)
    {
        using var game = new GameFixture(language);
        Screen.Width = 800;
        Screen.Height = 600;
        game.WaitForHome();
        game.ContinueToMap(2);
        var hud = game.Screens.gamePlay;
        var box = hud.popupTutorials!.Transform.Find("Box")!;
        var goOn = box.Find("Tap")!.GameObject.GetComponent<Text>()!;
        var hint = box.Find("Text")!.GameObject.GetComponent<Text>()!;

        // A finger on the view, then the hint: it asks for a tap and names the gestures.
        game.Pointer.PressPointer(3, new Vector2(400, 300));
        game.Host.Step();
        game.Pointer.ReleasePointer(3);
        game.Host.Step();
        hud.ShowSuggest();
        game.Host.StepSeconds(1.2f); // it takes no answer in its first second
        Assert.True(hud.popupTutorials.ActiveInHierarchy);
        Assert.Equal(Localizer.Get("TAP_TO_CONTINUE"), goOn.Value);
        Assert.Equal(Localizer.Get("SUGGEST"), hint.Value);

        // The mouse moves: the same hint now says how a desktop player goes on, and names the walking keys as one.
        game.Pointer.MoveMouse(new Vector2(420, 310));
        game.Host.Step(2);
        Assert.Equal(Localizer.Get("CONTINUE_KEYS"), goOn.Value);
        Assert.NotEqual(Localizer.Get("TAP_TO_CONTINUE"), goOn.Value);
        Assert.Contains("W\u00A0A\u00A0S\u00A0D", hint.Value);
        Assert.Contains("Esc", goOn.Value);

        // And Escape does what the line says.
        game.Tap(Key.Escape);
        Assert.False(hud.popupTutorials.ActiveInHierarchy, "Escape left the hint up");
    }
}
