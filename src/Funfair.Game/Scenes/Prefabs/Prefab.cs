namespace Funfair.Game.Scenes.Prefabs;

/// <summary>
/// The prefab layer: ready-made objects a map places by one call, each valid by construction (tag, layer,
/// collider, highlight and settings that work together), so a map cannot wire one wrongly.
/// </summary>
/// <remarks>
/// One prefab a file in this folder, each adding one method to this class named for what it builds:
/// <c>Prefab.Lamp(parent, name, position, ...)</c>. The first arguments say where it goes (parent, name,
/// position, and a facing where it has one); the object's own settings follow as named arguments with the
/// values most maps want as defaults. A prefab returns what a map wires further: the object's main component,
/// or its <see cref="Funfair.Engine.GameObject"/> when it is only switched on and off (lights, arrows).
/// Colours come from the map's <see cref="Palette"/> where the prefab has a look of its own to take.
/// </remarks>
public static partial class Prefab
{
    /// <summary>A world point in <paramref name="parent"/>'s space, for parts placed from a doorway's world anchor.</summary>
    static System.Numerics.Vector3 InParent(Funfair.Engine.Transform? parent, System.Numerics.Vector3 world) =>
        parent?.InverseTransformPoint(world) ?? world;
}
