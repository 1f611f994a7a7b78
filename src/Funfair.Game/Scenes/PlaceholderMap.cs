using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Scenes.Prefabs;

namespace Funfair.Game.Scenes;

/// <summary>
/// A stand-in for a map still to be built: one lit hall cut by a partition with an alcove behind it, a start
/// point, two checkpoints, a dead zone under the floor (reached through a red-lit pit from the second map on)
/// and a green exit pad, so the whole chapter can be played from end to end.
/// </summary>
public static class PlaceholderMap
{
    public const float Length = 30f, Width = 12f;

    public static PlaceholderLayout Build(Scene scene, int number, Color tint)
    {
        var look = new Palette { Wall = new Color(0.22f * tint.R + 0.08f, 0.22f * tint.G + 0.08f, 0.22f * tint.B + 0.08f), Lamp = tint, Accent = tint };
        var level = Blocks.Empty(null, $"Map{number}Level", Vector3.Zero).Transform;
        var hall = Blocks.Room(level, "Hall", Vector3.Zero, new Vector3(Width, 5f, Length), look, [new Doorway("Closet", Side.West, 9f, 1.2f, 2.2f)], floor: false, wallThickness: 0.3f);
        Blocks.Room(level, "Closet", new Vector3(-Width / 2 - 0.75f, 0, 9f), new Vector3(1.3f, 2.4f, 1.6f), look, noWall: [Side.East]);
        // The first map, like the real one, has no fall the player can reach: there a revive without a
        // checkpoint belongs to the bumper-car game. The later halls have a red-lit pit over the dead zone.
        bool pit = number != 1;
        Blocks.FloorAround(level, "Floor", Vector3.Zero, new Vector2(Width, Length), new Vector3(4f, 0, 0), pit ? new Vector2(4f, 6f) : Vector2.Zero, 0f, look.Floor);
        if (pit) Prefab.Signpost(level, "PitLight", new Vector3(4f, -1f, 0f), Signal.Blocked, intensity: 2.5f, range: 6f);
        var partition = Blocks.Wall(level, "Partition", new Vector3(-Width / 2, 0, 6f), new Vector3(2.5f, 0, 6f), look.Wall, height: 5f, thickness: 0.3f);
        for (int i = 0; i < 4; i++) Prefab.Lamp(level, $"Lamp{i}", new Vector3(i % 2 == 0 ? -3f : 3f, 4.4f, -12f + i * 8f), look.Lamp, intensity: 2.6f, range: 11f);
        Blocks.PointLight(level, "HallLight", new Vector3(0, 4.5f, -10f), new Color(0.9f, 0.85f, 0.75f), 1.2f, 14f);
        var crate = Blocks.Box(level, "Crate", new Vector3(-4f, 0.5f, -6f), new Vector3(1f), look.Prop);
        Blocks.Cylinder(level, "Barrel", new Vector3(4.5f, 0, 11f), 0.8f, 1.2f, new Color(0.3f, 0.35f, 0.4f));

        // The map's registry and everything that reacts to the player, in the order the player meets it.
        var map = new GameObject("MapController").AddComponent<MapController>();
        var t = map.Transform;
        map.spawnPlayer = Blocks.Empty(t, "SpawnPlayer", new Vector3(0, 0.1f, -12f)).Transform;
        map.spawnAgains = [Blocks.Empty(t, "Checkpoint0", new Vector3(0, 0.1f, -11f)).Transform, Blocks.Empty(t, "Checkpoint1", new Vector3(0, 0.1f, -6f)).Transform];
        if (number == 1) map.m_elevator = Prefab.ElevatorCage(t, "Elevator", map.spawnPlayer.LocalPosition - new Vector3(0, 0.1f, 0), look.Trim);
        var checkpoint = pit ? Prefab.Checkpoint(t, "CheckpointVolume1", new Vector3(0, 1f, -7f), new Vector3(Width, 2f, 1f), index: 1) : null;
        var deadZone = Blocks.Trigger<DeadZone>(t, "DeadZone", new Vector3(0, -8f, 0), new Vector3(60f, 4f, 80f));
        var alcoveLight = Prefab.Signpost(t, "AlcoveLight", new Vector3(-4f, 2.6f, 9f), Signal.NotYet);
        var alcove = Prefab.PlayerZone(t, "Alcove", new Vector3(-4f, 1f, 9f), new Vector3(2.5f, 2f, 2.5f), entered: () => alcoveLight.SetActive(false));
        var closet = hall.Doorway("Closet");
        var door = Prefab.SwingDoor(t, "ClosetDoor", closet.Hinge, yaw: closet.Yaw, width: closet.Width, height: closet.Height, arrow: true);
        // A reward offer off to the side of the way in: stop on the gold ring for the phone to buzz.
        var offer = Prefab.OfferZone(t, "OfferZone", new Vector3(4.5f, 0, -9f), UI.PreConstsPopup.SEARCH_THE_ROOMS);
        var exit = Prefab.ExitPad(t, "Exit", new Vector3(0, 0, 13f));

        // What this hall is and what to do in it, floating over the exit.
        Blocks.Sign(level, "MapName", $"MAP {number}", new Vector3(0, 3.7f, 13.5f), tint, size: 1.3f);
        Blocks.LocalizedSign(level, "Goal", "MAP_PLACEHOLDER", new Vector3(0, 2.8f, 13.5f), new Color(0.75f, 1f, 0.8f), size: 0.55f);
        return new PlaceholderLayout(map, hall, partition, map.spawnPlayer, exit, deadZone, checkpoint, crate, alcove, alcoveLight, door, offer);
    }
}
