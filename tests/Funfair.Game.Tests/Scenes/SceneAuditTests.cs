/*
 * Runs SceneAudit in two ways: over each registered map once the game has loaded it, and over a
 * small hand-built map with one fault put in at a time. The small map is first shown to pass as it
 * stands, so a complaint in the fault cases comes from the change a case made. Each case then
 * looks for the audit's message by its opening words, which carry the path of the object at fault.
 * Both kinds of test need a running host or game fixture before they touch a scene.
 */
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Scenes;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Scenes;

public class SceneAuditTests
{
    /// <summary>
    /// Test data is gathered outside the test's own body, so the scenes are registered here and not
    /// left to the fixture that the test creates.
    /// </summary>
    public static TheoryData<string> Maps()
    {
        GameScenes.Register();
        var maps = new TheoryData<string>();
        foreach (var name in GameScenes.Maps) maps.Add(name);
        return maps;
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_map_as_it_loads_into_play_passes_the_audit(string map)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        // Map numbers start at 1 and follow the order of GameScenes.Maps: the first name has index
        // 0 and is opened as map 1.
        int number = GameScenes.Maps.ToList().IndexOf(map) + 1;
        game.ContinueToMap(number);
        var scene = Runtime.Current.Scenes.GetSceneByName(map)!;
        Assert.NotNull(MapLayout.Of(scene));
        var problems = SceneAudit.Check(scene);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>A map in small, as a map builder wires it: a key to pick, a checkpoint and a zone that hears the player.</summary>
    sealed class Fixture
    {
        public readonly MapController Map;
        public readonly Key Key;
        public readonly SpawnAgainPlayer Checkpoint;

        /// <summary>
        /// Needs a live host, since it creates game objects straight away. The object paths in the
        /// expected messages, such as MapController/Key, come from the names given here, so
        /// renaming one means changing those rows too.
        /// </summary>
        public Fixture()
        {
            var root = new GameObject("MapController");
            // The root is switched off before anything is added and nothing in this class switches
            // it on again, so the audit reads the wiring of an inactive hierarchy.
            root.SetActive(false);
            Map = root.AddComponent<MapController>();
            Map.spawnPlayer = Blocks.Empty(root.Transform, "SpawnPlayer", Vector3.Zero).Transform;
            var key = Blocks.Box(root.Transform, "Key", new Vector3(0, 0.5f, 3f), new Vector3(0.3f, 0.1f, 0.6f), Color.White);
            key.Tag = PreConstsTag.TAG_ITEMS;
            Key = key.AddComponent<Key>();
            Key.statusItem = StatusItem.PICK;
            Key.typeItem = TypeItem.ITEMNUMBER;
            Key.spriteItem = SpriteBuilder.Get("key");
            Key.m_boxCollider = key.GetComponent<BoxCollider>();
            Checkpoint = Prefab.Checkpoint(root.Transform, "Checkpoint", new Vector3(0, 1f, 6f), new Vector3(4f, 2f, 1f), index: 1);
            Prefab.PlayerZone(root.Transform, "Zone", new Vector3(0, 1f, 9f), new Vector3(2f));
            // A cut-scene shot of the key from 4 m back, as a puzzle's camera would frame it.
            var shot = Blocks.Empty(root.Transform, "KeyShot", new Vector3(0, 0.5f, -1f));
            var lens = shot.AddComponent<Funfair.Engine.Cameras.VirtualCamera>();
            // The shot stands at z -1 and looks along +Z, so 4 m ahead is z 3, the key's own
            // centre at the same height of 0.5.
            lens.TargetDistance = 4f;
            shot.SetActive(false);
        }

        /// <summary>
        /// The whole active scene is checked, not just the map's root, which is how objects built
        /// with no parent (Plain, Wall) come under the audit.
        /// </summary>
        public List<string> Audit() => SceneAudit.Check(Runtime.Current.Scenes.ActiveScene!);
    }

    [Fact]
    public void A_small_map_wired_by_the_kit_passes()
    {
        using var host = new HeadlessHost();
        var problems = new Fixture().Audit();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The first value picks the case in the switch below, the second is how the audit's line must
    /// begin. A row with no matching case would leave the map sound and fail for want of its
    /// message.
    /// </summary>
    [Theory]
    [InlineData("tag without a component", "Plain: tagged \"Items\" but has no interactive component")]
    [InlineData("a use that does nothing", "MapController/Key (Key): using it does nothing")]
    [InlineData("a hole in a list", "MapController/Key (Key): m_lstSetActiveConditionTrue[0] is not set")]
    [InlineData("a layer the ray passes", "MapController/Key (Key): on layer Ignore Raycast")]
    [InlineData("outside the map controller", "Key: Key is not under the map controller")]
    [InlineData("a misspelt tag", "MapController/Key: tag \"Item\" is not one the game compares")]
    [InlineData("a reference left unset", "MapController: MapController.spawnPlayer is not set")]
    [InlineData("a solid trigger volume", "MapController/Checkpoint: SpawnAgainPlayer's BoxCollider is not a trigger")]
    [InlineData("a volume with no collider", "MapController/Checkpoint: SpawnAgainPlayer listens for the player but has no collider")]
    [InlineData("a camera inside a wall", "MapController/KeyShot: camera stands inside solid geometry (Wall)")]
    [InlineData("a wall before what a camera frames", "MapController/KeyShot: camera cannot see what it frames 4.0 m ahead: Wall stands in the way")]
    [InlineData("a camera facing a wall", "MapController/KeyShot: camera faces Wall 0.30 m ahead")]
    [InlineData("a door the grid does not follow", "MapController/DoorHinge/Door: Door moves Door, which is solid, with no NavObstacle over it")]
    public void A_deliberately_miswired_object_fails_the_audit_which_names_it(string fault, string expected)
    {
        using var host = new HeadlessHost();
        var map = new Fixture();
        switch (fault)
        {
            case "tag without a component":
                Blocks.Box(null, "Plain", Vector3.Zero, Vector3.One, Color.White).Tag = PreConstsTag.TAG_ITEMS;
                break;
            case "a use that does nothing":
                map.Key.statusItem = StatusItem.ANIM;
                break;
            case "a hole in a list":
                // The expected text names index 0, so the fixture must leave this list empty for
                // the hole to land there.
                map.Key.m_lstSetActiveConditionTrue.Add(null!);
                break;
            case "a layer the ray passes":
                map.Key.GameObject.Layer = LayerMask.IgnoreRaycast;
                break;
            case "outside the map controller":
                map.Key.Transform.SetParent(null);
                break;
            case "a misspelt tag":
                map.Key.GameObject.Tag = "Item";
                break;
            case "a reference left unset":
                map.Map.spawnPlayer = null!;
                break;
            case "a solid trigger volume":
                map.Checkpoint.GetComponent<BoxCollider>()!.IsTrigger = false;
                break;
            case "a volume with no collider":
                // The old checkpoint has to be gone at once, because the bare one takes its name
                // and with it the path in the expected message.
                GameObject.DestroyImmediate(map.Checkpoint.GameObject);
                var bare = Blocks.Empty(map.Map.Transform, "Checkpoint", Vector3.Zero);
                bare.AddComponent<SpawnAgainPlayer>();
                break;
            case "a camera inside a wall":
                // The wall spans z -1.15 to -0.85 and y 0 to 2, which encloses the camera at (0,
                // 0.5, -1).
                Blocks.Box(null, "Wall", new Vector3(0, 1f, -1f), new Vector3(3f, 2f, 0.3f), Color.White);
                break;
            case "a wall before what a camera frames":
                // This wall spans z 1.35 to 1.65, between the camera at z -1 and the key at z 3,
                // and touches neither.
                Blocks.Box(null, "Wall", new Vector3(0, 1f, 1.5f), new Vector3(3f, 2f, 0.3f), Color.White);
                break;
            case "a camera facing a wall":
                // With no framed distance the shot has no subject to be hidden, so the complaint
                // is about the wall itself. Its near face is at z -0.70, 0.30 m from the camera at
                // z -1.
                map.Map.Transform.Find("KeyShot")!.GameObject.GetComponent<Funfair.Engine.Cameras.VirtualCamera>()!.TargetDistance = 0f;
                Blocks.Box(null, "Wall", new Vector3(0, 1f, -0.65f), new Vector3(3f, 2f, 0.1f), Color.White);
                break;
            case "a door the grid does not follow":
                var door = Prefab.SwingDoor(map.Map.Transform, "Door", new Vector3(3f, 0, 3f));
                // Only the obstacle component is removed; the door and its hinge stay, as the
                // expected path needs them.
                GameObject.Destroy(door.GetComponentInParent<Funfair.Engine.Navigation.NavObstacle>());
                break;
        }
        // A frame is played so that the case's change, the obstacle passed to Destroy included,
        // has taken effect before the audit reads the scene.
        host.Step();
        var problems = map.Audit();
        // One matching line is enough, since a single fault may draw other complaints as well.
        Assert.True(problems.Any(p => p.StartsWith(expected, StringComparison.Ordinal)), $"expected \"{expected}\", the audit said:\n" + string.Join("\n", problems));
    }
}
