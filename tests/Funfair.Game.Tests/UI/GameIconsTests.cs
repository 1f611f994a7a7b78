/*
 * Checks that the game's icons can be fetched by name and are not blank, and that a battery charge
 * is turned into the right icon, even when it lies past full.
 */
using Funfair.Engine;
using Funfair.Engine.UI;
using Funfair.Game.UI.Icons;

namespace Funfair.Game.Tests.UI;

public class GameIconsTests
{
    [Theory]
    [InlineData("key")]
    [InlineData("ticket")]
    [InlineData("bear_head")]
    [InlineData("rabbit_head")]
    [InlineData("crowbar")]
    [InlineData("extinguisher")]
    [InlineData("battery_charging")]
    [InlineData("steering_wheel")]
    [InlineData("pedal_brake")]
    public void The_games_icons_are_there_once_its_scenes_are_and_paint_something(string name)
    {
        using var host = new HeadlessHost();
        // Registers the scenes alone, so the icons have to come along with them.
        GameScenes.Register();

        var px = SpriteBuilder.Get(name).Texture.Pixels;
        int opaque = 0;
        // The pixels take four bytes each with the opacity last, so the loop visits bytes 3, 7, 11
        // and so on and counts those above 100.
        for (int i = 3; i < px.Length; i += 4) if (px[i] > 100) opaque++;
        Assert.True(opaque > 1000, $"{name} is all but blank");
    }

    [Theory]
    [InlineData(0f, "battery_0")]
    [InlineData(0.3f, "battery_1")]
    [InlineData(1f, "battery_4")]
    [InlineData(7f, "battery_4")]
    public void The_battery_shows_the_nearest_level(float fraction, string name)
    {
        using var host = new HeadlessHost();
        GameIcons.Register();
        // Counted in quarters, 0.3 is 1.2 and its nearest level is 1; a fraction of 7 lies past
        // the end and stays at level 4.
        Assert.Equal(name, BatteryIcons.For(fraction).Name);
    }
}
