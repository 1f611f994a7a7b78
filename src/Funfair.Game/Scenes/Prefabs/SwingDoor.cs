using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Game.Audio;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

/// <summary>
/// The jamb a swinging door hangs on, seen walking through it along its forward (out of the room, for a door set
/// in a room's doorway).
/// </summary>
public enum DoorHinge { Left, Right }

/// <summary>
/// Which way a swinging door opens: <see cref="Out"/> along its forward, away from a player coming through the
/// way it faces (out of the room, for a door in a room's doorway); <see cref="In"/> back towards that player.
/// </summary>
public enum DoorSwing { Out, In }

public static partial class Prefab
{
    /// <summary>
    /// A swinging door whose hinge stands at <paramref name="position"/>, facing <paramref name="yaw"/>; closed,
    /// the wing runs across the door's forward to the other jamb <paramref name="width"/> away, to the right of the
    /// hinge for a <see cref="DoorHinge.Left"/> door, to the left for a right one. It swings <paramref name="angle"/>
    /// degrees about its hinge over <paramref name="time"/> seconds, the way <paramref name="swing"/> says, or,
    /// when <paramref name="locked"/>, only rattles. A door with a handle turns it first ("TurnLock"); one without
    /// plays <paramref name="nameSound"/>. A locked door always has a handle: without one, using it would do
    /// nothing. A <paramref name="color"/> that lets light through (a glass lid) is drawn see-through.
    /// </summary>
    public static Door SwingDoor(Transform? parent, string name, Vector3 position, float yaw = 0f, float width = 1.1f, float height = 2.2f,
        float angle = 100f, bool knob = true, bool locked = false, string nameSound = PreConstsAudio.AUDIO_OPENDOORNOTKEY,
        string nameReward = "", Color? color = null, bool arrow = false, DoorHinge hinge = DoorHinge.Left, DoorSwing swing = DoorSwing.Out,
        float time = 1f, bool inset = true)
    {
        // A locked door is told by its turn of −1, so an open one must turn further than that for the difference to hold.
        if (!locked && angle <= 1f) throw new ArgumentException($"door '{name}' opens by {angle}°; a door that does not open is locked");
        // The door swings to absolute angles about its own Y, so it rests at 0 under a hinge that carries the placement.
        var pivot = Blocks.Empty(parent, name + "Hinge", position, yaw).Transform;
        pivot.GameObject.AddComponent<NavObstacle>();
        // The wing runs along +X from a left-hand hinge and along −X from a right-hand one; a positive turn about Y
        // takes −X towards +Z (out), so a right-hand wing opens out on a positive angle and a left-hand one on a negative.
        float along = hinge == DoorHinge.Left ? 1f : -1f;
        float outward = swing == DoorSwing.Out ? 1f : -1f;
        var middle = new Vector3(along * width / 2, height / 2, 0);
        var door = Usable<Door>(pivot, name, Vector3.Zero, new Vector3(width, height, 0.08f), StatusItem.ANIM, door: locked ? TypeDoor.CANTOPEN : TypeDoor.CANOPENROT,
            hitCenter: middle, nameReward: nameReward, arrow: false);
        door.distanceMove = locked ? -1f : -along * outward * angle;
        door.timeMove = time;
        door.nameSound = nameSound;
        var t = door.Transform;
        door.lstAnimMove.Add(t);
        var wood = color ?? new Color(0.42f, 0.27f, 0.16f);
        var panel = Blocks.Shape(t, "Panel", PrimitiveType.Box, middle, new Vector3(width, height, 0.06f), wood, solid: false);
        if (wood.A < 1f) panel.GetComponent<MeshRenderer>()!.Material.RenderMode = RenderMode.Transparent;
        if (inset)
            Blocks.Shape(t, "PanelInset", PrimitiveType.Box, new Vector3(along * width / 2, height * 0.62f, 0), new Vector3(width * 0.7f, height * 0.45f, 0.075f),
                wood * 0.8f, solid: false);
        if (knob || locked) door.m_doorKnob = Handle(t, new Vector3(along * (width - 0.12f), 1.0f, 0));
        if (arrow) door.m_arrowTutorials = TutorialArrow(t, new Vector3(along * width / 2, height + 0.4f, 0));
        return Ready(door);
    }

    /// <summary>
    /// A swinging door set in a room's doorway: hung on the jamb <paramref name="hinge"/> names (seen walking out
    /// of the room), as wide as the opening, <paramref name="height"/> tall (a hand short of the lintel unless
    /// given) and swinging <paramref name="swing"/> (out of the room or into it). The rest is as the door above.
    /// </summary>
    public static Door SwingDoor(Transform? parent, string name, DoorwayAnchor doorway, DoorHinge hinge = DoorHinge.Left,
        DoorSwing swing = DoorSwing.Out, float height = 0f, float angle = 100f, float time = 1f, bool knob = true, bool locked = false,
        string nameSound = PreConstsAudio.AUDIO_OPENDOORNOTKEY, string nameReward = "", Color? color = null, bool arrow = false, bool inset = true)
    {
        var door = SwingDoor(parent, name, Vector3.Zero, 0f, doorway.Width, height > 0f ? height : doorway.Height - 0.05f, angle, knob, locked,
            nameSound, nameReward, color, arrow, hinge, swing, time, inset);
        // The opening is known in the world; the door's own parent may stand anywhere.
        var pivot = door.Transform.Parent!;
        pivot.Position = hinge == DoorHinge.Left ? doorway.Hinge : doorway.Hinge + doorway.Right * doorway.Width;
        pivot.Rotation = Rotation.Euler(0, doorway.Yaw, 0);
        return door;
    }

    /// <summary>A lever handle on both faces; it turns about the door's normal, like a hand pressing it down.</summary>
    static Transform Handle(Transform wing, Vector3 at)
    {
        var pivot = Blocks.Empty(wing, "DoorKnob", at, yaw: 90f).Transform;
        var brass = new Color(0.85f, 0.7f, 0.3f);
        Blocks.Shape(pivot, "Spindle", PrimitiveType.Box, Vector3.Zero, new Vector3(0.16f, 0.03f, 0.03f), brass, solid: false);
        Blocks.Shape(pivot, "LeverFront", PrimitiveType.Box, new Vector3(-0.08f, 0, -0.06f), new Vector3(0.03f, 0.03f, 0.13f), brass, solid: false);
        Blocks.Shape(pivot, "LeverBack", PrimitiveType.Box, new Vector3(0.08f, 0, -0.06f), new Vector3(0.03f, 0.03f, 0.13f), brass, solid: false);
        return pivot;
    }
}
