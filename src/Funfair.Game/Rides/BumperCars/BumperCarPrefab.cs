using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Cameras;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Rides;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

/// <summary>The parts of a bumper car a map wires: the car itself, its wheel slot, its hint and (rivals) its arrow.</summary>
public sealed record BumperCarParts(SteeringWheelCar Car, Rigidbody Body, Transform Slot, GameObject Hint, GameObject Arrow,
    ColliderCar Front, ColliderCar Rear);

public static partial class Prefab
{
    static readonly Color Rubber = new(0.07f, 0.07f, 0.08f);
    static readonly Color Chrome = new(0.7f, 0.72f, 0.76f);

    /// <summary>
    /// A bumper car: a rounded shell on a black rubber skirt, a seat, a pole up to the ceiling grid, front and rear
    /// bumpers (the "CarFront" / "CarRear" trigger volumes that score and push), and a steering column whose
    /// slot takes a wheel. It is a use target (a wheel goes in), a physical body that drives and is pushed, and
    /// carries the arrow that marks it as the rival to ram. The slot is scaled ×6 so a wheel's own pose numbers
    /// (0.078 up, scale 1) seat a wheel two fifths of a metre across.
    /// </summary>
    public static BumperCarParts BumperCar(Transform? parent, string name, Vector3 position, float yaw, Color paint, Transform crashParent,
        GameObject sparks)
    {
        var root = Blocks.Empty(parent, name, position, yaw);
        root.Tag = PreConstsTag.TAG_ITEMS;
        var t = root.Transform;
        var box = root.AddComponent<BoxCollider>();
        // Up to the seat back and the column's top: aimed anywhere at the car, its ghost wheel first, a wheel goes in.
        // It stops short of the driver's line of sight over the nose.
        box.Size = new Vector3(1.9f, 1.48f, 2.5f);
        box.Center = new Vector3(0, 0.81f, 0);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 0.06f;
        body.Drag = 1.4f;
        body.AngularDrag = 4f;
        // The car hovers a few centimetres over the floor on its skirt, held at its height: it slides, it never
        // grinds on the floor, and it turns only as it is steered.
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        body.UseGravity = false;

        var shell = Blocks.Empty(t, "Shell", Vector3.Zero).Transform;
        Blocks.Shape(shell, "Skirt", PrimitiveType.Cylinder, new Vector3(0, 0.16f, 0), new Vector3(2.1f, 0.14f, 2.7f), Rubber, solid: false);
        Blocks.Shape(shell, "Hull", PrimitiveType.Box, new Vector3(0, 0.55f, 0), new Vector3(1.5f, 0.6f, 2.2f), paint, solid: false);
        foreach (var (x, z) in new[] { (-0.72f, -1.0f), (0.72f, -1.0f), (-0.72f, 1.0f), (0.72f, 1.0f) })
            Blocks.Shape(shell, "Corner", PrimitiveType.Cylinder, new Vector3(x, 0.55f, z), new Vector3(0.42f, 0.3f, 0.42f), paint, solid: false);
        Blocks.Shape(shell, "Nose", PrimitiveType.Capsule, new Vector3(0, 0.62f, 0.95f), new Vector3(0.7f, 0.75f, 0.5f), paint, solid: false)
            .Transform.LocalRotation = Rotation.Euler(0, 0, 90);
        Blocks.Box(shell, "Seat", new Vector3(0, 0.95f, -0.45f), new Vector3(1.0f, 0.35f, 0.7f), new Color(0.15f, 0.12f, 0.14f), solid: false);
        Blocks.Box(shell, "SeatBack", new Vector3(0, 1.25f, -0.8f), new Vector3(1.0f, 0.6f, 0.2f), new Color(0.15f, 0.12f, 0.14f), solid: false);
        Blocks.Shape(shell, "BumperRing", PrimitiveType.Torus, new Vector3(0, 0.3f, 0), new Vector3(2.3f, 0.6f, 2.9f), Chrome, solid: false);
        Blocks.Cylinder(shell, "Pole", new Vector3(0, 1.0f, -1.05f), 0.06f, 2.6f, Chrome, solid: false);
        Blocks.Glow(shell, "PoleSpark", PrimitiveType.Sphere, new Vector3(0, 3.6f, -1.05f), new Vector3(0.14f), new Color(0.6f, 0.85f, 1f));
        Blocks.Box(shell, "Dash", new Vector3(0, 0.95f, 0.55f), new Vector3(1.1f, 0.25f, 0.4f), new Color(0.12f, 0.12f, 0.14f), solid: false);

        // The column and the slot a wheel goes into: three fixed parts, so a placed wheel is the slot's fourth child.
        var slot = Blocks.Empty(t, "WheelSlot", new Vector3(0, 1.05f, 0.45f)).Transform;
        slot.LocalRotation = Rotation.Euler(-35, 0, 0);
        slot.LocalScale = new Vector3(6f);
        Blocks.Cylinder(slot, "Column", new Vector3(0, -0.02f, 0), 0.008f, 0.09f, Chrome, solid: false);
        Blocks.Shape(slot, "Hub", PrimitiveType.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(0.02f, 0.004f, 0.02f), Rubber, solid: false);
        Blocks.Glow(slot, "Socket", PrimitiveType.Sphere, new Vector3(0, 0.074f, 0), new Vector3(0.008f), new Color(1f, 0.75f, 0.3f));

        // A ghost of the wheel where it belongs, until one is put in.
        var hint = Blocks.Empty(t, "WheelHint", slot.LocalPosition).Transform;
        hint.LocalRotation = slot.LocalRotation;
        Blocks.Glow(hint, "Ghost", PrimitiveType.Torus, new Vector3(0, 0.47f, 0), new Vector3(0.5f, 0.3f, 0.5f), new Color(0.35f, 1f, 0.5f));
        var bob = hint.GameObject.AddComponent<Animator>();
        bob.AddState("Pulse", new AnimationClip("Pulse", loop: true)
            .Scale("Ghost", (0f, new Vector3(0.5f, 0.3f, 0.5f)), (0.6f, new Vector3(0.6f, 0.36f, 0.6f)), (1.2f, new Vector3(0.5f, 0.3f, 0.5f))));

        var arrow = TargetArrow(t);
        var front = Bumper(t, "BumperFront", PreConstsTag.TAG_CAR_FRONT, 1.38f, crashParent, sparks);
        var rear = Bumper(t, "BumperRear", PreConstsTag.TAG_CAR_REAR, -1.38f, crashParent, sparks);

        var car = root.AddComponent<SteeringWheelCar>();
        car.statusItem = StatusItem.RELEASE;
        car.typeItem = TypeItem.ITEMNOTNUMBER;
        car.m_boxCollider = box;
        car.m_parentSteeringWheel = slot;
        car.m_steeringWheelTutorials = hint.GameObject;
        return new BumperCarParts(car, body, slot, hint.GameObject, arrow, front, rear);
    }

    /// <summary>A bobbing red arrow over the car, pointing down at it.</summary>
    static GameObject TargetArrow(Transform car)
    {
        var arrow = Blocks.Empty(car, "TargetArrow", new Vector3(0, 2.4f, 0));
        var red = new Color(1f, 0.2f, 0.15f);
        var tip = Blocks.Glow(arrow.Transform, "Tip", PrimitiveType.Cone, Vector3.Zero, new Vector3(0.7f, 0.6f, 0.7f), red);
        tip.Transform.LocalRotation = Rotation.Euler(180, 0, 0);
        Blocks.Glow(tip.Transform, "Shaft", PrimitiveType.Cylinder, new Vector3(0, -0.9f, 0), new Vector3(0.4f, 0.6f, 0.4f), red);
        Blocks.PointLight(arrow.Transform, "ArrowLight", new Vector3(0, -0.4f, 0), red, 1.6f, 4f);
        var animator = arrow.AddComponent<Animator>();
        animator.AddState("Bob", new AnimationClip("Bob", loop: true)
            .Move("Tip", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0.35f, 0)), (1f, Vector3.Zero))
            .Rotate("Tip", (0f, new Vector3(180, 0, 0)), (1f, new Vector3(180, 180, 0))));
        arrow.SetActive(false);
        return arrow;
    }

    static ColliderCar Bumper(Transform car, string name, string tag, float z, Transform crashParent, GameObject sparks)
    {
        var go = Blocks.Empty(car, name, new Vector3(0, 0.45f, z));
        go.Tag = tag;
        go.Layer = LayerMask.IgnoreRaycast;
        var box = go.AddComponent<BoxCollider>();
        // The nose and the tail only, a little proud of the shell: a scrape along a side is no ram.
        box.Size = new Vector3(1.3f, 0.6f, 0.36f);
        box.IsTrigger = true;
        var bumper = go.AddComponent<ColliderCar>();
        bumper.m_map = crashParent;
        bumper.m_vfx = sparks;
        return bumper;
    }

    /// <summary>
    /// A bumper car's steering wheel, small enough to carry: a rim, three spokes and a hub, built at a twelfth of
    /// its size so the hand's scale of 5 and a car slot's ×6 make it a third to two fifths of a metre across. It glows while it
    /// waits to be picked, drops back to its rest spot when let go, and is inactive until the ride is paid for.
    /// </summary>
    public static SteeringWheelCar SteeringWheel(Transform? parent, string name, Vector3 position, float yaw, float tilt = 0f)
    {
        var rest = Blocks.Empty(parent, name + "Rest", position, yaw);
        var root = Blocks.Empty(rest.Transform, name, Vector3.Zero);
        root.Transform.LocalRotation = Rotation.Euler(tilt, 0, 0);
        root.Tag = PreConstsTag.TAG_ITEMS;
        const float scale = 6f;
        root.Transform.LocalScale = new Vector3(scale);
        var t = root.Transform;
        var rimColor = new Color(0.9f, 0.15f, 0.12f);
        Blocks.Shape(t, "Rim", PrimitiveType.Torus, Vector3.Zero, new Vector3(0.066f, 0.045f, 0.066f), rimColor, solid: false);
        for (int i = 0; i < 3; i++)
        {
            var spoke = Blocks.Box(t, $"Spoke{i}", Vector3.Zero, new Vector3(0.005f, 0.004f, 0.033f), Chrome, solid: false);
            spoke.Transform.LocalRotation = Rotation.Euler(0, i * 120f, 0);
            spoke.Transform.LocalPosition = Vector3.Transform(new Vector3(0, 0, 0.0165f), spoke.Transform.LocalRotation);
        }
        Blocks.Shape(t, "Hub", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.018f, 0.005f, 0.018f), Rubber, solid: false);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.072f, 0.02f, 0.072f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.IsKinematic = true;
        var glow = root.AddComponent<HighlightEffect>();
        var wheel = root.AddComponent<SteeringWheelCar>();
        wheel.statusItem = StatusItem.PICK;
        wheel.typeItem = TypeItem.ITEMNOTNUMBER;
        wheel.nameReward = PreConstsPopup.GET_1_THE_STEERING_WHEEL;
        wheel.m_parentPickItems = rest.Transform;
        wheel.m_boxCollider = box;
        wheel.m_highlightEffect = glow;
        wheel.m_scaleItem = new Vector3(scale);
        root.SetActive(false);
        return wheel;
    }
}
