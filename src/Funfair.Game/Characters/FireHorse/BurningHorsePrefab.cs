using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Characters;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A carousel horse fallen on its side with a fire on it that grows until sprayed out. The fire's holder is
    /// ×20, so its radius of a hundredth of its size is a sphere of 3 m at full size; its flames, smoke
    /// and orange glow grow with it.
    /// </summary>
    public static FireOfHorse BurningHorse(Transform? parent, string name, Vector3 position, float yaw, ControlFireOfHorse control, float timeMax = 15f)
    {
        var root = Blocks.Empty(parent, name, position, yaw).Transform;
        var wreck = Blocks.Empty(root, "Wreck", Vector3.Zero).Transform;
        wreck.LocalRotation = Rotation.Euler(0, 0, 80f);
        wreck.LocalPosition = new Vector3(0.9f, 0.25f, 0);
        HorseModel(wreck, new Color(0.28f, 0.2f, 0.16f));
        Blocks.Cylinder(root, "BrokenPole", new Vector3(-0.6f, 0, 0.4f), 0.07f, 1.2f, new Color(0.5f, 0.4f, 0.2f), solid: false);

        var holder = Blocks.Empty(root, "FireHolder", new Vector3(0, 0.6f, 0));
        holder.SetActive(false);
        holder.Transform.LocalScale = new Vector3(20f);
        var sphere = holder.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = timeMax / 100f;
        holder.Layer = LayerMask.IgnoreRaycast;
        var fire = holder.AddComponent<FireOfHorse>();
        fire.m_controlFireOfHorse = control;
        fire.m_timeMax = timeMax;
        fire.m_sphereCollider = sphere;
        var flames = Blocks.Empty(root, "Flames", new Vector3(0, 0.3f, 0));
        flames.Transform.SetParent(holder.Transform, true);
        var emitter = flames.AddComponent<ParticleEmitter>();
        emitter.UsePreset(ParticlePreset.Fire);
        fire.m_ps = emitter;
        var light = Blocks.PointLight(holder.Transform, "Glow", new Vector3(0, 0.05f, 0), new Color(1f, 0.45f, 0.12f), 0f, 2f);
        light.Transform.LocalScale = new Vector3(1f / 20f);
        fire.m_light = light;
        holder.SetActive(true);
        return fire;
    }
}
