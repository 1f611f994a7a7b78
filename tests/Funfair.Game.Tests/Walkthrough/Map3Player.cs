using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes;
using Funfair.Game.UI;
using Funfair.Game.Util;
using static Funfair.Game.Tests.Walkthrough.WalkthroughSteps;

namespace Funfair.Game.Tests.Walkthrough;

/// <summary>What a player does in the game rooms: runs at jumps, presses the pipe buttons, whacks, taps the box.</summary>
public static class Map3Player
{
    /// <summary>Holds the walk key until <paramref name="done"/> holds, as a player runs at a jump.</summary>
    public static void RunUntil(GameFixture game, ScriptedPlayer player, Func<bool> done, string what, float seconds)
    {
        game.Pointer.PressKey(Key.W);
        try { player.WaitUntil(done, what, seconds); }
        finally
        {
            game.Pointer.ReleaseKey(Key.W);
            game.Host.Step();
        }
    }

    /// <summary>Standing on the top of a walkway block.</summary>
    public static bool OnTop(GameFixture game, ScriptedPlayer player, GameObject block, float top)
    {
        var bounds = block.GetComponent<MeshRenderer>()!.WorldBounds;
        var p = player.Position;
        return game.Flow.playerMovement.m_isGrounded && MathF.Abs(p.Y - top) < 0.3f
            && p.X > bounds.Min.X && p.X < bounds.Max.X && p.Z > bounds.Min.Z && p.Z < bounds.Max.Z;
    }


    public static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    /// <summary>A finger tap on an object in the view, where the screen shows it.</summary>
    public static void TapOn(GameFixture game, GameObject target)
    {
        var bounds = target.GetComponent<Funfair.Engine.Physics.BoxCollider>()!.Bounds;
        var screen = Camera.Main!.WorldToScreenPoint(bounds.Center);
        game.Pointer.PressPointer(TapFinger, new Vector2(screen.X, screen.Y));
        game.Host.Step();
        game.Pointer.ReleasePointer(TapFinger);
        game.Host.Step();
    }

    /// <summary>Walks up to the cabinet, uses it, and waits out the camera and the countdown.</summary>
    public static void StartWhack(GameFixture game, ScriptedPlayer player, Map3Layout rooms)
    {
        SeeTheWay();
        player.WalkTo(rooms.ArcadeHall.At(-4.6f, 0, -0.5f), within: 0.3f);
        player.Use(rooms.WM3.GameObject);
        DeclineOffers(game);
        player.WaitUntil(() =>
        {
            DeclineOffersNow(game);
            return rooms.WM3.m_raycastDeepSmasher.ActiveSelf;
        }, "the countdown to end", 8f);
    }

    /// <summary>Taps the first of <paramref name="holes"/> that stands up out of its hole, where the screen shows it.</summary>
    public static void HitRisen(GameFixture game, List<Transform> holes)
    {
        foreach (var hole in holes)
        {
            if (!hole.GameObject.ActiveSelf) continue;
            var box = hole.GameObject.GetComponent<Funfair.Engine.Physics.BoxCollider>()!;
            var screen = Camera.Main!.WorldToScreenPoint(box.Bounds.Center + new Vector3(0, box.Bounds.Extents.Y * 0.5f, 0));
            var at = new Vector2(screen.X, screen.Y);
            bool got = Funfair.Engine.Physics.PhysicsQuery.Raycast(Camera.Main.ScreenPointToRay(at), out var hit);
            if (got && hit.GameObject == hole.GameObject)
            {
                game.Pointer.PressPointer(TapFinger, at);
                game.Host.Step();
                game.Pointer.ReleasePointer(TapFinger);
                return;
            }
        }
    }

    public const int TapFinger = 9;

    /// <summary>
    /// Presses a button until it takes the press (it locks green): a lump's shove can take the crosshair off it
    /// at the moment of pressing, and a player just presses again.
    /// </summary>
    public static void PressButton(GameFixture game, ScriptedPlayer player, GameObject button)
    {
        for (int tries = 0; button.CompareTag(PreConstsTag.TAG_ITEMS); tries++)
        {
            Assert.True(tries < 4, $"{button.Name} never took a press");
            player.Use(button);
            game.Host.Step(3);
            DeclineOffers(game);
        }
    }

    /// <summary>
    /// Uses a button that starts a show, then watches the lamps light one after another, as a player memorises
    /// them, until <paramref name="count"/> have lit and the repeat button is ready again.
    /// </summary>
    public static List<int> PressAndWatch(GameFixture game, ScriptedPlayer player, GameObject button, IReadOnlyList<GameObject> lamps, int count)
    {
        PressButton(game, player, button);
        var seen = new List<int>();
        int lit = -1;
        player.WaitUntil(() =>
        {
            DeclineOffersNow(game);
            int now = -1;
            for (int i = 0; i < lamps.Count; i++) if (lamps[i].ActiveInHierarchy) now = i;
            if (now >= 0 && now != lit) seen.Add(now);
            lit = now;
            return seen.Count == count && now < 0;
        }, $"a show of {count} lamps (seen {string.Join(",", seen)})", 4f + count * 1.5f);
        return seen;
    }

    /// <summary>An offer that has come up while the player watched something is turned down, within the same frame loop.</summary>
    public static void DeclineOffersNow(GameFixture game)
    {
        if (PopupManager.ins.itemRewardsPopup.GameObject.ActiveInHierarchy) DeclineOffers(game);
    }
}
