using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Scenes;

/// <summary>
/// The blocks scene content is built from: primitives, lights, triggers, labels (here), walls and rooms
/// (<c>Blocks.Walls.cs</c>) and floors, ramps and pits (<c>Blocks.Floors.cs</c>). Every map reads top to
/// bottom as calls to these, with numbers in metres and everything past the first few arguments named.
/// </summary>
public static partial class Blocks
{
    /// <summary>An empty object, for grouping and for marker points.</summary>
    public static GameObject Empty(Transform? parent, string name, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        if (yaw != 0f) go.Transform.LocalRotation = Rotation.Euler(0, yaw, 0);
        return go;
    }

    /// <summary>
    /// A lit primitive scaled by <paramref name="size"/> (the unit primitives: a 1 m box and sphere, a cylinder and
    /// capsule 1 m across and 2 m tall), optionally solid.
    /// </summary>
    public static GameObject Shape(Transform? parent, string name, PrimitiveType type, Vector3 position, Vector3 size, Color color,
        bool solid = true, Color? emission = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(type);
        renderer.Material = new Material(color) { Name = name, EmissionColor = emission ?? Color.Black };
        if (solid) AddCollider(go, type);
        return go;
    }

    static void AddCollider(GameObject go, PrimitiveType type)
    {
        switch (type)
        {
            case PrimitiveType.Sphere:
                go.AddComponent<SphereCollider>();
                break;
            case PrimitiveType.Capsule:
                go.AddComponent<CapsuleCollider>();
                break;
            case PrimitiveType.Cylinder:
                go.AddComponent<CylinderCollider>();
                break;
            default:
                go.AddComponent<BoxCollider>();
                break;
        }
    }

    public static GameObject Box(Transform? parent, string name, Vector3 position, Vector3 size, Color color, bool solid = true) =>
        Shape(parent, name, PrimitiveType.Box, position, size, color, solid);

    /// <summary>An upright cylinder standing on <paramref name="baseCenter"/>, in metres: a barrel, a pedestal, a post.</summary>
    public static GameObject Cylinder(Transform? parent, string name, Vector3 baseCenter, float diameter, float height, Color color,
        bool solid = true) =>
        Shape(parent, name, PrimitiveType.Cylinder, baseCenter + new Vector3(0, height / 2, 0), new Vector3(diameter, height / 2, diameter), color, solid);

    /// <summary>A glowing shape with no collider: signposts, bulbs, screens.</summary>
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

    /// <summary>
    /// An invisible trigger volume carrying the behaviour that reacts to it. It sits on the layer rays pass
    /// through, so it never hides what is behind it from the player's aim.
    /// </summary>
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

    /// <summary>A floating label that turns to face the viewer: room names, notices, a map's title.</summary>
    public static TextLabel3D Sign(Transform? parent, string name, string text, Vector3 position, Color color, float size = 0.6f)
    {
        var label = Empty(parent, name, position).AddComponent<TextLabel3D>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.FaceCamera = true;
        return label;
    }

    /// <summary>
    /// A sign on a board: the text of <paramref name="key"/> in the player's language, lying on the board's face
    /// (<paramref name="yaw"/> turns the face towards where it is read from, 0 reading it looking along +Z), wrapped
    /// to the board and shrunk to fit it in every language, so no word runs off the edge or into a wall.
    /// </summary>
    public static TextLabel3D Plaque(Transform? parent, string name, string key, Vector3 position, float yaw, Vector2 board,
        Color ink, Color face, float size = 0.16f)
    {
        var root = Empty(parent, name, position, yaw).Transform;
        Box(root, "Board", Vector3.Zero, new Vector3(board.X, board.Y, 0.04f), face, solid: false);
        var label = Empty(root, "Text", new Vector3(0, 0, -0.025f)).AddComponent<TextLabel3D>();
        label.FontSize = size;
        label.Color = ink;
        label.Alignment = Funfair.Engine.UI.TextAnchor.MiddleCenter;
        label.MaxWidth = board.X * 0.9f;
        label.MaxHeight = board.Y * 0.82f;
        label.GameObject.AddComponent<LocalizedLabel>().Key = key;
        return label;
    }

    /// <summary>A floating label showing the text of <paramref name="key"/> in the player's language, changing with it.</summary>
    public static TextLabel3D LocalizedSign(Transform? parent, string name, string key, Vector3 position, Color color, float size = 0.6f)
    {
        var label = Sign(parent, name, "", position, color, size);
        label.GameObject.AddComponent<LocalizedLabel>().Key = key;
        return label;
    }
}
