using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;

namespace Funfair.Game.Scenes;

/// <summary>
/// Small builders for scene content made of primitives. Every map reads top to bottom as calls to these, so a
/// room, a lamp or a trigger is one line with its numbers in metres.
/// </summary>
public static class Build
{
    /// <summary>An empty object, for grouping and for marker points.</summary>
    public static GameObject Empty(Transform? parent, string name, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        if (yaw != 0f) go.Transform.LocalRotation = Rotation.Euler(0, yaw, 0);
        return go;
    }

    /// <summary>A lit primitive of the given size, optionally solid.</summary>
    public static GameObject Shape(Transform? parent, string name, PrimitiveType type, Vector3 position, Vector3 size, Color color,
        bool solid = true, Color? emission = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(type);
        renderer.Material = new Material(color) { Name = name, EmissionColor = emission ?? Color.Black };
        if (solid)
        {
            switch (type)
            {
                case PrimitiveType.Sphere:
                    go.AddComponent<SphereCollider>();
                    break;
                case PrimitiveType.Capsule:
                case PrimitiveType.Cylinder:
                    go.AddComponent<CapsuleCollider>();
                    break;
                default:
                    go.AddComponent<BoxCollider>();
                    break;
            }
        }
        return go;
    }

    public static GameObject Box(Transform? parent, string name, Vector3 position, Vector3 size, Color color, bool solid = true) =>
        Shape(parent, name, PrimitiveType.Box, position, size, color, solid);

    /// <summary>A walkable slab whose top is at <paramref name="topY"/>.</summary>
    public static GameObject Floor(Transform? parent, string name, Vector3 center, Vector2 size, float topY, Color color, float thickness = 0.2f)
    {
        var floor = Box(parent, name, new Vector3(center.X, topY - thickness / 2, center.Z), new Vector3(size.X, thickness, size.Y), color);
        floor.Layer = LayerMask.Ground;
        return floor;
    }

    /// <summary>A glowing shape that casts no shadow of doubt: signposts, lamps, screens.</summary>
    public static GameObject Glow(Transform? parent, string name, PrimitiveType type, Vector3 position, Vector3 size, Color color) =>
        Shape(parent, name, type, position, size, color, solid: false, emission: color);

    public static Light PointLight(Transform? parent, string name, Vector3 position, Color color, float intensity = 1.5f, float range = 8f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var light = go.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    /// <summary>An invisible trigger volume carrying the behaviour that reacts to it.</summary>
    public static T Trigger<T>(Transform? parent, string name, Vector3 position, Vector3 size) where T : Behaviour, new()
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        go.Layer = LayerMask.IgnoreRaycast;
        return go.AddComponent<T>();
    }

    /// <summary>
    /// A closed room: floor, ceiling and four walls, each wall split around an optional doorway so rooms join.
    /// Doorways are given per side as the offset of the door's centre along that wall (null: no door).
    /// </summary>
    public static GameObject Room(Transform? parent, string name, Vector3 center, Vector3 size, Color walls, Color floor,
        float? doorNorth = null, float? doorSouth = null, float? doorEast = null, float? doorWest = null,
        float doorWidth = 2f, float doorHeight = 2.4f, bool ceiling = true)
    {
        var room = Empty(parent, name, center);
        var t = room.Transform;
        Floor(t, "Floor", Vector3.Zero, new Vector2(size.X, size.Z), 0f, floor);
        if (ceiling) Box(t, "Ceiling", new Vector3(0, size.Y + 0.1f, 0), new Vector3(size.X, 0.2f, size.Z), new Color(walls.R * 0.6f, walls.G * 0.6f, walls.B * 0.6f));
        const float thick = 0.2f;
        Wall(t, "WallNorth", new Vector3(0, 0, size.Z / 2), size.X, size.Y, thick, alongX: true, doorNorth, doorWidth, doorHeight, walls);
        Wall(t, "WallSouth", new Vector3(0, 0, -size.Z / 2), size.X, size.Y, thick, alongX: true, doorSouth, doorWidth, doorHeight, walls);
        Wall(t, "WallEast", new Vector3(size.X / 2, 0, 0), size.Z, size.Y, thick, alongX: false, doorEast, doorWidth, doorHeight, walls);
        Wall(t, "WallWest", new Vector3(-size.X / 2, 0, 0), size.Z, size.Y, thick, alongX: false, doorWest, doorWidth, doorHeight, walls);
        return room;
    }

    /// <summary>A straight wall standing on y = 0 of its parent, with an optional doorway cut out of it.</summary>
    public static void Wall(Transform parent, string name, Vector3 baseCenter, float length, float height, float thickness, bool alongX,
        float? door, float doorWidth, float doorHeight, Color color)
    {
        Vector3 Size(float len, float h) => alongX ? new Vector3(len, h, thickness) : new Vector3(thickness, h, len);
        Vector3 Along(float offset, float y) => baseCenter + (alongX ? new Vector3(offset, y, 0) : new Vector3(0, y, offset));
        if (door is not float d)
        {
            Box(parent, name, Along(0, height / 2), Size(length, height), color);
            return;
        }
        float left = -length / 2, right = length / 2;
        float doorLeft = d - doorWidth / 2, doorRight = d + doorWidth / 2;
        if (doorLeft > left) Box(parent, name + "A", Along((left + doorLeft) / 2, height / 2), Size(doorLeft - left, height), color);
        if (right > doorRight) Box(parent, name + "B", Along((doorRight + right) / 2, height / 2), Size(right - doorRight, height), color);
        if (height > doorHeight)
            Box(parent, name + "Lintel", Along(d, (doorHeight + height) / 2), Size(doorWidth, height - doorHeight), color);
    }
}
