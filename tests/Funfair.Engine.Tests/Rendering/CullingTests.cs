/*
 * Checks which renderers the render system collects for a camera, without drawing anything. The
 * helpers place a camera and unit-mesh boxes in the world of a headless host; each test then calls
 * CollectVisible directly with a 16:9 aspect ratio and inspects the list it fills. No frame is
 * stepped, so the result must follow from the transforms as just set.
 */
using System.Numerics;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.Tests.Rendering;

public class CullingTests
{
    static Camera MakeCamera(Vector3 position, float yaw = 0f)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        // Fixes the far plane, which the case at z = 150 relies on to be out of range.
        camera.FarClip = 100f;
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return camera;
    }

    static MeshRenderer Box(Vector3 position, int layer = LayerMask.Default)
    {
        var go = new GameObject("box") { Layer = layer };
        go.Transform.Position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box;
        return r;
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]      // straight ahead
    [InlineData(0f, 0f, -10f, false)]    // behind
    [InlineData(0f, 0f, 150f, false)]    // past the far plane
    [InlineData(60f, 0f, 10f, false)]    // far off to the side
    [InlineData(5.5f, 0f, 10f, true)]    // near the edge: the box pokes into view
    [InlineData(0f, 0f, 0.3f, true)]     // around the eye, through the near plane
    public void The_camera_sees_what_is_in_front_of_it(float x, float y, float z, bool visible)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(Vector3.Zero);
        var box = Box(new Vector3(x, y, z));

        var seen = new List<Renderer>();
        host.Runtime.GetSystem<RenderSystem>().CollectVisible(camera, 16f / 9f, seen);

        Assert.Equal(visible, seen.Contains(box));
    }

    [Fact]
    public void Turning_the_camera_and_its_culling_mask_decide_what_is_drawn()
    {
        using var host = new HeadlessHost();
        // Unrotated, the camera looks along +Z; half a turn points it at the boxes with z = -10.
        var camera = MakeCamera(Vector3.Zero, yaw: 180f);
        var behindBefore = Box(new Vector3(0, 0, -10));
        Box(new Vector3(0, 0, 10));
        // This box and the disabled one sit one unit either side of the expected box, well inside
        // the view, so only the mask and the Enabled flag can keep them out.
        Box(new Vector3(1, 0, -10), layer: LayerMask.UI);
        var disabled = Box(new Vector3(-1, 0, -10));
        disabled.Enabled = false;
        // Clears the UI layer's bit and leaves the other layers drawn.
        camera.CullingMask = ~(1 << LayerMask.UI);

        var seen = new List<Renderer>();
        host.Runtime.GetSystem<RenderSystem>().CollectVisible(camera, 16f / 9f, seen);

        // Only the box now in front, on a drawn layer and enabled.
        Assert.Equal(new Renderer[] { behindBefore }, seen);
    }
}
