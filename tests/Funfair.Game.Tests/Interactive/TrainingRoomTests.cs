/*
 * Audits the loaded sandbox scene, then lets the Items under the map, inactive ones included, add
 * their complaints to the same list, so one failure message shows everything found.
 */
using Funfair.Engine;
using Funfair.Game.Scenes.Sandbox;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Interactive;

public class TrainingRoomTests
{
    [Fact]
    public void The_training_room_passes_the_scene_audit_and_every_object_validates()
    {
        using var room = new TrainingRoom();
        var scene = Runtime.Current.Scenes.GetSceneByName(SandboxRoom.Name)!;
        var problems = SceneAudit.Check(scene);
        foreach (var item in room.Room.Map.GetComponentsInChildren<Funfair.Game.Interactive.Items>(true)) item.Validate(problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
