using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Game.Audio;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A swinging door whose hinge stands at <paramref name="position"/>; closed, the wing runs along the local X
    /// axis (turned by <paramref name="yaw"/>) to the other jamb <paramref name="width"/> away. It opens by
    /// <paramref name="angle"/> degrees about its hinge, away from its local −Z side (where the player comes
    /// from), or, when <paramref name="locked"/>, only rattles. A door
    /// with a handle turns it first ("TurnLock"); one without plays <paramref name="nameSound"/>. A locked door
    /// always has a handle: without one, using it would do nothing.
    /// </summary>
    public static Door SwingDoor(Transform? parent, string name, Vector3 position, float yaw = 0f, float width = 1.1f, float height = 2.2f,
        float angle = 100f, bool knob = true, bool locked = false, string nameSound = PreConstsAudio.AUDIO_OPENDOORNOTKEY,
        string nameReward = "", Color? color = null, bool arrow = false)
    {
        // The door swings to absolute angles about its own Y, so it rests at 0 under a hinge that carries the placement.
        var hinge = Blocks.Empty(parent, name + "Hinge", position, yaw).Transform;
        hinge.GameObject.AddComponent<NavObstacle>();
        var door = Usable<Door>(hinge, name, Vector3.Zero, new Vector3(width, height, 0.08f), StatusItem.ANIM, door: locked ? TypeDoor.CANTOPEN : TypeDoor.CANOPENROT,
            hitCenter: new Vector3(width / 2, height / 2, 0), nameReward: nameReward, arrow: false);
        door.distanceMove = locked ? -1f : -angle;
        door.timeMove = 1f;
        door.nameSound = nameSound;
        var t = door.Transform;
        door.lstAnimMove.Add(t);
        var wood = color ?? new Color(0.42f, 0.27f, 0.16f);
        Blocks.Shape(t, "Panel", PrimitiveType.Box, new Vector3(width / 2, height / 2, 0), new Vector3(width, height, 0.06f), wood, solid: false);
        Blocks.Shape(t, "PanelInset", PrimitiveType.Box, new Vector3(width / 2, height * 0.62f, 0), new Vector3(width * 0.7f, height * 0.45f, 0.075f),
            wood * 0.8f, solid: false);
        if (knob || locked) door.m_doorKnob = Handle(t, new Vector3(width - 0.12f, 1.0f, 0));
        if (arrow) door.m_arrowTutorials = TutorialArrow(t, new Vector3(width / 2, height + 0.4f, 0));
        return Ready(door);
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
