using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Player;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Characters;

/// <summary>
/// A monster's attack shot shakes where it was placed, in front of the monster: a shake that first put the camera
/// back at its parent's origin showed the monster's feet, or the floor of Deep's pit.
/// </summary>
public class AttackCameraTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_monsters_attack_camera_shakes_in_the_place_it_was_given(int map)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(map);
        CameraShake cam = map == 1 ? game.Layout<Map1Layout>().Deep.m_cam : game.Layout<Map2Layout>().Joy.m_camJoy!;
        var placed = cam.Transform.Position;
        cam.GameObject.SetActive(true);
        cam.ShakeCamera(false, 2f, 20f);
        for (int i = 0; i < 30; i++)
        {
            game.Host.Step();
            Assert.True(Vector3.Distance(placed, cam.Transform.Position) < 0.01f, $"the shot moved from {placed} to {cam.Transform.Position}");
        }
        // A second shake starts from the same place, not from where the first left it.
        cam.ShakeCamera(true, 0.5f, 1f);
        game.Host.StepSeconds(0.6f);
        Assert.True(Vector3.Distance(placed, cam.Transform.Position) < 0.05f);
    }
}
