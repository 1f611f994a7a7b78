using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Player;

namespace Funfair.Game.Tests;

/// <summary>
/// A player made of code, for walkthrough tests. It acts only through what a real player touches: a finger on
/// the floating joystick to walk, a drag over the look area to turn, clicks on the on-screen controls, keys
/// and drags inside panels. It reads the world only to decide where to go (the walkable grid, where things
/// stand), as a player reads the screen. Every step waits for what a player would wait for and fails the test
/// with what it was waiting for when that does not come in time.
/// </summary>
public sealed class ScriptedPlayer
{
    /// <summary>
    /// It plays with its fingers, as the game was first made to be played: one on the joystick, one dragging the
    /// view, one tapping buttons. (A mouse press in the view would capture the mouse, as it does for a desktop
    /// player, and a captured cursor clicks only the middle of the screen.)
    /// </summary>
    const int WalkFinger = 1, LookFinger = 2, TapFinger = 3, FirstHeldFinger = 4;

    readonly HashSet<int> heldFingers = new();
    const float CornerReach = 0.3f;

    readonly GameFixture game;
    readonly NavPath path = new();

    public ScriptedPlayer(GameFixture game) => this.game = game;

    HeadlessHost Host => game.Host;
    SimulatedInput Input => game.Pointer;
    PlayerMovement Body => game.Flow.playerMovement;

    /// <summary>Where the player stands (the rig's feet).</summary>
    public Vector3 Position => Body.Transform.Position;

    // ---- waiting ----

    /// <summary>Plays frames until <paramref name="condition"/> holds; after <paramref name="seconds"/> the test fails naming <paramref name="what"/>.</summary>
    public void WaitUntil(Func<bool> condition, string what, float seconds = 10f)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        if (!Host.StepUntil(condition, frames)) Assert.Fail($"waited {seconds:0.#} s for {what}");
    }

    /// <summary>Stands still for a while, as a player watching something play out.</summary>
    public void Wait(float seconds) => Host.StepSeconds(seconds);

    /// <summary>
    /// A new game from the home screen, played until the first map's lift has landed and its hint has been read
    /// and closed with Escape; the player then stands in the lift, free to move.
    /// </summary>
    public void StartNewGameOnTheFirstMap()
    {
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        var hud = game.Screens.gamePlay;
        WaitUntil(() => hud.popupTutorials!.ActiveInHierarchy, "the lift to land and the hint to show", 12f);
        Wait(1.2f);
        game.Tap(Funfair.Engine.Input.Key.Escape);
    }

    /// <summary>
    /// Says no to a reward offer if one is coming (after its phone notification) or up, and closes the
    /// interstitial that may follow, as a player who wants to get on does.
    /// </summary>
    public void DeclineOffers()
    {
        // An offer waits for a camera clip to end, the blend back to the player's view included.
        Host.StepUntil(() => !game.Flow.InCutScene, 600);
        Host.Step(4);
        var popup = Funfair.Game.UI.PopupManager.ins.itemRewardsPopup;
        // An offer zone's phone notification plays first, with the game paused, and opens the offer at its end.
        if (Time.TimeScale == 0f && !popup.GameObject.ActiveInHierarchy)
            Host.StepUntil(() => popup.GameObject.ActiveInHierarchy, 180);
        if (!popup.GameObject.ActiveInHierarchy) return;
        Assert.True(Host.StepUntil(() => popup.m_arrPopupRewards.Any(p => p.popup.ActiveInHierarchy && p.popup.Transform.LocalScale.X > 1f), 120), "the offer never opened");
        var offer = popup.m_arrPopupRewards.First(p => p.popup.ActiveInHierarchy);
        game.Click(offer.popup.Transform.Find("BtnNoThanks")!.GameObject.GetComponent<Button>()!);
        Host.Step(30);
        if (game.Ads.Showing != null) game.CloseAd();
        Host.Step(2);
    }

    // ---- walking ----

    /// <summary>
    /// Walks with the joystick to <paramref name="destination"/>, finding the way on the walkable grid (round
    /// walls and over ramps), until the feet are within <paramref name="within"/> metres of it. Fails if the grid
    /// has no way there, or if the player is still short of it after <paramref name="seconds"/>.
    /// </summary>
    public void WalkTo(Vector3 destination, float within = 0.4f, float seconds = 30f)
    {
        var joystick = game.Screens.gamePlay.m_joystick!;
        WaitUntil(joystick.IsVisibleAndInteractable, $"the joystick to be on screen, to walk to {destination}", 5f);
        var nav = Runtime.Current.GetSystem<NavigationSystem>();
        Plan(nav, destination, within);

        var press = joystick.RectTransform.GetScreenRect().Center;
        Input.PressPointer(WalkFinger, press);
        Host.Step();
        float reach = joystick.Background!.GetScreenRect().Width / 2f;
        int corner = 1, frames = (int)MathF.Ceiling(seconds / Host.FrameTime), replans = 0;
        float best = float.MaxValue;
        int sinceProgress = 0;
        try
        {
            for (int frame = 0; ; frame++)
            {
                float left = Flat(destination - Position).Length();
                if (left <= within) break;
                if (frame >= frames)
                    Assert.Fail($"walking to {destination}: still {left:0.0} m away at {Position} after {seconds:0.#} s");
                while (corner < path.Corners.Count - 1 && Flat(path.Corners[corner] - Position).Length() < CornerReach) corner++;
                var aim = corner < path.Corners.Count ? path.Corners[corner] : destination;
                var toAim = Flat(aim - Position);
                // Full stick on the way, easing off over the last metre so the feet stop on the spot.
                float push = Math.Clamp(left, 0.35f, 1f);
                var stick = StickFor(toAim) * push;
                Input.MovePointer(WalkFinger, press + stick * reach);
                Host.Step();

                // A player who walks into something and makes no headway looks again for the way.
                if (left < best - 0.05f) { best = left; sinceProgress = 0; }
                else if (++sinceProgress > (int)(1f / Host.FrameTime))
                {
                    if (++replans > 3) Assert.Fail($"walking to {destination}: stuck at {Position}, {left:0.0} m short");
                    // Something shut since the grid was baked (a grille, a door) stands in the way.
                    nav.Rebake();
                    Plan(nav, destination, within);
                    corner = 1;
                    sinceProgress = 0;
                }
            }
        }
        finally
        {
            Input.ReleasePointer(WalkFinger);
        }
        Host.Step(2);
    }

    /// <summary>Walks up to <paramref name="target"/> until it is within <paramref name="reach"/> metres, to use or pick it.</summary>
    public void WalkUpTo(GameObject target, float reach = 1.6f, float seconds = 30f)
    {
        var nav = Runtime.Current.GetSystem<NavigationSystem>();
        var at = Centre(target);
        if (!nav.SamplePosition(at, out var standing)) Assert.Fail($"walking up to {target.Name}: no floor near it");
        WalkTo(standing, within: Math.Max(0.4f, reach - Flat(standing - at).Length()), seconds: seconds);
    }

    void Plan(NavigationSystem nav, Vector3 destination, float within)
    {
        if (FindWay(nav, destination, within)) return;
        // The grid is baked when the map loads, with its doors shut; a player sees the doors opened since, so
        // before giving up the way is looked at again.
        nav.Rebake();
        if (FindWay(nav, destination, within)) return;
        bool found = path.Status == NavPathStatus.Complete;
        Assert.Fail($"walking to {destination}: the walkable grid has no way there from {Position}"
            + (found ? $" (the nearest it reaches is {path.End})" : $" ({path.Status})"));
    }

    bool FindWay(NavigationSystem nav, Vector3 destination, float within)
    {
        // The grid takes a destination off it to the nearest point on it; a player cannot stand there either.
        bool found = nav.CalculatePath(Position, destination, path) && path.Status == NavPathStatus.Complete;
        return found && Flat(path.End - destination).Length() <= within + nav.Settings.CellSize;
    }

    /// <summary>The joystick deflection (x right, y up, length 1) that walks the player along <paramref name="world"/>.</summary>
    Vector2 StickFor(Vector3 world)
    {
        var look = Body.m_camTarget != null ? Body.m_camTarget.Transform : Body.Transform;
        var right = Flat(look.Right);
        var forward = Flat(look.Forward);
        float lean = forward.Length();
        if (right.LengthSquared() < 1e-6f || lean < 1e-3f) return Vector2.Zero;
        var dir = Vector3.Normalize(world);
        // The walk follows the look's forward without levelling it, so a pitched look walks slower ahead.
        var stick = new Vector2(Vector3.Dot(dir, Vector3.Normalize(right)), Vector3.Dot(dir, forward / lean) / lean);
        float max = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y));
        return max > 1e-6f ? Vector2.Normalize(stick) : Vector2.Zero;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    // ---- looking ----

    /// <summary>
    /// Drags over the look area until the middle of the view (where the crosshair is) lies on
    /// <paramref name="target"/>: the ray from the camera the view is drawn from, through the screen's centre,
    /// hits the object or one of its parts within <paramref name="reach"/> metres.
    /// </summary>
    public void AimAt(GameObject target, float reach = 10f, float seconds = 5f)
    {
        var at = Centre(target);
        TurnTowards(at, seconds, () => CentreRayHits(target, reach), $"aiming at {target.Name}");
    }

    /// <summary>Drags over the look area until the view looks at <paramref name="point"/> (within a degree).</summary>
    public void LookAt(Vector3 point, float seconds = 5f) => TurnTowards(point, seconds, null, $"looking at {point}");

    void TurnTowards(Vector3 point, float seconds, Func<bool>? done, string what)
    {
        var field = game.Screens.gamePlay.m_fixedTouchField;
        var area = (RectTransform)field.Transform;
        Assert.True(field.IsActiveAndEnabled && area.GameObject.ActiveInHierarchy, $"{what}: the look area is not on screen");
        // Press where nothing but the look area takes the finger: right of the joystick, clear of the buttons.
        var press = LookPress(area);
        Input.PressPointer(LookFinger, press);
        Host.Step();
        var finger = press;
        // Degrees of turn per pixel of drag, learned from how the view answers, as a player's hand learns it.
        var gain = new Vector2(0.1f, 0.1f);
        int frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        try
        {
            for (int frame = 0; ; frame++)
            {
                var (yawError, pitchError) = ViewError(point);
                bool close = MathF.Abs(yawError) < 1f && MathF.Abs(pitchError) < 1f;
                if (close && (done == null || done())) break;
                if (frame >= frames) Assert.Fail($"{what}: the view is still {yawError:0.0}° across and {pitchError:0.0}° up or down after {seconds:0.#} s");
                // Dragging right turns right; dragging up looks up. Small, steady strokes, as a finger makes.
                var stroke = new Vector2(Math.Clamp(yawError / gain.X, -40f, 40f), Math.Clamp(-pitchError / gain.Y, -40f, 40f));
                if (close) stroke = Vector2.Zero;
                var (yawBefore, pitchBefore) = ViewAngles();
                finger += stroke;
                Input.MovePointer(LookFinger, finger);
                Host.Step();
                var (yawAfter, pitchAfter) = ViewAngles();
                if (MathF.Abs(stroke.X) > 4f) gain.X = Math.Clamp(MathF.Abs(Wrap(yawAfter - yawBefore) / stroke.X), 0.005f, 2f);
                if (MathF.Abs(stroke.Y) > 4f) gain.Y = Math.Clamp(MathF.Abs((pitchAfter - pitchBefore) / stroke.Y), 0.005f, 2f);
                if (close && done != null && !done()) Assert.Fail($"{what}: looking straight at it, but {InTheWay()} is in the way");
            }
        }
        finally
        {
            Input.ReleasePointer(LookFinger);
        }
        Host.Step();
    }

    static Vector2 LookPress(RectTransform area)
    {
        var r = area.GetScreenRect();
        return new Vector2(r.X + r.Width * 0.6f, r.Y + r.Height * 0.55f);
    }

    /// <summary>How far the view must turn (right, down) to look at <paramref name="point"/>, in degrees.</summary>
    static (float Yaw, float Pitch) ViewError(Vector3 point)
    {
        var eye = ViewCamera().Transform.Position;
        var to = point - eye;
        float yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float pitch = MathF.Atan2(-to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * 180f / MathF.PI;
        var (viewYaw, viewPitch) = ViewAngles();
        return (Wrap(yaw - viewYaw), pitch - viewPitch);
    }

    static (float Yaw, float Pitch) ViewAngles()
    {
        var f = ViewCamera().Transform.Forward;
        return (MathF.Atan2(f.X, f.Z) * 180f / MathF.PI, MathF.Atan2(-f.Y, MathF.Sqrt(f.X * f.X + f.Z * f.Z)) * 180f / MathF.PI);
    }

    static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }

    static Camera ViewCamera() => Camera.Main ?? throw new InvalidOperationException("no camera draws the view");

    /// <summary>What the middle of the view meets first, by its path in the scene.</summary>
    string InTheWay()
    {
        var ray = ViewCamera().ViewportPointToRay(new Vector2(0.5f, 0.5f));
        if (!PhysicsQuery.Raycast(ray, out var hit)) return "nothing at all (it is out of reach)";
        var names = new List<string>();
        for (var t = hit.Transform; t != null; t = t.Parent) names.Insert(0, t.GameObject.Name);
        return $"{string.Join("/", names)} {hit.Distance:0.00} m ahead";
    }

    bool CentreRayHits(GameObject target, float reach)
    {
        var ray = ViewCamera().ViewportPointToRay(new Vector2(0.5f, 0.5f));
        return PhysicsQuery.Raycast(ray, out var hit, reach) && (hit.GameObject == target || hit.GameObject.Transform.IsChildOf(target.Transform));
    }

    /// <summary>
    /// The middle of what the player sees of an object: its drawn bounds (not the tutorial arrow floating over it,
    /// which the crosshair brings up), else its colliders', else its place.
    /// </summary>
    static Vector3 Centre(GameObject target)
    {
        var arrow = target.GetComponent<Funfair.Game.Interactive.Items>()?.m_arrowTutorials;
        foreach (var drawn in target.GetComponentsInChildren<MeshRenderer>())
            if (arrow == null || !drawn.Transform.IsChildOf(arrow.Transform)) return drawn.WorldBounds.Center;
        var renderer = target.GetComponentInChildren<MeshRenderer>();
        if (renderer != null) return renderer.WorldBounds.Center;
        var collider = target.GetComponentInChildren<Collider>();
        return collider != null ? collider.Bounds.Center : target.Transform.Position;
    }

    // ---- controls ----

    /// <summary>
    /// Clicks an on-screen control in the middle, as a player taps it. Fails if it is not shown and usable, or if
    /// something else lies over the spot.
    /// </summary>
    public void Press(Component control)
    {
        var rect = (RectTransform)control.Transform;
        var at = rect.GetScreenRect().Center;
        EnsureTouchable(control, rect, at);
        Input.PressPointer(TapFinger, at);
        Host.Step();
        Input.ReleasePointer(TapFinger);
        Host.Step();
    }

    /// <summary>
    /// Uses <paramref name="target"/> as a player does: aims the crosshair at it, waits for the action button to
    /// come up for it, and presses the button.
    /// </summary>
    public void Use(GameObject target, float reach = 10f)
    {
        AimAt(target, reach);
        var action = game.Screens.gamePlay.m_selection.m_pickAndReleaseBn!;
        WaitUntil(() => action.ActiveInHierarchy, $"the action button to come up over {target.Name}", 2f);
        Press(action.GetComponent<Button>()!);
    }

    /// <summary>
    /// Goes to <paramref name="target"/> lying on the floor and uses it, as a player does: one lying at their feet,
    /// where the view cannot look straight down, is first stepped back from to whichever side has floor (and what
    /// leaned on the player is given a moment to settle); one farther off is walked up to.
    /// </summary>
    public void UseFromAStepAway(GameObject target, float seconds = 30f)
    {
        var nav = Runtime.Current.GetSystem<NavigationSystem>();
        var at = Centre(target);
        var away = Flat(Position - at);
        if (away.Length() < 1.3f)
        {
            away = away.Length() > 0.05f ? Vector3.Normalize(away) : Vector3.UnitX;
            var side = new Vector3(-away.Z, 0, away.X);
            var feet = new Vector3(at.X, Position.Y, at.Z);
            // A step back from it, to whichever side there is floor to stand on.
            var back = new[] { away, side, -side, -away }
                .Select(d => feet + d * 1.6f)
                .Where(p => nav.SamplePosition(p, out var q) && Vector3.Distance(q, p) < 0.4f
                    && nav.CalculatePath(Position, q, path) && path.Status == NavPathStatus.Complete)
                .Select(p => (Vector3?)p).FirstOrDefault();
            if (back == null) Assert.Fail($"using {target.Name}: no floor to step back to round {at}");
            WalkTo(back!.Value, within: 0.3f, seconds: seconds);
            Wait(1f);
        }
        else WalkUpTo(target, reach: 2f, seconds: seconds);
        Use(target, reach: 3f);
    }

    /// <summary>
    /// Puts a finger down on <paramref name="control"/> and keeps it there (a pedal, a wheel, a hold-to-spray
    /// button) while the test goes on playing; <paramref name="at"/> is where on the control, as a fraction of it
    /// (0,0 bottom-left, 1,1 top-right; the middle unless given). Fails as <see cref="Press"/> does if the spot
    /// is not there to touch. Lift it, or dispose it, to let go.
    /// </summary>
    public Finger Touch(Component control, Vector2? at = null)
    {
        var rect = (RectTransform)control.Transform;
        var point = PointIn(rect, at ?? new Vector2(0.5f, 0.5f));
        EnsureTouchable(control, rect, point);
        int id = FirstHeldFinger;
        while (heldFingers.Contains(id)) id++;
        heldFingers.Add(id);
        Input.PressPointer(id, point);
        Host.Step();
        return new Finger(this, id, rect, point);
    }

    /// <summary>A finger held on a control: it slides across the screen and lifts, one frame per move.</summary>
    public sealed class Finger : IDisposable
    {
        readonly ScriptedPlayer player;
        readonly RectTransform rect;
        readonly int id;
        bool lifted;

        internal Finger(ScriptedPlayer player, int id, RectTransform rect, Vector2 at)
        {
            this.player = player;
            this.id = id;
            this.rect = rect;
            Position = at;
        }

        /// <summary>Where the finger is, in screen pixels (bottom-left origin).</summary>
        public Vector2 Position { get; private set; }

        /// <summary>Slides to a point of the control it went down on (fractions of it), over <paramref name="seconds"/>.</summary>
        public void SlideTo(Vector2 fraction, float seconds = 0.2f) => SlideBy(PointIn(rect, fraction) - Position, seconds);

        /// <summary>Slides by <paramref name="pixels"/>, over <paramref name="seconds"/>.</summary>
        public void SlideBy(Vector2 pixels, float seconds = 0.2f)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(seconds / player.Host.FrameTime));
            var from = Position;
            for (int i = 1; i <= steps; i++)
            {
                Position = from + pixels * ((float)i / steps);
                player.Input.MovePointer(id, Position);
                player.Host.Step();
            }
        }

        /// <summary>Keeps still for a while.</summary>
        public void Hold(float seconds) => player.Host.StepSeconds(seconds);

        public void Lift()
        {
            if (lifted) return;
            lifted = true;
            player.Input.ReleasePointer(id);
            player.heldFingers.Remove(id);
            player.Host.Step();
        }

        public void Dispose() => Lift();
    }

    static Vector2 PointIn(RectTransform rect, Vector2 fraction)
    {
        var r = rect.GetScreenRect();
        return new Vector2(r.X + r.Width * fraction.X, r.Y + r.Height * fraction.Y);
    }

    static void EnsureTouchable(Component control, RectTransform rect, Vector2 point)
    {
        string name = control.GameObject.Name;
        if (control is Selectable selectable)
            Assert.True(selectable.IsVisibleAndInteractable(), $"the {name} button is not on screen to press");
        else
            Assert.True(control.GameObject.ActiveInHierarchy, $"the {name} control is not on screen to press");
        var top = UISystem.Current.RaycastUI(point);
        Assert.True(top != null && (top.Transform == rect || top.Transform.IsChildOf(rect)),
            $"the {name} control is covered by {top?.GameObject.Name ?? "nothing that takes a press"}");
    }

    /// <summary>
    /// A finger tap on the screen where <paramref name="world"/> is seen, through the camera the view is drawn
    /// from: a tap on something in the scene (a lock's points) rather than on a control.
    /// </summary>
    public void TapOnScreen(Vector3 world)
    {
        var camera = Camera.Main;
        Assert.True(camera != null, "tapping the view: no camera draws it");
        var p = camera!.WorldToScreenPoint(world);
        Assert.True(p.Z > 0f && p.X >= 0 && p.Y >= 0 && p.X <= Screen.Width && p.Y <= Screen.Height, $"tapping {world}: it is not in view");
        Input.PressPointer(TapFinger, new Vector2(p.X, p.Y));
        Host.Step();
        Input.ReleasePointer(TapFinger);
        Host.Step();
    }

    /// <summary>A key pressed and let go, as a quick tap.</summary>
    public void Tap(Key key)
    {
        Input.TapKey(key);
        Host.Step(2);
    }

    /// <summary>A key held down for <paramref name="seconds"/>.</summary>
    public void Hold(Key key, float seconds)
    {
        Input.PressKey(key);
        Host.StepSeconds(seconds);
        Input.ReleaseKey(key);
        Host.Step();
    }

    /// <summary>
    /// A finger drag inside <paramref name="panel"/>, from one point to another given as fractions of the panel
    /// (0,0 bottom-left, 1,1 top-right), taking <paramref name="seconds"/>.
    /// </summary>
    public void Drag(RectTransform panel, Vector2 from, Vector2 to, float seconds = 0.4f)
    {
        Assert.True(panel.GameObject.ActiveInHierarchy, $"dragging in {panel.GameObject.Name}: the panel is not on screen");
        Vector2 Point(Vector2 f) => PointIn(panel, f);
        int steps = Math.Max(2, (int)MathF.Ceiling(seconds / Host.FrameTime));
        Input.PressPointer(TapFinger, Point(from));
        Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            Input.MovePointer(TapFinger, Point(Vector2.Lerp(from, to, (float)i / steps)));
            Host.Step();
        }
        Input.ReleasePointer(TapFinger);
        Host.Step();
    }
}
