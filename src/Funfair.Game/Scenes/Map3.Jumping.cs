using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Interactive;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

// The foyer the lift opens into, and the jumping room over its ball pit.
public static partial class Map3
{
    /// <summary>The violet of the jumping room's floor arrows and pit lights.</summary>
    static readonly Color Violet = new(0.68f, 0.35f, 1f);

    /// <summary>The jumping room runs east from the foyer, 37 m long and 12 m wide; its pit floor is at −3.</summary>
    const float RoomEnd = 37f, PitY = -3f, LedgeY = 3f;

    sealed partial class Builder
    {
        /// <summary>1, 2. The player starts in the foyer; the closed door D31 and, in front of it, the look over the route.</summary>
        public void FoyerAndPreview()
        {
            foyer = Blocks.Room(level, "Foyer", new Vector3(-4f, 0, 0), new Vector3(8f, 3.5f, 6f), Foyer, noWall: new[] { Side.East });
            Prefab.Lamp(level, "FoyerLamp", foyer.At(-1f, 3.1f, 0), Foyer.Lamp, 1.8f, 9f, cord: 0.2f);
            Blocks.Box(level, "Bench", foyer.At(-2f, 0.22f, 2.5f), new Vector3(2f, 0.44f, 0.5f), Foyer.Prop);
            Blocks.Box(level, "ClosedKiosk", foyer.At(-3.2f, 1f, -2.4f), new Vector3(1.4f, 2f, 1f), new Color(0.6f, 0.2f, 0.3f));
            Blocks.Glow(level, "KioskSign", PrimitiveType.Box, foyer.At(-3.2f, 2.1f, -1.88f), new Vector3(1.2f, 0.25f, 0.02f), new Color(1f, 0.4f, 0.7f));
            map.spawnPlayer = Blocks.Empty(m, "SpawnPlayer", foyer.At(-2.5f, 0.1f, 0), 90f).Transform;
            Revive(0, foyer.At(-2f, 0.1f, 0), 90f);
        }

        /// <summary>
        /// 2, 3. The jumping room: the near landing, cushion C1, Ledge A, the shuttling platform M1, Island B with
        /// cushion C2, and the exit ledge; the ball pit under all of it, with stairs back up to the landing.
        /// </summary>
        public void JumpingRoom()
        {
            // The room stands on the pit's floor; its west and south walls are cut at walkway height, so they are
            // built here: the door D31 at the landing's level, and the drop into the pipe room off the exit ledge.
            jumping = Blocks.Room(level, "JumpingRoom", new Vector3(RoomEnd / 2, PitY, 0), new Vector3(RoomEnd, 11f, 12f), Jumping,
                noWall: new[] { Side.West, Side.South });
            var west = Blocks.Wall(jumping.Transform, "WallWest", new Vector3(-RoomEnd / 2, 0, 6f), new Vector3(-RoomEnd / 2, 0, -6f), Jumping.Wall,
                height: 11f, openings: new[] { new Opening(6f, 2f, -PitY + 2.6f, -PitY, "D31") });
            var d31Way = new DoorwayAnchor("D31", Side.West, west.Transform.Find("D31")!, 2f, 2.6f);
            // The wall the pipe room shares is thick, so no lump shoves a player through it.
            var south = Blocks.Wall(jumping.Transform, "WallSouth", new Vector3(-RoomEnd / 2 - 0.1f, 0, -6f), new Vector3(RoomEnd / 2 + 0.1f, 0, -6f),
                Jumping.Wall, height: 11f, thickness: 1.5f, openings: new[] { new Opening(34.6f, 3f, LedgeY - PitY + 2.4f, LedgeY - PitY, "Drop") });
            _ = south;

            // The player comes from the foyer, so the iron door swings into the room, off the landing's edge.
            d31 = Prefab.SwingDoor(m, "D31", d31Way, swing: DoorSwing.In, angle: 90f, knob: false, nameSound: PreConstsAudio.AUDIO_OPENDOORIRON1,
                color: new Color(0.45f, 0.47f, 0.52f), arrow: true);
            Prefab.Signpost(m, "D31Green", d31Way.Ahead(0.5f) + new Vector3(0, 2.9f, 0), Signal.Next, 1.8f, 4f);
            Blocks.Sign(level, "JumpSign", Map3Texts.English("MAP3_JUMP"), d31Way.Ahead(0.3f) + new Vector3(0, 3.05f, 0), Jumping.Trim, 0.32f)
                .GameObject.AddComponent<LocalizedLabel>().Key = "MAP3_JUMP";

            // The walkways, solid down to the pit floor so nobody is ever under one.
            Walkway("NearLanding", J(2.5f, 0, 0), new Vector2(5f, 12f), 0f);
            ledgeA = Walkway("LedgeA", J(13.5f, 0, 0), new Vector2(3f, 3f), LedgeY);
            islandB = Walkway("IslandB", J(24.5f, 0, 0), new Vector2(3f, 3f), LedgeY);
            // The exit ledge starts 5 m past Island B: C2's 8.7 m carry from where its zone throws the player, a
            // step onto the island, ends a metre into it instead of on its very edge.
            exitLedge = Walkway("ExitLedge", J(34f, 0, -1.125f), new Vector2(6f, 8.25f), LedgeY);
            // Over the sill of the drop, so the way off the exit ledge is walkable floor.
            Blocks.Floor(level, "DropSill", J(34.5f, 0, -6f), new Vector2(3f, 1.6f), J(0, LedgeY + 0.01f, 0).Y, Jumping.Floor);
            Blocks.Stairs(level, "PitStairs", J(11f, PitY, 4.9f), J(5f, 0, 4.9f), 2f, Jumping.Trim * 0.6f);
            Blocks.Railing(level, "StairsRail", J(11f, PitY, 3.8f), J(5f, PitY, 3.8f), Jumping.Trim, height: 0.9f);

            // C1 from the landing to Ledge A; the platform from Ledge A to Island B; C2 from Island B to the exit ledge.
            c1 = Cushion("C1", J(6.2f, 0, 0), 2f);
            m1 = Prefab.MovingPlatform(m, "M1", J(16.5f, LedgeY - 0.2f, 0), new Vector3(5f, 0, 0), legTime: 3f, size: new Vector2(3f, 3f),
                color: new Color(0.95f, 0.55f, 0.15f));
            for (int i = 0; i < 3; i++)
                Blocks.Glow(m1.m_parentAddPlayer!, $"Stripe{i}", PrimitiveType.Box, new Vector3(-1f + i, 0.205f, 0), new Vector3(0.3f, 0.01f, 3f), new Color(1f, 0.95f, 0.8f));
            c2 = Cushion("C2", J(24.6f, LedgeY, 0), 1.5f);

            // The route on the floor in the signposts' green (the next goal), and the room lit violet from below.
            var arrows = Signal.Next;
            Prefab.FloorArrows(level, "ArrowsLanding", J(1f, 0, 0), J(4.2f, 0, 0), arrows, spacing: 1.6f);
            Prefab.FloorArrow(level, "ArrowLedgeA", J(13.5f, LedgeY, 0), Vector3.UnitX, arrows);
            Prefab.FloorArrow(level, "ArrowIslandB", J(23.4f, LedgeY, 1.1f), Vector3.UnitX, arrows, length: 0.8f);
            Prefab.FloorArrows(level, "ArrowsExit", J(33.5f, LedgeY, 1f), J(34.5f, LedgeY, -4.6f), arrows, spacing: 1.8f);
            for (int i = 0; i < 5; i++)
                Blocks.PointLight(level, $"PitLight{i}", J(6f + i * 7.5f, PitY + 1.2f, i % 2 == 0 ? -2.5f : 2.5f), Violet, 2.4f, 10f);
            for (int i = 0; i < 4; i++)
                Prefab.Lamp(level, $"RoomLamp{i}", J(4f + i * 10f, 7.4f, 0), new Color(0.85f, 0.75f, 1f), 1.6f, 12f, cord: 0.4f);
            Prefab.Signpost(level, "DropGreen", J(34.5f, LedgeY + 2.6f, -5.1f), Signal.Next, 1.6f, 4f);
            ballPit = BallPit();

            // The look over the route: the 2 m before the door, which is still shut, so the 4 s cut cannot leave
            // the player walking off the landing. The camera glides over cushion, platform, cushion and exit.
            rcm3 = Prefab.CameraZone(m, "RCM3", foyer.At(3f, 1f, 0), new Vector3(2f, 2f, 3f), J(2f, 7f, -4.6f), J(7f, 0f, 0f),
                seconds: 4f);
            var glide = rcm3.m_cam!.AddComponent<TweenComponent>();
            glide.Property = TweenProperty.LocalPosition;
            glide.To = new Vector3(26f, 0, 0);
            glide.Relative = true;
            glide.Duration = 3.6f;
            glide.Ease = Ease.InOutSine;
            sptJ = Prefab.OfferZone(m, "SPT-J", J(2.5f, 0, 3.2f), PreConstsPopup.JUMPING_ROOM);
            sptJ.GameObject.SetActive(false);
            rcm3.m_lstObjBoxShowPop.Add(sptJ.GameObject);
        }

        /// <summary>
        /// A point of the jumping room given from the middle of its west wall, at the landing's height: x east along
        /// the route, y up (the ledges at +3, the pit at −3), z north. Moving the room moves all that is in it.
        /// </summary>
        Vector3 J(float x, float y, float z) => jumping.At(x - RoomEnd / 2, y - PitY, z);

        /// <summary>A walkway block whose top is at <paramref name="topY"/> (in the room's heights), standing on the pit floor.</summary>
        GameObject Walkway(string name, Vector3 center, Vector2 size, float topY)
        {
            float floor = jumping.Transform.LocalPosition.Y, top = J(0, topY, 0).Y, height = top - floor;
            var block = Blocks.Box(level, name, new Vector3(center.X, floor + height / 2, center.Z), new Vector3(size.X, height, size.Y), Jumping.Floor);
            block.Layer = LayerMask.Ground;
            Blocks.Glow(level, name + "Edge", PrimitiveType.Box, new Vector3(center.X, top + 0.005f, center.Z), new Vector3(size.X + 0.04f, 0.01f, size.Y + 0.04f) - new Vector3(0.2f, 0, 0.2f),
                Jumping.Floor * 1.2f);
            return block;
        }

        /// <summary>A bounce cushion whose drum is flush with the floor at <paramref name="top"/>, on a post from the pit.</summary>
        BoxFlyPlayer Cushion(string name, Vector3 top, float jumpHeight)
        {
            var cushion = Prefab.BounceCushion(m, name, top - new Vector3(0, 0.4f, 0), jumpHeight);
            float floor = jumping.Transform.LocalPosition.Y;
            if (top.Y - 0.4f > floor) Blocks.Cylinder(level, name + "Post", new Vector3(top.X, floor, top.Z), 0.7f, top.Y - 0.4f - floor, Jumping.Trim * 0.5f);
            return cushion;
        }

        /// <summary>
        /// A thousand soft balls over the pit floor, in the colours of the park, none hidden inside a walkway. Each
        /// colour's balls are one mesh of coarse spheres, so the pit is five draws, not a thousand objects to cull,
        /// light and draw (it cost the room twice the bumper-car hall's frame time).
        /// </summary>
        GameObject BallPit()
        {
            var pit = Blocks.Empty(level, "BallPit", Vector3.Zero);
            var colors = new[] { new Color(1f, 0.3f, 0.35f), new Color(1f, 0.8f, 0.2f), new Color(0.3f, 0.75f, 1f), new Color(0.45f, 1f, 0.45f), new Color(0.85f, 0.45f, 1f) };
            var builders = colors.Select(_ => new MeshBuilder()).ToArray();
            var random = new Random(33);
            for (int placed = 0; placed < 1000;)
            {
                var at = new Vector3(5.3f + (float)random.NextDouble() * (RoomEnd - 5.6f), PitY + 0.11f + (float)random.NextDouble() * 0.28f,
                    -5.1f + (float)random.NextDouble() * 10.9f);
                if (UnderWalkway(at)) continue;
                Ball(builders[random.Next(colors.Length)], J(at.X, at.Y, at.Z), 0.12f);
                placed++;
            }
            for (int c = 0; c < colors.Length; c++)
            {
                var part = Blocks.Empty(pit.Transform, $"Balls{c}", Vector3.Zero);
                var renderer = part.AddComponent<MeshRenderer>();
                var mesh = builders[c].Build($"BallPit{c}");
                mesh.RecalculateBounds();
                renderer.Mesh = mesh;
                renderer.Material = new Material(colors[c]) { Name = "Ball", EmissionColor = colors[c] * 0.08f };
            }
            return pit;
        }

        /// <summary>Whether a point given in the room's measures (as for <see cref="J"/>) lies inside a walkway or the stairs.</summary>
        static bool UnderWalkway(Vector3 p) =>
            (p.X > 11.8f && p.X < 15.2f && MathF.Abs(p.Z) < 1.7f) || (p.X > 22.8f && p.X < 26.2f && MathF.Abs(p.Z) < 1.7f)
            || (p.X > 30.8f && p.Z < 3.2f) || (p.X < 11.2f && p.Z > 3.6f);

        /// <summary>A coarse sphere of <paramref name="radius"/> at <paramref name="center"/>, added to <paramref name="b"/>.</summary>
        static void Ball(MeshBuilder b, Vector3 center, float radius)
        {
            const int rings = 5, segments = 8;
            int first = b.VertexCount;
            for (int r = 0; r <= rings; r++)
            {
                float theta = MathF.PI * r / rings;
                for (int s = 0; s <= segments; s++)
                {
                    float phi = 2 * MathF.PI * s / segments;
                    var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                    b.Vertex(center + n * radius, n, new Vector2((float)s / segments, 1f - (float)r / rings));
                }
            }
            for (int r = 0; r < rings; r++)
                for (int s = 0; s < segments; s++)
                {
                    int a = first + r * (segments + 1) + s, c = a + segments + 1;
                    b.Quad(a, a + 1, c + 1, c);
                }
        }
    }
}
