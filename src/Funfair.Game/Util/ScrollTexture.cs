using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;

namespace Funfair.Game.Util;

/// <summary>
/// Slides a surface's texture. The offset follows real time since start rather than adding up frame times, so it
/// neither slows with the frame rate nor stops while the game is paused.
/// </summary>
public class ScrollTexture : Behaviour
{
    public float scrollSpeedX;
    public float scrollSpeedY;
    public MeshRenderer? meshRenderer;

    protected override void Awake() => meshRenderer ??= GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        if (meshRenderer == null) return;
        float t = Time.RealtimeSinceStartup;
        meshRenderer.Material.TextureOffset = new Vector2(t * scrollSpeedX, t * scrollSpeedY);
    }
}
