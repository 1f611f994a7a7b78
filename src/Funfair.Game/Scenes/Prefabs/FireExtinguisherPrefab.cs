using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A red fire extinguisher standing on <paramref name="bracket"/>, with its spray (tagged
    /// "SmokeFireExtinguisher", a 1.5 m trigger the fires feel) off until the use button is held. The hand holds
    /// it at scale 0.3, so it is built at 1/0.3 of a metre and stands in the world at 0.3.
    /// </summary>
    public static FireExtinguisher FireExtinguisher(Transform bracket, string name, Vector3 position, string nameReward = "",
        float yaw = 0f, bool arrow = false)
    {
        const float unit = 1f / 0.3f;
        var tool = Usable<FireExtinguisher>(bracket, name, position, new Vector3(0.22f, 0.6f, 0.22f) * unit, StatusItem.PICK,
            TypeItem.ITEMNOTNUMBER, highlight: true, yaw: yaw, nameReward: nameReward);
        var t = tool.Transform;
        t.LocalScale = new Vector3(0.3f);
        tool.m_scaleItem = t.LocalScale;
        tool.m_parentPickItems = bracket;
        var red = new Color(0.85f, 0.08f, 0.06f);
        var black = new Color(0.1f, 0.1f, 0.1f);
        Blocks.Shape(t, "Tank", PrimitiveType.Cylinder, new Vector3(0, 0.25f, 0) * unit, new Vector3(0.16f, 0.25f, 0.16f) * unit, red, solid: false);
        Blocks.Shape(t, "Dome", PrimitiveType.Sphere, new Vector3(0, 0.5f, 0) * unit, new Vector3(0.16f, 0.1f, 0.16f) * unit, red, solid: false);
        Blocks.Shape(t, "Valve", PrimitiveType.Box, new Vector3(0, 0.57f, 0) * unit, new Vector3(0.04f, 0.06f, 0.04f) * unit, black, solid: false);
        Blocks.Shape(t, "Handle", PrimitiveType.Box, new Vector3(0.04f, 0.6f, 0) * unit, new Vector3(0.12f, 0.015f, 0.03f) * unit, black, solid: false);
        var hose = Blocks.Shape(t, "Nozzle", PrimitiveType.Cylinder, new Vector3(0, 0.58f, 0.06f) * unit, new Vector3(0.03f, 0.05f, 0.03f) * unit, black, solid: false);
        hose.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);

        // The spray leaves the nozzle forward: a pale cone the fires feel as a trigger.
        var smoke = Blocks.Empty(t, "Smoke", new Vector3(0, 0.58f, 0.12f) * unit);
        smoke.Tag = PreConstsTag.TAG_SMOKE_FIRE_EXTINGUISHER;
        smoke.Layer = LayerMask.IgnoreRaycast;
        // The cloud itself: white puffs blown forward (the emitter's cone points along its +Y, turned to +Z).
        var nozzleCloud = Blocks.Empty(smoke.Transform, "Spray", Vector3.Zero);
        nozzleCloud.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        var cloud = nozzleCloud.AddComponent<ParticleEmitter>();
        ParticlePresets.Apply(cloud, ParticlePreset.Smoke);
        cloud.MaxParticles = 96;
        cloud.EmissionRate = 70f;
        cloud.ShapeRadius = 0.02f;
        cloud.ConeAngle = 12f;
        cloud.StartLifetime = new(0.35f, 0.55f);
        cloud.StartSpeed = new(3f, 4.2f);
        cloud.StartSize = new(0.06f, 0.12f);
        cloud.SizeOverLife = FloatCurve.Between(1f, 4f);
        cloud.Gravity = 0f;
        cloud.Drag = 2f;
        cloud.StartColor = new Color(0.95f, 0.97f, 1f, 0.8f);
        var spray = smoke.AddComponent<BoxCollider>();
        spray.IsTrigger = true;
        spray.Size = new Vector3(0.5f, 0.5f, 1.5f) * unit;
        spray.Center = new Vector3(0, 0, 0.75f) * unit;
        tool.m_smoke = smoke;

        var body = tool.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 4f;
        if (arrow)
        {
            tool.m_arrowTutorials = TutorialArrow(t, new Vector3(0, 0.95f, 0) * unit);
            tool.m_arrowTutorials.Transform.LocalScale = new Vector3(unit);
        }
        return Ready(tool);
    }
}
