using System.Numerics;
using Funfair.Engine.Input;
using Key = Funfair.Engine.Input.Key;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Rides;
using Funfair.Game.Scenes;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.Util;
using static Funfair.Game.Tests.Walkthrough.WalkthroughSteps;

namespace Funfair.Game.Tests.Walkthrough;

/// <summary>
/// The carousel map played through the real controls, step by step in its order of play, so the map's own
/// walkthrough and the whole chapter's can both drive it. Each step waits for what a player would see.
/// </summary>
public sealed class Map4Player
{
    readonly GameFixture game;
    readonly ScriptedPlayer player;

    public Map4Player(GameFixture game, ScriptedPlayer player)
    {
        this.game = game;
        this.player = player;
    }

    Map4Layout Map => game.Layout<Map4Layout>();

    /// <summary>
    /// The whole map from its start to the chapter-complete screen, as a first-timer plays it (the walkthrough of
    /// the map itself, and the chapter's, play it).
    /// </summary>
    internal static void PlayToTheEnd(GameFixture game, ScriptedPlayer player)
    {
        var map = game.Layout<Map4Layout>();
        var play = new Map4Player(game, player);
        play.WalkToThePlaza();
        play.TryTheBearAtTheGate();
        play.FetchTheRabbit();
        play.ReadTheRules();
        play.OpenTheGateWithTheRabbit();
        play.CollectTheBalls();
        play.PowerTheRideMachine();
        play.BuyTwoTickets();

        // A first ride thrown badly: two throws, then judged; balls are left, so a new chance.
        play.BuyARide();
        play.MountAHorse();
        play.ThrowBadly(2);
        play.TakeTheNewChance();
        Assert.Equal(8, map.Map.NumberCurrentItems(Map4.KindBall));

        // The next rides are four throws each, aimed at the gold boxes until two are down.
        for (int ride = 0; map.HC.CountBoxesWon() < HorseCarousel.BoxesToWin; ride++)
        {
            Assert.True(ride < 4, "four rides and still no win");
            if (ride > 0) play.TakeTheNewChance();
            play.BuyARide();
            play.MountAHorse();
            play.ThrowAtTheGoldBoxes(4);
            player.WaitUntil(() => map.HC.m_camWinGame!.GameObject.ActiveSelf || game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the ride to be judged", 10f);
        }
        play.WatchTheCollapse();

        // A fire left to burn: it reaches full size and the flames win. Revive at the fire room's checkpoint.
        player.WaitUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, "a fire at full size", 75f);
        Revive(game, player);
        Assert.True(Vector3.Distance(player.Position, map.TP.Position) < 1.5f, "the revive stands at the fire room's checkpoint");
        Assert.All(map.Fires, f => Assert.InRange(f.m_speedFire, 0.05f, 2f));
        Assert.Equal(PreConstsTag.TAG_ITEMS, map.FE.GameObject.Tag);

        play.TakeTheExtinguisher();
        play.PutOutTheFires();
        play.CrushTheDinosaur();
    }
    Funfair.Game.Player.PlayerController Hands => game.Flow.playerController;
    Funfair.Game.UI.Hud.GamePlayUI Hud => game.Screens.gamePlay;
    int Count(int kind) => Map.Map.NumberCurrentItems(kind);

    /// <summary>Whether every ball in the basket is there to be seen, or none is; half a basket is neither.</summary>
    public bool BallsInTheBasket()
    {
        var shown = Map.BK.m_lstBalls.Count(b => b.ActiveInHierarchy);
        Assert.True(Map.BK.m_lstBalls.Count > 0, "the basket has balls to show");
        Assert.True(shown == 0 || shown == Map.BK.m_lstBalls.Count, $"{shown} of the basket's balls shown");
        return shown > 0;
    }

    /// <summary>Out of the back lot, up the path into the plaza.</summary>
    public void WalkToThePlaza()
    {
        // The way out of the lot passes the offer to search the rooms: a first-timer stops there and says no.
        player.WalkTo(Map.BackLot.Doorway("Path").Ahead(-0.8f), within: 1f);
        player.Wait(1f);
        DeclineOffers(game);
        SeeTheWay();
        player.WalkTo(Map.Plaza.WorldAt(0, 0, -3f), seconds: 30f);
    }

    /// <summary>The bear offered to the gate that wants the rabbit: the scanner opens and refuses it.</summary>
    public void TryTheBearAtTheGate()
    {
        var gate = Map.SG4;
        Use(game, player, gate.GameObject, standAt: Map.Plaza.WorldAt(2.3f, 0, 3f));
        player.WaitUntil(() => gate.m_waitScan && gate.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the scanner to open", 3f);
        player.Use(gate.GameObject);
        player.Wait(0.5f);
        Assert.True(Hands.m_bearPlayer != null && Hands.m_bearPlayer.GameObject.ActiveSelf, "the bear stays in hand");
        Assert.Equal(0f, Map.Shutter.LocalPosition.Y - 0.075f, 3);
        // The scanner closes again after its wait.
        player.WaitUntil(() => !gate.m_waitScan && gate.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the scanner to close", 9f);
    }

    /// <summary>The kiosk's door, and the rabbit off its shelf: it comes out, the bear goes away, the toy switch shows.</summary>
    public void FetchTheRabbit()
    {
        Use(game, player, Map.DK.GameObject, standAt: Map.Plaza.WorldAt(-5.2f, 0, -0.6f));
        player.Wait(1.4f);
        Use(game, player, Map.RB4.GameObject, standAt: Map.PrizeKiosk.WorldAt(-0.6f, 0, 0));
        player.WaitUntil(() => Hands.m_rabbitPlayer == Map.RB4, "the rabbit in hand", 3f);
        Assert.True(Map.RB4.GameObject.ActiveSelf);
        Assert.False(Hands.m_bearPlayer!.GameObject.ActiveSelf);
        Assert.True(Hud.m_btnChangeStuffedAnimal!.ActiveInHierarchy, "the toy switch shows once both toys are carried");
        Assert.Equal(Map4.RabbitPercent, Map.RB4.m_percentBatteryRabbit);
    }

    /// <summary>The rules poster by the gate, read and put back.</summary>
    public void ReadTheRules()
    {
        Use(game, player, Map.PS4.GameObject, standAt: Map.Plaza.WorldAt(3.6f, 0, 2.6f));
        player.WaitUntil(() => Map.PS4.m_cam!.ActiveSelf, "the rules to come up", 3f);
        player.WaitUntil(() => game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the rules to go back", 10f);
    }

    /// <summary>The rabbit scanned at the gate: 10 % of it, and the shutter rises into the wall.</summary>
    public void OpenTheGateWithTheRabbit()
    {
        var gate = Map.SG4;
        Use(game, player, gate.GameObject, standAt: Map.Plaza.WorldAt(2.3f, 0, 3f));
        player.WaitUntil(() => gate.m_waitScan && gate.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the scanner to open", 3f);
        player.Use(gate.GameObject);
        player.WaitUntil(() => Map.Shutter.LocalPosition.Y > 0.2f, "the shutter to rise", 6f);
        player.WaitUntil(() => Hands.m_rabbitPlayer == Map.RB4, "the rabbit back in hand", 3f);
        Assert.Equal(10, Map.RB4.m_percentBatteryRabbit);
        Assert.Equal(10f, Hands.m_percentRabbit);
    }

    /// <summary>The basket and the two loose balls: six to throw.</summary>
    public void CollectTheBalls()
    {
        Assert.True(BallsInTheBasket(), "the basket shows its balls before they are taken");
        Use(game, player, Map.BK.GameObject);
        player.WaitUntil(() => Count(Map4.KindBall) == 4, "four balls from the basket", 3f);
        Assert.False(BallsInTheBasket(), "the basket stands empty once its balls are taken");
        Use(game, player, Map.TB1.GameObject);
        Use(game, player, Map.TB2.GameObject);
        player.WaitUntil(() => Count(Map4.KindBall) == 6, "six balls", 3f);
        player.WaitUntil(() => Hud.m_lstTxtItemsPick[Map4.KindBall].Value == "6", "the ball slot to read 6", 4f);
    }

    /// <summary>The bear brought out with the toy switch and handed to the ride machine, which keeps it.</summary>
    public void PowerTheRideMachine()
    {
        player.Tap(Key.T);
        Assert.True(Hands.m_bearPlayer!.GameObject.ActiveSelf, "the toy switch brings the bear out");
        var bear = (Funfair.Game.Characters.Bear)Hands.m_bearPlayer;
        Assert.Equal(30, bear.m_percentBatteryBear);
        Use(game, player, Map.TVM4.GameObject);
        player.WaitUntil(() => Map.TVM4.m_numberScan == 1 && Map.TVM4.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the bear to power the ride", 6f);
        Assert.Equal(15, bear.m_percentBatteryBear);
        Assert.Null(Hands.m_bearPlayer);
        Assert.True(Map.RB4.GameObject.ActiveSelf, "with the bear gone the rabbit is the toy shown");
    }

    /// <summary>
    /// The rabbit seated in its machine. A count of three is refused (the rabbit has 10 %) and spins for nothing;
    /// two is paid, and two tickets drop to be picked up.
    /// </summary>
    public void BuyTwoTickets()
    {
        var tvr = Map.TVR;
        SeatTheRabbit();
        Use(game, player, tvr.Plus.GameObject, reach: 1.6f);
        Assert.Equal(3, tvr.Wiper.m_numberPercent);
        // The use button takes a press every half second: a player's hand is no quicker from button to wiper.
        player.Wait(0.6f);
        player.Use(tvr.Wiper.GameObject);
        player.WaitUntil(() => Hands.m_rabbitPlayer == Map.RB4 && tvr.Body.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the refused rabbit back", 8f);
        Assert.Equal(10, Map.RB4.m_percentBatteryRabbit);
        Assert.Equal(0, Count(Map4.KindTicket));

        SeatTheRabbit();
        player.Wait(0.6f);
        player.Use(tvr.Minus.GameObject);
        Assert.Equal(2, tvr.Wiper.m_numberPercent);
        player.Wait(0.6f);
        player.Use(tvr.Wiper.GameObject);
        player.WaitUntil(() => Hands.m_rabbitPlayer == Map.RB4, "the rabbit back from the sale", 8f);
        Assert.Equal(0, Map.RB4.m_percentBatteryRabbit);
        Assert.Equal(0f, Hands.m_percentRabbit);
        player.Wait(1.5f);
        var dropped = Map.Map.GameObject.GetComponentsInChildren<Ticket>().Where(t => t != Map.TC && t.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(2, dropped.Count);
        foreach (var ticket in dropped)
        {
            player.WaitUntil(() => ticket.rb != null && ticket.rb.Velocity == Vector3.Zero, "the ticket to settle", 4f);
            // The two lie side by side, a step apart: the hand still takes one press each half second.
            player.Wait(0.6f);
            Use(game, player, ticket.GameObject, reach: 1.8f);
        }
        player.WaitUntil(() => Count(Map4.KindTicket) == 2, "two tickets", 3f);
    }

    void SeatTheRabbit()
    {
        var tvr = Map.TVR;
        Use(game, player, tvr.Body.GameObject, standAt: Map.Hall.WorldAt(11.4f, 0, -8.4f));
        player.WaitUntil(() => tvr.Wiper.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the rabbit seated", 3f);
        player.Wait(0.6f);
    }

    /// <summary>A ticket into the ride machine: the horses can be ridden and their arrows show.</summary>
    public void BuyARide()
    {
        Use(game, player, Map.TVM4.GameObject);
        player.WaitUntil(() => Map.Carousel.Horses.All(h => h.GameObject.CompareTag(PreConstsTag.TAG_ITEMS)), "the horses to wake", 4f);
    }

    RectTransform ThrowArea()
    {
        var panel = Hud.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameHorseCarousel").ui;
        player.WaitUntil(() => panel.ActiveInHierarchy, "the throw panel", 8f);
        return (RectTransform)panel.Transform.Find("ThrowArea")!;
    }

    /// <summary>Onto the deck and up on the nearest horse; the ride starts (the first one shows the curtain first).</summary>
    public void MountAHorse()
    {
        SeeTheWay();
        var horse = Map.Carousel.Horses.OrderBy(h => Vector3.Distance(h.Transform.Position, player.Position)).First();
        Use(game, player, horse.GameObject, reach: 2.6f);
        player.WaitUntil(() => horse.CheckActiveCam(), "the ride's view from the saddle", 6f);
    }

    /// <summary>Balls thrown the wrong way, into the deck: the ride misses everything.</summary>
    public void ThrowBadly(int throws)
    {
        var area = ThrowArea();
        for (int i = 0; i < throws; i++)
        {
            player.WaitUntil(() => Map.HC.m_tennisBall != null, "a ball in hand", 4f);
            player.Drag(area, new Vector2(0.5f, 0.6f), new Vector2(0.5f, 0.35f), seconds: 0.1f);
        }
    }

    /// <summary>
    /// The balls thrown at the gold boxes as the horse swings past the gallery: a throw waits until the rider
    /// faces a gold box not yet knocked over, then flicks at it, as hard as its distance asks.
    /// </summary>
    public void ThrowAtTheGoldBoxes(int throws)
    {
        var area = ThrowArea();
        for (int i = 0; i < throws && area.GameObject.ActiveInHierarchy; i++)
        {
            player.WaitUntil(() => Map.HC.m_tennisBall != null, "a ball in hand", 4f);
            var from = new Vector2(0.5f, 0.2f);
            if (Map.HC.CountBoxesWon() >= HorseCarousel.BoxesToWin)
            {
                // Won already: the ride's last balls go anywhere.
                player.Drag(area, from, from + new Vector2(0f, 0.3f), seconds: 0.1f);
                continue;
            }
            Vector2 drag = default;
            player.WaitUntil(() => Map.HC.m_tennisBall != null && AimAtAGoldBox(out drag), "the horse to face a gold box", 20f);
            player.Drag(area, from, from + drag, seconds: 0.03f);
        }
    }

    bool AimAtAGoldBox(out Vector2 drag)
    {
        drag = default;
        var ball = Map.HC.m_tennisBall!.Transform;
        var f = ball.Forward;
        if (f.Z < 0.3f) return false;
        foreach (var box in Map.Boxes.Where(b => b.m_stageBoxBooling == StageBoxBooling.CANWIN && !b.m_checkWin))
        {
            var at = box.Transform.Position;
            var to = at - ball.Position;
            var flat = Vector3.Normalize(new Vector3(to.X, 0, to.Z));
            if (Vector3.Dot(flat, Vector3.Normalize(new Vector3(f.X, 0, f.Z))) < MathF.Cos(14f * MathF.PI / 180f)) continue;
            // Sideways: the ball flies along (F.x + dx, F.y + dy, F.z), so the drag that points it at the box.
            float dx = f.Z * to.X / to.Z - f.X;
            float? dy = LiftFor(ball.Position, f, dx, at);
            if (dy == null) continue;
            drag = new Vector2(dx, dy.Value);
            return MathF.Abs(dx) < 0.35f;
        }
        return false;
    }

    /// <summary>The upward drag that carries a ball thrown from <paramref name="from"/> to the height of <paramref name="at"/> as it gets there.</summary>
    float? LiftFor(Vector3 from, Vector3 f, float dx, Vector3 at)
    {
        float best = float.MaxValue;
        float? lift = null;
        float speed = Map.HC.m_forceMultiplier * Time.FixedDeltaTime / Prefab.ThrownBallMass;
        for (float dy = 0f; dy <= 0.9f; dy += 0.01f)
        {
            var v = new Vector3(f.X + dx, f.Y + dy, f.Z) * speed;
            float t = (at.Z - from.Z) / v.Z;
            float y = from.Y + v.Y * t - 0.5f * 9.81f * t * t;
            // Come down into the box a little above its middle, rather than short against its glass.
            float miss = MathF.Abs(y - (at.Y + 0.15f));
            if (miss < best) { best = miss; lift = dy; }
        }
        return best < 0.2f ? lift : null;
    }

    /// <summary>The ride judged: not won, a chance left. The consolation ticket is there and the basket is full again.</summary>
    public void TakeTheNewChance()
    {
        player.WaitUntil(() => game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the view back after the ride", 8f);
        player.WaitUntil(() => Map.TC.GameObject.ActiveInHierarchy && Map.BK.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the new chance", 4f);
        Assert.True(Map.HC.m_shootAgain);
        player.Wait(1.5f);
        Assert.True(BallsInTheBasket(), "the basket full again for the new chance");
        Use(game, player, Map.BK.GameObject);
        Assert.False(BallsInTheBasket(), "the basket empty again once taken");
        Use(game, player, Map.TC.GameObject);
        player.WaitUntil(() => Count(Map4.KindTicket) >= 1, "the consolation ticket", 3f);
    }

    /// <summary>The win: fireworks, the collapse, and the player standing in the burning room below.</summary>
    public void WatchTheCollapse()
    {
        player.WaitUntil(() => Map.HC.m_camWinGame!.GameObject.ActiveSelf, "the win view", 8f);
        // Keys pressed while the carousel comes down do nothing to it.
        player.Tap(Key.E);
        player.Tap(Key.Space);
        player.Tap(Key.T);
        player.WaitUntil(() => Map.FireGroup.ActiveInHierarchy && game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the fall into the fire room", 10f);
        Assert.False(Map.Carousel.Deck.GameObject.ActiveInHierarchy);
        Assert.True(Vector3.Distance(player.Position, Map.TP.Position) < 1.5f, $"the player lands at the fire room's west end, not {player.Position}");
        player.WaitUntil(() => game.Flow.vtSpawnAgain == 1, "the fire room's checkpoint", 2f);
    }

    /// <summary>The extinguisher off its bracket.</summary>
    public void TakeTheExtinguisher()
    {
        Use(game, player, Map.FE.GameObject, reach: 1.8f);
        player.WaitUntil(() => Hands.itemHoldCanUsePlayer == Map.FE, "the extinguisher in hand", 3f);
    }

    /// <summary>Each fire, nearest first, sprayed with F held until it is out.</summary>
    public void PutOutTheFires()
    {
        foreach (var fire in Map.Fires.ToList())
        {
            if (!fire.IsBurning) continue;
            // The spray reaches a metre and a half: close in on the flames.
            SeeTheWay();
            player.WalkUpTo(fire.GameObject, reach: 1.1f);
            // A player watches where the spray cloud goes and moves it onto the flames.
            var aim = fire.Transform.Position;
            for (int tries = 0; tries < 6; tries++)
            {
                player.LookAt(aim);
                var miss = SprayMiss(fire.Transform.Position);
                if (miss.Length() < 0.08f) break;
                aim -= miss;
            }
            var spray = Hud.m_selection.m_usePlayerBtn!.GetComponent<Button>()!;
            using (player.Touch(spray))
                player.WaitUntil(() => !fire.IsBurning, $"{fire.Transform.Parent!.Name} to go out under the spray", 6f);
        }
    }

    /// <summary>How far the spray's line passes beside <paramref name="point"/> (from the point to the line).</summary>
    Vector3 SprayMiss(Vector3 point)
    {
        var smoke = Map.FE.m_smoke!.Transform;
        var along = Vector3.Dot(point - smoke.Position, smoke.Forward);
        return smoke.Position + smoke.Forward * along - point;
    }

    /// <summary>The fires out: the win view, then the dinosaur's horse and its lever; the lever pulled.</summary>
    public void CrushTheDinosaur()
    {
        player.WaitUntil(() => Map.HD.ActiveInHierarchy && Map.DWA.GameObject.ActiveInHierarchy, "the dinosaur to come out", 3f);
        player.WaitUntil(() => game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the view back from the fires' end", 6f);
        Use(game, player, Map.HCD.GameObject, reach: 2f);
        player.WaitUntil(() => Map.HCD.m_camWinGame!.ActiveSelf, "the crush", 4f);
        player.WaitUntil(() => game.Screens.winFullChapterUI.GameObject.ActiveInHierarchy, "the chapter-complete screen", 10f);
    }
}
