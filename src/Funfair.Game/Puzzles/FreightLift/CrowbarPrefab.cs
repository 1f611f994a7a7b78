using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A red crowbar lying on <paramref name="restSpot"/>, where it is dropped back. The hand holds it at scale
    /// 40, so its model is built in fortieths of a metre and it lies in the world at scale 40: 0.9 m long either way.
    /// </summary>
    public static Crowbar Crowbar(Transform restSpot, string name, Vector3 position, GameObject? lockElevator = null, float yaw = 0f,
        bool arrow = false)
    {
        const float unit = 1f / 40f;
        var bar = Usable<Crowbar>(restSpot, name, position, new Vector3(0.95f, 0.12f, 0.12f) * unit, StatusItem.PICK, TypeItem.ITEMNOTNUMBER,
            highlight: true, yaw: yaw, arrow: false);
        var t = bar.Transform;
        t.LocalScale = new Vector3(40f);
        bar.m_scaleItem = t.LocalScale;
        bar.m_parentPickItems = restSpot;
        bar.m_lockElevator = lockElevator;
        var red = new Color(0.8f, 0.1f, 0.08f);
        var steel = new Color(0.45f, 0.47f, 0.5f);
        Blocks.Shape(t, "Bar", PrimitiveType.Box, new Vector3(0, 0.03f, 0) * unit, new Vector3(0.8f, 0.035f, 0.035f) * unit, red, solid: false);
        var hook = Blocks.Shape(t, "Hook", PrimitiveType.Torus, new Vector3(0.42f, 0.07f, 0) * unit, new Vector3(0.1f, 0.1f, 0.1f) * unit, red, solid: false);
        hook.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        Blocks.Shape(t, "Claw", PrimitiveType.Box, new Vector3(-0.42f, 0.05f, 0) * unit, new Vector3(0.08f, 0.02f, 0.05f) * unit, steel, solid: false);
        var body = bar.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 2f;
        if (arrow) bar.m_arrowTutorials = TutorialArrow(t, new Vector3(0, 0.55f, 0) * unit);
        if (bar.m_arrowTutorials != null) bar.m_arrowTutorials.Transform.LocalScale = new Vector3(unit);
        return Ready(bar);
    }
}
