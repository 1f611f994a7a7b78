using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A stage curtain hanging from a rail at <paramref name="position"/> (the rail's middle): it draws over two
    /// and a half seconds each time it is switched on, closing with <paramref name="increase"/> and opening without.
    /// </summary>
    public static AnimCurtain Curtain(Transform? parent, string name, Vector3 position, float yaw = 0f, float width = 4f, float height = 3f,
        bool increase = false, float startWeight = 0f, Color? color = null)
    {
        var go = Blocks.Empty(parent, name, position, yaw);
        go.SetActive(false);
        var cloth = go.AddComponent<CurtainMesh>();
        cloth.Width = width;
        cloth.Height = height;
        if (color is Color c) cloth.Material = new Material(c) { Name = "curtain" };
        var anim = go.AddComponent<AnimCurtain>();
        anim.m_skinMeshCurtain = cloth;
        anim.m_Increase = increase;
        anim.m_weightCurtain = startWeight;
        Blocks.Shape(go.Transform, "Rail", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.05f, width / 2 + 0.1f, 0.05f), new Color(0.8f, 0.65f, 0.3f), solid: false)
            .Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        return Ready(anim);
    }
}
