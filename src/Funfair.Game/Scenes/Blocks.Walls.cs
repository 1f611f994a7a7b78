using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine;

namespace Funfair.Game.Scenes;

public static partial class Blocks
{
    /// <summary>
    /// A straight wall standing on the line from <paramref name="from"/> to <paramref name="to"/> (its base), with
    /// doorways and windows cut out of it. Its pieces hang under one object whose forward runs along the wall and
    /// whose right is the wall's right-hand face, seen walking from start to end; a named opening's anchor faces
    /// that way too.
    /// </summary>
    public static GameObject Wall(Transform? parent, string name, Vector3 from, Vector3 to, Color color,
        float height = 4f, float thickness = 0.2f, Opening[]? openings = null)
    {
        var wall = Along(parent, name, from, to, "wall", out float length);
        var t = wall.Transform;

        void Piece(string part, float start, float end, float bottom, float top)
        {
            if (end - start < 1e-3f || top - bottom < 1e-3f) return;
            Box(t, part, new Vector3(0, (bottom + top) / 2, (start + end) / 2), new Vector3(thickness, top - bottom, end - start), color);
        }

        float cursor = 0f;
        int n = 0;
        foreach (var gap in (openings ?? Array.Empty<Opening>()).OrderBy(o => o.At))
        {
            float left = Math.Clamp(gap.At - gap.Width / 2, 0f, length), right = Math.Clamp(gap.At + gap.Width / 2, 0f, length);
            Piece($"Part{n++}", cursor, left, 0f, height);
            Piece($"Lintel{n}", left, right, gap.Height, height);
            Piece($"Sill{n}", left, right, 0f, gap.Sill);
            if (gap.Name != null)
            {
                var anchor = Empty(t, gap.Name, new Vector3(0, gap.Sill, gap.At));
                anchor.Transform.LocalRotation = Rotation.Euler(0, 90f, 0);
            }
            cursor = Math.Max(cursor, right);
        }
        Piece($"Part{n}", cursor, length, 0f, height);
        return wall;
    }

    /// <summary>
    /// A closed room whose floor's middle is <paramref name="center"/>: floor, ceiling and four walls, each cut
    /// around the doorways asked for, so rooms join. Walls left out with <paramref name="noWall"/> open the room
    /// onto its neighbour. Returns the room with its doorway anchors by name.
    /// </summary>
    public static RoomBlock Room(Transform? parent, string name, Vector3 center, Vector3 size, Palette look,
        Doorway[]? doors = null, Side[]? noWall = null, bool floor = true, bool ceiling = true, float wallThickness = 0.2f)
    {
        var root = Empty(parent, name, center);
        var t = root.Transform;
        // The floor runs on under the walls, so two rooms built back to back, or sharing a wall, have floor
        // all the way through their doorways.
        float hx = size.X / 2, hz = size.Z / 2, over = wallThickness / 2;
        var slab = floor ? Floor(t, "Floor", Vector3.Zero, new Vector2(size.X + wallThickness, size.Z + wallThickness), 0f, look.Floor) : null;
        if (ceiling) Box(t, "Ceiling", new Vector3(0, size.Y + 0.1f, 0), new Vector3(size.X, 0.2f, size.Z), look.Ceiling);

        // Every wall runs so that its right-hand face looks out of the room; north and south reach over the
        // corners so no seam shows where walls meet.
        var anchors = new Dictionary<string, DoorwayAnchor>();
        foreach (var side in new[] { Side.North, Side.South, Side.East, Side.West })
        {
            var gaps = new List<Opening>();
            foreach (var d in doors ?? Array.Empty<Doorway>())
                if (d.Side == side) gaps.Add(new Opening(AlongWall(side, d.Offset, hx + over, hz), d.Width, d.Height, Name: d.Name));
            if (noWall != null && noWall.Contains(side))
            {
                if (gaps.Count > 0) throw new ArgumentException($"room '{name}' has a doorway in its {side} wall, which it leaves out");
                continue;
            }
            var (from, to) = side switch
            {
                Side.North => (new Vector3(hx + over, 0, hz), new Vector3(-hx - over, 0, hz)),
                Side.South => (new Vector3(-hx - over, 0, -hz), new Vector3(hx + over, 0, -hz)),
                Side.East => (new Vector3(hx, 0, -hz), new Vector3(hx, 0, hz)),
                _ => (new Vector3(-hx, 0, hz), new Vector3(-hx, 0, -hz)),
            };
            var wall = Wall(t, "Wall" + side, from, to, look.Wall, size.Y, wallThickness, gaps.ToArray());
            foreach (var g in gaps)
            {
                var d = Array.Find(doors!, x => x.Name == g.Name);
                if (!anchors.TryAdd(d.Name, new DoorwayAnchor(d.Name, side, wall.Transform.Find(d.Name)!, d.Width, d.Height)))
                    throw new ArgumentException($"room '{name}' has two doorways named '{d.Name}'");
            }
        }
        return new RoomBlock(root, size, slab, anchors);
    }

    /// <summary>How far along a room's wall, from its start, a doorway at <paramref name="offset"/> from the wall's middle lies.</summary>
    static float AlongWall(Side side, float offset, float halfAlongX, float halfAlongZ) => side switch
    {
        Side.North => halfAlongX - offset,
        Side.South => halfAlongX + offset,
        Side.East => halfAlongZ + offset,
        _ => halfAlongZ - offset,
    };

    /// <summary>
    /// A railing along the line from <paramref name="from"/> to <paramref name="to"/>: posts, a hand rail and a
    /// knee rail, with one collider the length of it as tall as <paramref name="guardHeight"/> (the rail's own
    /// height unless given), so nothing rolls or is jumped through where it guards a drop.
    /// </summary>
    public static GameObject Railing(Transform? parent, string name, Vector3 from, Vector3 to, Color color,
        float height = 1.1f, float guardHeight = 0f)
    {
        var rail = Along(parent, name, from, to, "railing", out float length);
        var t = rail.Transform;
        int posts = Math.Max(1, (int)MathF.Ceiling(length / 1.5f));
        for (int i = 0; i <= posts; i++)
            Cylinder(t, $"Post{i}", new Vector3(0, 0, length * i / posts), 0.07f, height, color, solid: false);
        Box(t, "HandRail", new Vector3(0, height, length / 2), new Vector3(0.08f, 0.06f, length), color, solid: false);
        Box(t, "KneeRail", new Vector3(0, height * 0.5f, length / 2), new Vector3(0.05f, 0.05f, length), color, solid: false);
        float guard = guardHeight > 0f ? guardHeight : height;
        var block = Empty(t, "Guard", new Vector3(0, guard / 2, length / 2));
        block.AddComponent<BoxCollider>().Size = new Vector3(0.2f, guard, length);
        return rail;
    }

    /// <summary>
    /// An empty at <paramref name="from"/> whose forward runs level towards <paramref name="to"/>, for things built
    /// along a line; <paramref name="length"/> is the line's level length, which must not be zero.
    /// </summary>
    static GameObject Along(Transform? parent, string name, Vector3 from, Vector3 to, string what, out float length)
    {
        var run = new Vector3(to.X - from.X, 0, to.Z - from.Z);
        length = run.Length();
        if (length < 1e-4f) throw new ArgumentException($"{what} '{name}' has no length");
        var go = Empty(parent, name, from);
        go.Transform.LocalRotation = Rotation.LookRotation(run / length);
        return go;
    }
}
