using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A platform that shuttles by <paramref name="travel"/> and back, <paramref name="legTime"/> seconds a leg,
    /// standing still <paramref name="dwell"/> seconds at each end; the player standing on it rides along and steps off level.
    /// </summary>
    public static AddParentForPlayer MovingPlatform(Transform? parent, string name, Vector3 position, Vector3 travel, float legTime = 3f,
        Vector2? size = null, Color? color = null, float dwell = 1.5f)
    {
        var top = size ?? new Vector2(3f, 3f);
        // The rider is parented to the unscaled root, never to the scaled deck, so it keeps its own shape.
        var platform = Blocks.Empty(parent, name, position);
        var deck = Blocks.Box(platform.Transform, "Deck", Vector3.Zero, new Vector3(top.X, 0.4f, top.Y), color ?? new Color(0.95f, 0.55f, 0.2f));
        deck.Layer = LayerMask.Ground;
        var shuttle = platform.AddComponent<PlatformShuttle>();
        shuttle.Travel = travel;
        shuttle.LegTime = legTime;
        shuttle.Dwell = dwell;
        // The zone covers the whole deck: whoever stands with their feet over it rides, whoever does not stays behind.
        var zone = Blocks.Trigger<AddParentForPlayer>(platform.Transform, "RiderZone", new Vector3(0, 1.2f, 0), new Vector3(top.X, 2f, top.Y));
        zone.m_parentAddPlayer = platform.Transform;
        return zone;
    }
}
