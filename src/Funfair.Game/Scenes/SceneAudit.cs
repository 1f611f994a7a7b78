using System.Reflection;
using Funfair.Engine.Cameras;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

/// <summary>
/// Checks a built scene's wiring as a maintainer would before playing it: every object tagged "Items" is an
/// interactive object whose configuration does something, under the map controller so a loss stops it; every
/// reference a game component declares it needs (a field not marked nullable) is set, in lists too; every
/// trigger volume (an invisible, unmoving object whose behaviour hears triggers) has trigger colliders; tags
/// and layers are ones the game knows; every scene camera (a clip, a cut-scene shot, a tutorial camera) stands
/// clear of solid geometry and sees what it is framed on; every solid part a door, gate or lock moves carries a
/// navigation obstacle. Inactive objects and templates are checked too: they
/// are the ones a puzzle switches on later, where a fault would show last. Tests run it on every map, and a
/// map loaded under --dev logs what it finds (see <see cref="SceneAuditOnLoad"/>).
/// </summary>
public static class SceneAudit
{
    static readonly HashSet<string> KnownTags = typeof(PreConstsTag).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!).ToHashSet();

    static readonly string[] TriggerSteps = ["OnTriggerEnter", "OnTriggerStay", "OnTriggerExit"];

    /// <summary>Every problem found, one line each, naming the object by its path in the scene.</summary>
    public static List<string> Check(Scene scene)
    {
        var problems = new List<string>();
        foreach (var root in scene.Roots) Walk(root, problems);
        return problems;
    }

    static void Walk(GameObject go, List<string> problems)
    {
        CheckObject(go, problems);
        foreach (var child in go.Transform.Children) Walk(child.GameObject, problems);
    }

    static void CheckObject(GameObject go, List<string> problems)
    {
        void Problem(string text) => problems.Add($"{PathOf(go)}: {text}");
        if (!KnownTags.Contains(go.Tag)) Problem($"tag \"{go.Tag}\" is not one the game compares");
        if (LayerMask.LayerToName(go.Layer).Length == 0) Problem($"layer {go.Layer} has no name");

        var items = go.GetComponents<Items>();
        if (go.Tag == PreConstsTag.TAG_ITEMS && items.Length == 0)
            Problem("tagged \"Items\" but has no interactive component, so aiming at it offers a use that does nothing");
        foreach (var item in items)
        {
            problems.AddRange(item.Validate());
            foreach (var part in item.lstAnimMove) CheckFollowedByTheGrid(item.GetType().Name, part, Problem);
            if (go.GetComponentInParent<MapController>() == null)
                Problem($"{item.GetType().Name} is not under the map controller, so a loss does not stop it nor a revive restart it");
        }
        foreach (var component in go.Components)
            if (component is Behaviour behaviour && IsGameType(behaviour.GetType())) CheckReferences(behaviour, Problem);
        foreach (var doors in go.GetComponents<BoxRotDoor>())
            foreach (var wing in doors.door) CheckFollowedByTheGrid(nameof(BoxRotDoor), wing, Problem);
        CheckTriggerVolume(go, Problem);
        foreach (var camera in go.GetComponents<VirtualCamera>()) CheckCamera(camera, Problem);
    }

    /// <summary>A part that opens or moves and is solid must carry an obstacle, or monsters walk as if it never moved.</summary>
    static void CheckFollowedByTheGrid(string what, Transform part, Action<string> problem)
    {
        if (part.GameObject.GetComponentInParent<NavObstacle>() != null) return;
        foreach (var c in part.GameObject.GetComponentsInChildren<Collider>(includeInactive: true))
            if (!c.IsTrigger && c.AttachedRigidbody == null)
            {
                problem($"{what} moves {part.Name}, which is solid, with no NavObstacle over it, so the walkable grid never follows it");
                return;
            }
    }

    /// <summary>How close in front of a shot that frames no one thing a wall may stand: nearer, the view is the wall.</summary>
    const float ClearAhead = 0.5f;

    static readonly List<Collider> Overlaps = new();

    /// <summary>
    /// A camera inside a wall shows the wall's inside, or through it; one with a wall between it and what it frames
    /// shows the wall. The player's own capsule is no obstacle: it has no body to see. What the camera frames is
    /// <see cref="VirtualCamera.TargetDistance"/> ahead of it; the thing framed may be solid itself, so only what
    /// stands well short of that distance counts.
    /// </summary>
    static void CheckCamera(VirtualCamera camera, Action<string> problem)
    {
        var t = camera.Transform;
        int mask = ~(1 << LayerMask.Player);
        float radius = MathF.Max(camera.NearClip, 0.05f);
        Overlaps.Clear();
        PhysicsQuery.OverlapSphere(t.Position, radius, Overlaps, mask);
        foreach (var wall in Overlaps)
            if (!wall.Transform.IsChildOf(t)) { problem($"camera stands inside solid geometry ({PathOf(wall.GameObject)})"); return; }

        float target = camera.TargetDistance;
        float reach = target > 0f ? target - Math.Clamp(target * 0.3f, 0.2f, 1f) : ClearAhead;
        if (reach <= 0f) return;
        if (PhysicsQuery.Raycast(t.Position, t.Forward, out var hit, reach, mask) && !hit.Transform.IsChildOf(t))
            problem(target > 0f
                ? $"camera cannot see what it frames {target:0.0} m ahead: {PathOf(hit.GameObject)} stands in the way {hit.Distance:0.00} m ahead"
                : $"camera faces {PathOf(hit.GameObject)} {hit.Distance:0.00} m ahead, so its view is that surface");
    }

    static bool IsGameType(Type type) => type.Assembly == typeof(Items).Assembly;

    static readonly NullabilityInfoContext Nullability = new();

    /// <summary>A field whose type says it is always set (no '?') must be, and so must the entries of such a list.</summary>
    static void CheckReferences(Behaviour behaviour, Action<string> problem)
    {
        string owner = behaviour.GetType().Name;
        foreach (var field in behaviour.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType.IsValueType || field.FieldType == typeof(string) || typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
            NullabilityInfo info;
            lock (Nullability) info = Nullability.Create(field);
            object? value = field.GetValue(behaviour);
            if (value == null)
            {
                if (info.ReadState == NullabilityState.NotNull) problem($"{owner}.{field.Name} is not set");
                continue;
            }
            var element = info.ElementType ?? (info.GenericTypeArguments.Length == 1 ? info.GenericTypeArguments[0] : null);
            if (value is not System.Collections.IList list || element == null || element.ReadState != NullabilityState.NotNull) continue;
            for (int i = 0; i < list.Count; i++)
                if (list[i] == null) problem($"{owner}.{field.Name}[{i}] is not set");
        }
    }

    /// <summary>
    /// An object that only listens for triggers, draws nothing and does not move is a trigger volume: a solid
    /// collider there is an invisible wall that hears nothing, and no collider at all hears nothing either.
    /// </summary>
    static void CheckTriggerVolume(GameObject go, Action<string> problem)
    {
        var listener = go.Components.OfType<Behaviour>().FirstOrDefault(b => IsGameType(b.GetType()) && HearsTriggers(b.GetType()));
        if (listener == null || listener is Items) return;
        if (go.GetComponent<MeshRenderer>() != null || go.GetComponentInParent<Rigidbody>() != null
            || go.GetComponent<CharacterController>() != null || go.GetComponent<NavAgent>() != null) return;
        var colliders = go.GetComponents<Collider>();
        if (colliders.Length == 0) problem($"{listener.GetType().Name} listens for the player but has no collider to hear with");
        foreach (var c in colliders)
            if (!c.IsTrigger) problem($"{listener.GetType().Name}'s {c.GetType().Name} is not a trigger: an invisible wall that hears nothing");
    }

    static bool HearsTriggers(Type type)
    {
        foreach (var name in TriggerSteps)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [typeof(Collider)]);
            if (method != null && method.DeclaringType != typeof(Behaviour)) return true;
        }
        return false;
    }

    /// <summary>An object's path from its scene's root, which names it in every problem.</summary>
    public static string PathOf(GameObject go)
    {
        var path = go.Name;
        for (var t = go.Transform.Parent; t != null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return path;
    }
}
