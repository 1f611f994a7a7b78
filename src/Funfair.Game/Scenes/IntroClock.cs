/*
 * Builds the sprites of an alarm clock that shows a different time for each story picture: one
 * face, and four overlays that hold only hands. Register gives SpriteBuilder the painters
 * PaintFace and PaintHands, so it comes before any lookup by the names Face or Hands(i). Both
 * painters use a canvas of Size by Size and pivot on Centre, which makes the hands land on the
 * dial when the sprites are laid over each other.
 */
using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Scenes;

/// <summary>
/// The story's alarm clock: a face without hands, and one picture of the hands per story picture, laid over the
/// face at the same size so the time moves on with the story.
/// </summary>
public static class IntroClock
{
    public const int Size = 256;
    public const string Face = "intro_clock";

    /// <summary>The time each picture of the story happens at (hours, minutes): midnight, then the night goes on.</summary>
    public static readonly (int Hours, int Minutes)[] Times = { (12, 0), (12, 10), (12, 35), (1, 20) };

    static readonly Vector2 Centre = new(128, 136);
    static readonly Color Ink = new(0.09f, 0.07f, 0.13f);
    static readonly Color Red = new(0.86f, 0.2f, 0.25f), DarkRed = new(0.55f, 0.08f, 0.14f);
    static readonly Color Brass = new(1f, 0.82f, 0.4f), DarkBrass = new(0.7f, 0.48f, 0.14f);

    public static string Hands(int index) => "intro_hands_" + index;

    public static void Register()
    {
        // Face stands for the whole set: the hands are registered right behind it, so a second
        // call stops here.
        if (SpriteBuilder.Has(Face)) return;
        SpriteBuilder.Register(Face, Size, Size, PaintFace);
        for (int i = 0; i < Times.Length; i++)
        {
            // h and m are declared inside the loop, so each painter keeps its own pair; a lambda
            // reading Times[i] after the loop would see i = 4, out of range.
            var (h, m) = Times[i];
            SpriteBuilder.Register(Hands(i), Size, Size, c => PaintHands(c, h, m));
        }
    }

    static void PaintFace(SpriteCanvas c)
    {
        // Bells and the hammer between them.
        foreach (var side in new[] { -1f, 1f })
        {
            var bell = Shape2D.Circle(Centre.X + side * 64, 52, 34).Intersect(Shape2D.Rect(0, 0, Size, 58));
            var rotated = bell.Rotate(side * 22f, Centre.X + side * 64, 58);
            c.Shadow(rotated.Expand(4), 0, 3, 6, 0.35f);
            c.FillOutlined(rotated, Paint2D.Vertical(18, Brass, 58, DarkBrass), Ink, 4);
            c.Fill(Shape2D.Line(Centre.X + side * 44, 214, Centre.X + side * 70, 248, 12), Ink);
            c.Fill(Shape2D.Line(Centre.X + side * 44, 214, Centre.X + side * 69, 247, 6), DarkBrass);
        }
        c.Fill(Shape2D.Line(Centre.X, 40, Centre.X, 26, 6), Ink);
        c.FillOutlined(Shape2D.Circle(Centre.X, 22, 8), Brass, Ink, 3);

        // Case and face.
        var body = Shape2D.Circle(Centre.X, Centre.Y, 100);
        c.Shadow(body.Expand(5), 0, 5, 10, 0.45f);
        c.FillOutlined(body, Paint2D.Vertical(Centre.Y - 100, Red, Centre.Y + 100, DarkRed), Ink, 5);
        c.Fill(Shape2D.Arc(Centre.X, Centre.Y, 92, 290, 380, 6), new Color(1, 1, 1, 0.35f));
        var face = Shape2D.Circle(Centre.X, Centre.Y, 82);
        c.Fill(face.Expand(4), Ink);
        c.Fill(face, Paint2D.Radial(Centre.X - 20, Centre.Y - 30, 120, new Color(1f, 0.98f, 0.9f), new Color(0.86f, 0.82f, 0.72f)));
        for (int i = 0; i < 60; i++)
        {
            float a = i * 6f * MathUtil.Deg2Rad;
            // Zero degrees points up and angles run clockwise, as y grows downwards: i = 15 gives
            // 90 degrees and d = (1, 0), three o'clock.
            var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            bool hour = i % 5 == 0, quarter = i % 15 == 0;
            float inner = quarter ? 60f : hour ? 64f : 72f;
            float width = quarter ? 6f : hour ? 4f : 1.6f;
            c.Fill(Shape2D.Line(Centre.X + d.X * inner, Centre.Y + d.Y * inner, Centre.X + d.X * 76, Centre.Y + d.Y * 76, width), Ink);
        }
    }

    static void PaintHands(SpriteCanvas c, int hours, int minutes)
    {
        float minuteDeg = minutes * 6f;
        // The hour hand creeps with the minutes: 1:20 gives (1 + 20/60) * 30 = 40 degrees, and %
        // 12 turns 12 into 0, so midnight points straight up.
        float hourDeg = (hours % 12 + minutes / 60f) * 30f;
        // Both shadows go down before either hand, so neither shadow darkens the other hand.
        Hand(c, hourDeg, 44f, 11f, new Color(0, 0, 0, 0.25f), 3);
        Hand(c, minuteDeg, 66f, 7f, new Color(0, 0, 0, 0.25f), 3);
        Hand(c, hourDeg, 44f, 11f, Ink, 0);
        Hand(c, minuteDeg, 66f, 7f, Ink, 0);
        c.FillOutlined(Shape2D.Circle(Centre.X, Centre.Y, 9), Red, Ink, 3);
        c.Fill(Shape2D.Circle(Centre.X - 2, Centre.Y - 2, 3), new Color(1, 1, 1, 0.5f));
    }

    static void Hand(SpriteCanvas c, float degrees, float length, float width, Color color, float drop)
    {
        float a = degrees * MathUtil.Deg2Rad;
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var tail = Centre - d * (length * 0.2f);
        var tip = Centre + d * length;
        // drop is added after the turn, so a shadow falls straight down whichever way the hand
        // points.
        c.Fill(Shape2D.Line(tail.X, tail.Y + drop, tip.X, tip.Y + drop, width), color, softness: drop > 0 ? 3 : 1);
    }
}
