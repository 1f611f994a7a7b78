/*
 * Runs the two objects in the training room that borrow the view: a film viewer the player uses
 * and a camera zone the player enters. Each test checks that the object's own virtual camera
 * becomes active, steps past the object's own duration, and then checks that the player's view is
 * back. The viewer can be used again, while the zone switches itself off.
 */
using Funfair.Engine.Cameras;
using Funfair.Game.Tests.Flow;
using Funfair.Game.Tests.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Player;

public class CameraSequenceTests
{
    [Fact]
    public void The_film_viewer_plays_its_clip_on_its_own_camera_goes_black_two_seconds_before_the_end_and_can_be_watched_again()
    {
        using var room = new TrainingRoom();
        var viewer = room.Room.FilmViewer;
        var brain = room.Game.Flow.m_cameraBrain;
        var clip = viewer.m_animCam!;
        room.Player.WalkUpTo(viewer.GameObject, reach: 2f);
        room.Player.Use(viewer.GameObject);
        // The tag is cleared while the clip plays and restored to TAG_ITEMS at the end, which
        // makes the viewer usable again.
        Assert.Equal(PreConstsTag.TAG_UNTAGGED, viewer.GameObject.Tag);
        room.Host.StepSeconds(1f);
        Assert.Same(viewer.m_cam!.GetComponent<VirtualCamera>(), brain.ActiveVirtualCamera);
        Assert.True(clip.ActiveInHierarchy, "the clip is not shown");
        Assert.Equal(viewer.m_nameAnim, viewer.m_animCartoonCam!.CurrentStateName);
        Assert.False(room.Game.Screens.gamePlay.m_MiddleRaycast!.ActiveSelf, "the crosshair stays over the clip");

        // One second has already passed, so this lands 0.1 s after the cover is due. With a
        // timeMove of 10 it steps 7.1 s and stops at 8.1.
        room.Host.StepSeconds(viewer.timeMove - 2f - 1f + 0.1f);
        Assert.True(viewer.m_panelBlack!.ActiveInHierarchy, "no black cover before the view returns");
        room.Host.StepSeconds(2.6f);
        Assert.False(viewer.m_panelBlack.ActiveInHierarchy);
        Assert.False(clip.ActiveSelf);
        Assert.Equal(PreConstsTag.TAG_ITEMS, viewer.GameObject.Tag);
        PlayerViewTests.AssertPlayerView(room.Game);
    }

    [Fact]
    public void The_camera_zone_takes_the_view_once_and_gives_it_back()
    {
        using var room = new TrainingRoom();
        var zone = room.Room.CameraZone;
        var brain = room.Game.Flow.m_cameraBrain;
        room.Game.Teleport(zone.Transform.Position + new System.Numerics.Vector3(0, -0.9f, 0));
        room.Host.Step(2);
        Assert.False(zone.GameObject.ActiveSelf, "the zone can fire again");
        Assert.Same(zone.m_cam!.GetComponent<VirtualCamera>(), brain.ActiveVirtualCamera);
        room.Host.StepSeconds(zone.m_timeBackCam + 0.6f);
        PlayerViewTests.AssertPlayerView(room.Game);
    }
}
