using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A slide: the start bar at <paramref name="position"/> that the player uses, and a chute along
    /// <paramref name="path"/> (points in the parent's space, at foot height) that the ride follows with the view
    /// pitched down. The ride's view looks along +Z of the world, so a chute reads best running that way.
    /// With <paramref name="endsMap"/> the ride ends the map (the way out of one); otherwise it is a practice run.
    /// </summary>
    public static Slide SlideRide(Transform? parent, string name, Vector3 position, Vector3[] path, float speed = 6f, float pitch = 40f,
        bool endsMap = true, bool arrow = false)
    {
        var slide = Usable<Slide>(parent, name, position, new Vector3(1.2f, 0.25f, 0.25f), StatusItem.RELEASE, TypeItem.ITEMNOTNUMBER,
            hitCenter: new Vector3(0, 0.9f, 0), arrow: arrow);
        slide.m_speedLine = speed;
        slide.m_rotationPlayer = pitch;
        slide.m_endsMap = endsMap;
        var t = slide.Transform;
        var yellow = new Color(1f, 0.8f, 0.15f);
        Blocks.Shape(t, "Bar", PrimitiveType.Cylinder, new Vector3(0, 0.9f, 0), new Vector3(0.08f, 0.6f, 0.08f), yellow, solid: false)
            .Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        Blocks.Shape(t, "PostL", PrimitiveType.Cylinder, new Vector3(-0.6f, 0.45f, 0), new Vector3(0.06f, 0.45f, 0.06f), yellow, solid: false);
        Blocks.Shape(t, "PostR", PrimitiveType.Cylinder, new Vector3(0.6f, 0.45f, 0), new Vector3(0.06f, 0.45f, 0.06f), yellow, solid: false);

        var route = Blocks.Empty(parent, name + "Path", Vector3.Zero);
        var waypoints = route.AddComponent<WaypointPath>();
        var chute = new Color(0.25f, 0.55f, 0.95f);
        for (int i = 0; i < path.Length; i++)
        {
            waypoints.Waypoints.Add(Blocks.Empty(route.Transform, $"Point{i}", path[i]).Transform);
            if (i == 0) continue;
            // A trough between each pair of points: a floor with two low sides, turned along the run.
            var from = path[i - 1];
            var to = path[i];
            var mid = (from + to) / 2;
            var run = to - from;
            float length = run.Length();
            float yaw = MathF.Atan2(run.X, run.Z) * 180f / MathF.PI;
            float pitchDown = -MathF.Asin(run.Y / MathF.Max(length, 1e-3f)) * 180f / MathF.PI;
            var piece = Blocks.Empty(route.Transform, $"Chute{i}", mid - new Vector3(0, 0.1f, 0)).Transform;
            piece.LocalRotation = Rotation.Euler(pitchDown, yaw, 0f);
            Blocks.Shape(piece, "Bed", PrimitiveType.Box, Vector3.Zero, new Vector3(1.1f, 0.08f, length + 0.1f), chute, solid: false);
            Blocks.Shape(piece, "SideL", PrimitiveType.Box, new Vector3(-0.55f, 0.2f, 0), new Vector3(0.06f, 0.4f, length + 0.1f), chute * 0.8f, solid: false);
            Blocks.Shape(piece, "SideR", PrimitiveType.Box, new Vector3(0.55f, 0.2f, 0), new Vector3(0.06f, 0.4f, length + 0.1f), chute * 0.8f, solid: false);
        }
        slide.m_pathPlayer = waypoints;
        return Ready(slide);
    }
}
