using System.Numerics;
using BenchmarkDotNet.Attributes;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Storage;
using Funfair.Game;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.Rides;
using Funfair.Game.Scenes;
using Funfair.Game.UI;

namespace Funfair.Bench;

/// <summary>
/// The bumper-car hall. <see cref="Frame"/>: one frame of game logic with every object of the map active and the
/// bumper-car game running (four rivals wandering, the player's car driving with the pedal held and the wheel
/// turned, Deep following it, bumpers meeting). <see cref="Load"/>: the map's additive load, from the request to
/// the scene standing, grid baked. Budgets: 1 ms a frame, 200 ms a load.
/// </summary>
[MemoryDiagnoser]
public class Map1Benchmark
{
    HeadlessHost host = null!;
    string folder = "";
    Map1Layout hall = null!;

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupFrame()
    {
        Start();
        PrefsSave.SAVE_LEVEL_GAME = 0;
        GameController.ins.LoadGame();
        Until(() => GameController.ins.mapController?.GameObject.Scene?.Name == "Map1" && UIManager.ins.gamePlay.GameObject.ActiveInHierarchy
            && !UIManager.ins.loadSceneUI.GameObject.ActiveInHierarchy, "Map1");
        hall = MapLayout.Of<Map1Layout>(GameController.ins.mapController!.GameObject.Scene!);
        host.Step(400);
        // Everything the hall switches on along the way is on: the gate's lights, the machine's lists, the wheels.
        hall.Gate.SetActiveListObj();
        hall.TicketMachine.StartGameBumperCar();
        host.Step(240);
        var hands = GameController.ins.playerController;
        for (int i = 0; i < hall.Cars.Count; i++)
        {
            hall.Wheels[i].PickItemNotNumber();
            hall.Cars[i].ReleaseItemNotNumber();
            host.Step(40);
        }
        Until(() => hall.PlayerCar.m_canControl, "the bumper-car game to start");
        var up = GameObject.FindFirstObjectOfType<CarDashboardUpUI>()!;
        up.isKeyHeld = true;
        var wheel = GameObject.FindFirstObjectOfType<SteeringWheelCarUI>()!;
        wheel.heldByKeys = true;
        wheel.WheelAngle = 60f;
        host.Step(300);
        if (hall.PlayerCar.SetSpeedCar() < 0.2f && hall.Rivals.All(r => r.SetSpeedCar() < 0.2f))
            throw new InvalidOperationException("nothing drives in the bumper-car hall");
        _ = hands;
    }

    /// <summary>
    /// A frame of the running ride. The round is kept from ending, so every timed frame is one of a ride in
    /// progress: strikes and the target are put back each frame, or Deep would end it, or four rams would.
    /// </summary>
    [Benchmark]
    public void Frame()
    {
        var parent = hall.Cars[0];
        parent.m_numberCheckLose = 0;
        if (parent.m_numberCarCollider > 1) parent.m_numberCarCollider = 0;
        host.Step();
    }

    [GlobalCleanup(Target = nameof(Frame))]
    public void CheckStillDriving()
    {
        bool running = hall.Map.GameObject.ActiveSelf && hall.PlayerCar.m_canControl && hall.Rivals.Any(r => r.canMove);
        Cleanup();
        if (!running) throw new InvalidOperationException("the ride stopped while it was being timed");
    }

    [GlobalSetup(Target = nameof(Load))]
    public void SetupLoad()
    {
        Start();
        host.Step(60);
    }

    [Benchmark]
    public void Load()
    {
        var load = Runtime.Current.Scenes.LoadSceneAsync("Map1", LoadSceneMode.Additive);
        while (!load.IsDone) host.Step();
    }

    [IterationCleanup(Target = nameof(Load))]
    public void Unload()
    {
        var scene = Runtime.Current.Scenes.GetSceneByName("Map1");
        var map = scene != null ? MapLayout.Of<Map1Layout>(scene).Map : null;
        if (map == null) return;
        var op = Runtime.Current.Scenes.UnloadSceneOf(map.GameObject);
        while (op != null && !op.IsDone) host.Step();
        host.Step(2);
    }

    void Start()
    {
        host = HeadlessGame.Start(new SimulatedInput(), out folder);
        host.Load(GameScenes.FirstScene!);
        Until(() => UIManager.ins != null && !UIManager.ins.IsDestroyed && UIManager.ins.homeUI.GameObject.ActiveInHierarchy, "the home screen");
    }

    void Until(Func<bool> condition, string what)
    {
        if (!host.StepUntil(condition, 3000)) throw new InvalidOperationException($"{what} never came");
    }

    [GlobalCleanup(Target = nameof(Load))]
    public void Cleanup()
    {
        host.Dispose();
        DataFolder.Release();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
