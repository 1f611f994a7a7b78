using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Flow;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// An invisible box of <paramref name="size"/> around <paramref name="center"/> that hears the player come
    /// and go; <paramref name="once"/> makes it a one-shot that switches itself off after the first entry.
    /// </summary>
    public static PlayerZone PlayerZone(Transform? parent, string name, Vector3 center, Vector3 size, bool once = false,
        Action? entered = null, Action? left = null)
    {
        var zone = Blocks.Trigger<PlayerZone>(parent, name, center, size);
        zone.m_once = once;
        if (entered != null) zone.Entered += entered;
        if (left != null) zone.Left += left;
        return zone;
    }
}
