using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.UI;
using Funfair.Game.Scenes;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.Tests.Interactive;

namespace Funfair.Game.Tests.Puzzles;

/// <summary>
/// A jammed lift in a doorway of any wall is pried the same way: the crowbar fitted, the lever dragged to its end,
/// and the leaves part along the wall. The lever's travel is counted in the lock's own frame; counted in the world
/// it only ever worked for a lock facing east.
/// </summary>
public class PryLockTests
{
    [Theory]
    [InlineData(Side.South)]
    [InlineData(Side.West)]
    public void A_lock_in_a_wall_facing_any_way_pries_its_leaves_apart_along_the_wall(Side side)
    {
        using var room = new TrainingRoom();
        var game = room.Game;
        var player = room.Player;
        var cellar = Blocks.Room(null, "Cellar", new Vector3(60f, 0, 60f), new Vector3(6f, 3.5f, 6f), new Palette(),
            doors: [new Doorway("Lift", side, 0f, Width: 2f, Height: 3.2f)]);
        var way = cellar.Doorway("Lift");
        var crowbar = room.Room.Crowbar;
        var lockElevator = Prefab.PryLock(room.Room.Map.Transform, "Jammed", way, crowbar);
        var leaves = lockElevator.lstAnimMove.ToArray();
        float shut = Vector3.Distance(leaves[0].Position, leaves[1].Position);

        crowbar.PickItemNotNumber();
        game.Host.StepSeconds(1f);
        game.Teleport(way.Ahead(-1.8f));
        player.LookAt(lockElevator.Transform.Position);
        game.Tap(Key.E);
        var panel = game.Screens.gamePlay.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameCrowbar").ui;
        player.WaitUntil(() => panel.ActiveInHierarchy, "the crowbar panel", 3f);
        // Dragged across in strokes: the lever swings through its travel in the seam, about its rest across the
        // wall, and pries only at its end.
        var area = (RectTransform)panel.Transform.Find("DragArea")!;
        var lever = lockElevator.m_transParentLock;
        int strokes = 0;
        for (int i = 0; i < 12 && !lockElevator.m_canRot; i++)
        {
            strokes++;
            player.Drag(area, new Vector2(0.2f + i * 0.05f, 0.5f), new Vector2(0.25f + i * 0.05f, 0.5f), seconds: 0.1f);
            if (!lockElevator.m_canRot) Assert.InRange(lever.LocalEulerAngles.Y, 234f, 306f);
        }
        Assert.True(lockElevator.m_canRot, "the lever never reached the end of its travel");
        Assert.True(strokes > 1, "the lock pried at the first touch, before the lever had swung through its travel");
        player.WaitUntil(() => !panel.ActiveInHierarchy, "the doors to be pried open", 6f);
        game.Host.StepSeconds(2f);

        var apart = leaves[1].Position - leaves[0].Position;
        Assert.True(apart.Length() > shut + 1.5f, $"the leaves stand {apart.Length():0.00} m apart, from {shut:0.00} shut");
        Assert.True(MathF.Abs(Vector3.Dot(Vector3.Normalize(apart), way.Outward)) < 0.05f, $"the leaves parted across the wall: {apart}");
    }
}
