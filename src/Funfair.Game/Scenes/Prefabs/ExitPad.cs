using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Flow;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// The way out of a stand-in map: a green pad under a green light, and the volume over it that wins the map
    /// when the player steps on. The real maps end through their lift, slide or monster instead.
    /// </summary>
    public static Transform ExitPad(Transform? parent, string name, Vector3 position)
    {
        var exit = Blocks.Empty(parent, name, position).Transform;
        Blocks.Glow(exit, "ExitPad", PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(2.2f, 0.03f, 2.2f), ColorOf(Signal.Next));
        Signpost(exit, "ExitLight", new Vector3(0, 2.2f, 0), Signal.Next, intensity: 2.5f, range: 7f);
        Blocks.Trigger<MapEndTrigger>(exit, "ExitVolume", new Vector3(0, 1f, 0), new Vector3(2f, 2f, 2f));
        return exit;
    }
}
