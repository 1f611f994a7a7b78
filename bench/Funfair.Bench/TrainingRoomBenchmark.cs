using System.Numerics;
using BenchmarkDotNet.Attributes;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Storage;
using Funfair.Game;
using Funfair.Game.Flow;
using Funfair.Game.Scenes.Sandbox;
using Funfair.Game.UI;

namespace Funfair.Bench;

/// <summary>
/// One frame of game logic in the training room with the gameplay screen up: the player walks in a wide circle
/// (the walk key held, the view turning a little every frame) past every interactive object while the selection
/// ray is cast each frame. Budget: 1 ms a frame and nothing allocated once warmed up.
/// </summary>
[MemoryDiagnoser]
public class TrainingRoomBenchmark
{
    HeadlessHost host = null!;
    SimulatedInput input = null!;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        input = new SimulatedInput();
        host = HeadlessGame.Start(input, out folder);
        host.Load(SandboxScene.Name);
        if (!host.StepUntil(() => GameController.ins?.mapController?.GameObject.Scene?.Name == SandboxRoom.Name
            && UIManager.ins.gamePlay.GameObject.ActiveInHierarchy, 600))
            throw new InvalidOperationException("the training room never came up");
        // From the middle of the room, walking and turning: a circle of about 8 m across.
        GameController.ins.playerMovement.Transform.Position = new Vector3(0, 0.1f, -3f);
        input.PressKey(Key.W);
        var walk = GameController.ins.playerMovement;
        var before = walk.Transform.Position;
        host.Step(600);
        if (Vector3.Distance(before, walk.Transform.Position) < 1f || Time.TimeScale != 1f)
            throw new InvalidOperationException("the player is not walking in the training room");
    }

    /// <summary>Bytes allocated over <paramref name="frames"/> steady frames, for finding what allocates.</summary>
    public long AllocatedOver(int frames)
    {
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) Frame();
        return GC.GetAllocatedBytesForCurrentThread() - start;
    }

    [Benchmark]
    public void Frame()
    {
        UIManager.ins.gamePlay.m_fixedTouchField.AddExternalDelta(new Vector2(5f, 0f));
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        DataFolder.Release();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
