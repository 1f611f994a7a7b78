/*
 * Checks the transform helpers, the tweened placement and the scrolling texture on bare objects,
 * without loading the game. Each test creates its own HeadlessHost before any object, and time
 * moves only when the test steps that host.
 */
using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Util;

public class HelperTests
{
    [Fact]
    public void SettingOneComponentKeepsTheOthers()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var t = new GameObject("t", parent.Transform).Transform;
        t.Position = new Vector3(1, 2, 3);
        t.SetPosY(7);
        Assert.Equal(new Vector3(1, 7, 3), t.Position);
        // The parent stands at x = 10, so world (1, 7, 3) is local (-9, 7, 3); setting local z
        // must leave the -9 and 7 alone.
        t.SetLocalPosZ(-1);
        Assert.Equal(new Vector3(-9, 7, -1), t.LocalPosition);
        t.SetLocalDefaultTrans();
        Assert.Equal(parent.Transform.Position, t.Position);
    }

    [Fact]
    public void TheGlideReachesItsPlacementAndReportsOnce()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("toy").Transform;
        int reports = 0;
        t.SetLocaValueTweenTrans(new Vector3(0, 1, 0), new Vector3(0, 90, 0), new Vector3(2), 0.5f, () => reports++);
        // A second glide with a null callback runs alongside, so finishing without anyone to
        // report to must not throw or add to the count.
        new GameObject("other").Transform.SetLocaValueTweenTrans(Vector3.One, Vector3.Zero, Vector3.One, 0.5f, null);
        // Runs 0.1 s past the 0.5 s glide, so a callback repeated on later frames would show up as
        // a count above one.
        host.StepSeconds(0.6f);
        Assert.Equal(1, reports);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), t.LocalPosition) < 1e-4f);
        Assert.Equal(new Vector3(2), t.LocalScale);
        Assert.True(MathF.Abs(t.LocalEulerAngles.Y - 90f) < 0.01f);
    }

    [Fact]
    public void AScrollingTextureKeepsMovingWhileThePauseFreezesTime()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("belt");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        var shared = new Material(Color.White);
        renderer.SharedMaterial = shared;
        var other = new GameObject("other").AddComponent<MeshRenderer>();
        other.SharedMaterial = shared;
        var scroll = go.AddComponent<Funfair.Game.Util.ScrollTexture>();
        scroll.scrollSpeedX = 0.5f;
        host.Step(2);
        Time.TimeScale = 0f;
        var before = renderer.Material.TextureOffset;
        host.StepSeconds(1f);
        var after = renderer.Material.TextureOffset;
        // At 0.5 per second, one second should move the offset by about 0.5 even with the time
        // scale at zero; 0.45 leaves room for frame rounding.
        Assert.True(after.X - before.X > 0.45f);
        // Both renderers were given the same material, so an unmoved offset here shows that the
        // scroll does not write to the shared one.
        Assert.Equal(Vector2.Zero, other.SharedMaterial.TextureOffset);
    }
}
