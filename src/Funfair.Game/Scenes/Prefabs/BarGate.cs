using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A heavy gate of upright bars filling <paramref name="doorway"/> to its lintel, a rail across its middle,
    /// with no lock of its own: <paramref name="opener"/> (a scanner, a machine) swings it open when its puzzle is
    /// done. As with a swinging door in a doorway, <paramref name="hinge"/> names the jamb seen walking out of the
    /// room and <paramref name="swing"/> the way it opens (out of the room or into it), <paramref name="angle"/>
    /// degrees. A bar stands every <paramref name="spacing"/> metres from a hand in from the hinge, in
    /// <paramref name="color"/>; between them the wing is solid, to the player and to a monster's grid, until it
    /// has swung. Returns the wing, which the opener turns.
    /// </summary>
    public static Transform BarGate(Transform? parent, string name, DoorwayAnchor doorway, Items opener, DoorHinge hinge = DoorHinge.Left,
        DoorSwing swing = DoorSwing.Out, float angle = 95f, float spacing = 0.28f, Color? color = null)
    {
        if (angle <= 1f) throw new ArgumentException($"gate '{name}' opens by {angle}°; a gate that does not open is a wall");
        float width = doorway.Width, height = doorway.Height;
        var corner = hinge == DoorHinge.Left ? doorway.Hinge : doorway.Hinge + doorway.Right * width;
        var frame = Blocks.Empty(parent, name + "Frame", InParent(parent, corner), doorway.Yaw).Transform;
        var wing = Blocks.Empty(frame, name + "Wing", Vector3.Zero).Transform;
        wing.GameObject.AddComponent<NavObstacle>();
        // The wing runs along +X from a left-hand hinge and along −X from a right-hand one, as a swinging door's does.
        float along = hinge == DoorHinge.Left ? 1f : -1f;
        float outward = swing == DoorSwing.Out ? 1f : -1f;
        var iron = color ?? new Color(0.35f, 0.33f, 0.3f);
        int i = 0;
        for (float x = 0.1f; x < width - 0.05f; x += spacing)
            Blocks.Cylinder(wing, $"Bar{i++}", new Vector3(along * x, 0, 0), 0.05f, height, iron, solid: false);
        Blocks.Box(wing, "Rail", new Vector3(along * width / 2, height / 2, 0), new Vector3(width, 0.08f, 0.06f), iron, solid: false);
        var block = Blocks.Empty(wing, "Block", new Vector3(along * width / 2, height / 2, 0));
        block.AddComponent<BoxCollider>().Size = new Vector3(width, height, 0.1f);

        opener.lstAnimMove.Add(wing);
        opener.movePosition = MovePosition.ROTATIONY;
        // A positive turn about Y takes −X towards +Z, so the sign follows the hinge's side and the swing, as a door's.
        opener.distanceMove = -along * outward * angle;
        return wing;
    }
}
