using System.Numerics;
using Funfair.Engine;

namespace Funfair.Game.Scenes;

public static partial class Blocks
{
    /// <summary>A walkable slab whose top is at <paramref name="topY"/>, on the layer the walkable grid is baked from.</summary>
    public static GameObject Floor(Transform? parent, string name, Vector3 center, Vector2 size, float topY, Color color, float thickness = 0.2f)
    {
        var floor = Box(parent, name, new Vector3(center.X, topY - thickness / 2, center.Z), new Vector3(size.X, thickness, size.Y), color);
        floor.Layer = LayerMask.Ground;
        return floor;
    }

    /// <summary>
    /// A floor with a rectangular hole in it (for a pit or a sunken floor), as up to four slabs round the hole.
    /// The hole is given by its middle and size in the same space as the floor.
    /// </summary>
    public static GameObject FloorAround(Transform? parent, string name, Vector3 center, Vector2 size, Vector3 holeCenter, Vector2 hole,
        float topY, Color color)
    {
        var group = Empty(parent, name, Vector3.Zero);
        var t = group.Transform;
        float x0 = center.X - size.X / 2, x1 = center.X + size.X / 2, z0 = center.Z - size.Y / 2, z1 = center.Z + size.Y / 2;
        float hx0 = Math.Max(x0, holeCenter.X - hole.X / 2), hx1 = Math.Min(x1, holeCenter.X + hole.X / 2);
        float hz0 = Math.Max(z0, holeCenter.Z - hole.Y / 2), hz1 = Math.Min(z1, holeCenter.Z + hole.Y / 2);
        void Slab(string part, float ax, float bx, float az, float bz)
        {
            if (bx - ax < 1e-3f || bz - az < 1e-3f) return;
            Floor(t, part, new Vector3((ax + bx) / 2, 0, (az + bz) / 2), new Vector2(bx - ax, bz - az), topY, color);
        }
        Slab("South", x0, x1, z0, hz0);
        Slab("North", x0, x1, hz1, z1);
        Slab("West", x0, hx0, hz0, hz1);
        Slab("East", hx1, x1, hz0, hz1);
        return group;
    }

    /// <summary>
    /// A sunken floor or a pit <paramref name="depth"/> metres below <paramref name="topY"/>: its bottom floor and
    /// the four faces down to it. Cut the hole in the floor above with <see cref="FloorAround"/>. A step edge of
    /// <paramref name="edge"/> colour marks the rim, since a drop in the dark must be seen before it is felt.
    /// </summary>
    public static GameObject Pit(Transform? parent, string name, Vector3 center, Vector2 size, float depth, Color color,
        float topY = 0f, Color? edge = null)
    {
        var pit = Empty(parent, name, new Vector3(center.X, topY, center.Z));
        var t = pit.Transform;
        Floor(t, "Bottom", Vector3.Zero, size, -depth, color);
        float hx = size.X / 2, hz = size.Y / 2;
        const float thick = 0.2f;
        Box(t, "FaceNorth", new Vector3(0, -depth / 2, hz + thick / 2), new Vector3(size.X + 2 * thick, depth, thick), color);
        Box(t, "FaceSouth", new Vector3(0, -depth / 2, -hz - thick / 2), new Vector3(size.X + 2 * thick, depth, thick), color);
        Box(t, "FaceEast", new Vector3(hx + thick / 2, -depth / 2, 0), new Vector3(thick, depth, size.Y), color);
        Box(t, "FaceWest", new Vector3(-hx - thick / 2, -depth / 2, 0), new Vector3(thick, depth, size.Y), color);
        if (edge is Color e)
        {
            Glow(t, "EdgeNorth", Engine.Rendering.PrimitiveType.Box, new Vector3(0, 0.01f, hz + 0.05f), new Vector3(size.X, 0.02f, 0.1f), e);
            Glow(t, "EdgeSouth", Engine.Rendering.PrimitiveType.Box, new Vector3(0, 0.01f, -hz - 0.05f), new Vector3(size.X, 0.02f, 0.1f), e);
            Glow(t, "EdgeEast", Engine.Rendering.PrimitiveType.Box, new Vector3(hx + 0.05f, 0.01f, 0), new Vector3(0.1f, 0.02f, size.Y), e);
            Glow(t, "EdgeWest", Engine.Rendering.PrimitiveType.Box, new Vector3(-hx - 0.05f, 0.01f, 0), new Vector3(0.1f, 0.02f, size.Y), e);
        }
        return pit;
    }

    /// <summary>
    /// A walkable ramp <paramref name="width"/> wide whose top surface runs from the middle of its low edge
    /// <paramref name="from"/> to the middle of its high edge <paramref name="to"/> (either way up works).
    /// </summary>
    public static GameObject Ramp(Transform? parent, string name, Vector3 from, Vector3 to, float width, Color color, float thickness = 0.2f)
    {
        var run = to - from;
        float length = run.Length();
        if (length < 1e-4f) throw new ArgumentException($"ramp '{name}' has no length");
        var dir = run / length;
        var ramp = Box(parent, name, Vector3.Zero, new Vector3(width, thickness, length), color);
        var rotation = Rotation.LookRotation(dir);
        ramp.Transform.LocalRotation = rotation;
        // The box's middle sits half its thickness below the surface line.
        ramp.Transform.LocalPosition = (from + to) / 2 - Vector3.Transform(Vector3.UnitY, rotation) * (thickness / 2);
        ramp.Layer = LayerMask.Ground;
        return ramp;
    }

    /// <summary>
    /// A flight of steps <paramref name="width"/> wide climbing from <paramref name="from"/> (the middle of the
    /// bottom step's front edge, on the lower floor) to <paramref name="to"/> (the middle of the top step's back
    /// edge, level with the upper floor). Each rise is kept under the player's step (0.3 m), so the count follows the height.
    /// </summary>
    public static GameObject Stairs(Transform? parent, string name, Vector3 from, Vector3 to, float width, Color color, float maxRise = 0.25f)
    {
        float rise = to.Y - from.Y;
        if (rise <= 0f) throw new ArgumentException($"stairs '{name}' must climb");
        var stairs = Along(parent, name, from, to, "stairs", out float length);
        int steps = Math.Max(1, (int)MathF.Ceiling(rise / maxRise));
        float tread = length / steps, step = rise / steps;
        // Each step is a block from the lower floor up to its tread, so nothing hangs in the air below.
        for (int i = 0; i < steps; i++)
        {
            float top = step * (i + 1);
            var block = Box(stairs.Transform, $"Step{i}", new Vector3(0, top / 2, tread * (i + 0.5f)), new Vector3(width, top, tread), color);
            block.Layer = LayerMask.Ground;
        }
        return stairs;
    }
}
