/*
 * Plays the first map far enough to check that its guidance follows the player's progress and
 * stays visible. One test drives the bear through charging and then takes the ticket, checking
 * that the arrows and light for each finished goal are switched off. The other stands the player
 * before the ticket machine and compares the arrow's screen position with the ad banner's
 * rectangle. Guide objects are fetched by name through a recursive walk of the map's scene.
 */
using Funfair.Engine;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Scenes;

/// <summary>The first map's arrows and lights point at the next goal, not at one already reached.</summary>
public class Map1GuideTests
{
    [Fact]
    public void The_charging_alcoves_arrows_go_once_the_bear_is_charged_and_the_booths_once_the_ticket_is_taken()
    {
        using var game = new GameFixture(noAds: true);
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        var hall = game.Layout<Map1Layout>();
        var hands = game.Flow.playerController;
        hall.Bear.m_tutorials = false;
        hall.Bear.PickItemNotNumber();
        // What the first pick-up in the kennel switches on: the way to the charger.
        hall.Bear.SetActiveListObj();
        game.Host.Step(2);
        // The references are kept, so the same two objects can be checked again once charging has
        // ended.
        var chargeArrows = InMap(game, "CHGArrows");
        var chargeLight = InMap(game, "CHGLight");
        Assert.True(chargeArrows.ActiveSelf && chargeLight.ActiveSelf, "nothing pointed at the charger with a flat bear in hand");

        hall.Charger.ScanStuffedAnimal();
        // The levers are used only after each one carries the Items tag, which the charger's scan
        // brings about some steps later; the wait allows 240 steps.
        Assert.True(game.Host.StepUntil(() => hall.Charger.m_wipers.TrueForAll(w => w.GameObject.CompareTag("Items")), 240), "the levers never turned red");
        foreach (var lever in hall.Charger.m_wipers)
        {
            lever.ScanStuffedAnimal();
            game.Host.StepSeconds(0.6f);
        }
        // Waits for both conditions, the bear back in the player's hands and its battery at 100,
        // for up to 840 steps.
        Assert.True(game.Host.StepUntil(() => hands.m_bearPlayer == hall.Bear && hall.Bear.m_percentBatteryBear == 100, 60 * 14), "the bear never came back charged");
        Assert.False(chargeArrows.ActiveSelf, "the floor arrows still point at the charger after charging");
        Assert.False(chargeLight.ActiveSelf);

        var boothArrows = InMap(game, "BoothArrows");
        // Lit by hand here, so that finding them off afterwards proves that taking the ticket
        // switched them off.
        boothArrows.SetActive(true); // as the gate's opening switches them on
        hall.Ticket1.PickItemsNumber();
        game.Host.Step(2);
        Assert.False(boothArrows.ActiveSelf, "the floor arrows still lead to the booth with the ticket in hand");
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(4.5f)]
    public void The_ticket_machines_arrow_stays_clear_of_the_ad_banner_as_the_player_walks_up(float distance)
    {
        // Adverts stay enabled here, unlike in the charging test, because the banner itself is
        // needed.
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        hall.Ticket1.PickItemsNumber();
        var machine = hall.TicketMachine.Transform;
        var arrow = hall.TicketMachine.m_arrow!;
        Assert.True(arrow.ActiveInHierarchy, "no arrow over the machine with the ticket in hand");
        // Steps out along the machine's facing by the given distance; the height is then dropped
        // to 0 to put the player on the floor.
        var front = machine.Position + machine.Forward * distance;
        game.Teleport(new System.Numerics.Vector3(front.X, 0, front.Z));
        // Walking up, looking at the machine's screen.
        player.LookAt(machine.Find("Screen")?.Position ?? machine.Position + new System.Numerics.Vector3(0, 1.25f, 0));
        Assert.True(game.Host.StepUntil(() => game.Ads.BannerVisible, 900), "no banner came up");
        // Read only once the banner is visible, and in the same screen coordinates as the
        // projected arrow.
        var banner = ((Funfair.Engine.UI.RectTransform)GameObject.Find("LocalAds")!.Transform.Find("Banner")!).GetScreenRect();
        var view = game.Flow.m_cameraBrain.GameObject.GetComponent<Funfair.Engine.Rendering.Camera>()!;
        var head = view.WorldToScreenPoint(arrow.Transform.Position);
        // A positive Z means the point is in front of the camera; a point behind it could still
        // project to plausible X and Y values.
        Assert.True(head.Z > 0 && head.Y < Funfair.Engine.Rendering.Screen.Height, $"the arrow is off the top of the view at {head}");
        Assert.False(banner.Contains(new System.Numerics.Vector2(head.X, head.Y)), $"the banner covers the arrow at {head}");
    }

    /// <summary>
    /// Tries each root of the map's scene in turn and throws if none holds the name, so a renamed
    /// object fails here with its name instead of as a null later.
    /// </summary>
    static GameObject InMap(GameFixture game, string name)
    {
        foreach (var root in game.Flow.mapController!.GameObject.Scene!.Roots)
            if (Search(root.Transform, name) is { } found) return found;
        throw new InvalidOperationException($"no {name} in the map");
    }

    /// <summary>
    /// Depth-first, parent before children, returning the first match or null. It ignores the
    /// active flag, so guides that are switched off are found too.
    /// </summary>
    static GameObject? Search(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
            if (Search(t.GetChild(i), name) is { } g) return g;
        return null;
    }
}
