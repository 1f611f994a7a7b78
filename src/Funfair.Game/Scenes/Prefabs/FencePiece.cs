/*
 * Builds a breakable fence panel by putting the box, a navigation obstacle, a fully frozen rigid
 * body and the force behaviour on one object, then hands back that behaviour.
 */
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>A fence panel pinned in place until a monster runs into it; then it flies off, away from the monster.</summary>
    public static AddForceObj FencePiece(Transform? parent, string name, Vector3 position, float yaw = 0f, float width = 1.5f,
        float force = 40f, Color? color = null)
    {
        // The box is 1.2 m tall about its centre, so the 0.6 lift makes the given position the
        // panel's foot.
        var panel = Blocks.Box(parent, name, position + new Vector3(0, 0.6f, 0), new Vector3(width, 1.2f, 0.08f), color ?? new Color(0.75f, 0.75f, 0.7f));
        if (yaw != 0f) panel.Transform.LocalRotation = Rotation.Euler(0f, yaw, 0f);
        panel.AddComponent<NavObstacle>().Breakable = true;
        var body = panel.AddComponent<Rigidbody>();
        body.Mass = 8f;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        var fence = panel.AddComponent<AddForceObj>();
        fence.m_forceIntensity = force;
        return fence;
    }
}
