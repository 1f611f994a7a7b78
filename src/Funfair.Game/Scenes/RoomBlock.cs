using System.Numerics;
using Funfair.Engine;

namespace Funfair.Game.Scenes;

/// <summary>
/// A room as <see cref="Blocks.Room"/> built it: its root (standing at the middle of its floor), its size and the
/// anchors of its doorways by name, so doors, signs and the next room are placed against the openings.
/// </summary>
public sealed class RoomBlock
{
    readonly Dictionary<string, DoorwayAnchor> doorways;

    internal RoomBlock(GameObject root, Vector3 size, GameObject? floor, Dictionary<string, DoorwayAnchor> doorways)
    {
        Root = root;
        Size = size;
        Floor = floor;
        this.doorways = doorways;
    }

    public GameObject Root { get; }
    public Transform Transform => Root.Transform;
    /// <summary>Inside measures: width along X, height to the ceiling, depth along Z.</summary>
    public Vector3 Size { get; }
    /// <summary>The floor slab, or null for a room built without one.</summary>
    public GameObject? Floor { get; }
    public IReadOnlyDictionary<string, DoorwayAnchor> Doorways => doorways;

    /// <summary>The doorway of that name; asking for one the room does not have is a fault in the map.</summary>
    public DoorwayAnchor Doorway(string name) => doorways.TryGetValue(name, out var d) ? d
        : throw new KeyNotFoundException($"room '{Root.Name}' has no doorway '{name}' (it has: {string.Join(", ", doorways.Keys)})");

    /// <summary>
    /// A point given from the middle of the room's floor, in the space the room was placed in (a map's level and
    /// its controller both stand at the origin, so it is the point for either). Everything in a room is placed
    /// so, so that moving the room moves what is in it.
    /// </summary>
    public Vector3 At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <summary>A point <paramref name="offset"/> from the middle of the room's floor, in the space the room was placed in.</summary>
    public Vector3 At(Vector3 offset) => Transform.LocalPosition + Vector3.Transform(offset, Transform.LocalRotation);

    /// <summary>A point given from the middle of the room's floor, in world space.</summary>
    public Vector3 WorldAt(float x, float y, float z) => Transform.TransformPoint(new Vector3(x, y, z));
}
