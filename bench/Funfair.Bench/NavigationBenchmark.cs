using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;
using Funfair.Engine.Storage;
using Funfair.Game;
using Funfair.Game.Scenes;
using Funfair.Game.UI;

namespace Funfair.Bench;

/// <summary>
/// The walkable grid. On a 60 x 60 hall of locker rooms (rows of walls with doorways): baking it, and a chase path
/// from one corner to the other. On the bumper-car hall as the game loads it: a full bake (budget 10 ms, 2 MB
/// allocated), the local bake after the toy storage's door swings open or shut (2 ms), and 100 paths between
/// walkable points spread over the map (5 ms). <c>nav</c> on the command line prints the hall's figures against
/// their budgets without the benchmark harness.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmark
{
    HeadlessHost host = null!;
    NavigationSystem nav = null!;
    readonly NavPath path = new();
    string folder = "";
    NavObstacle door = null!;
    Transform hinge = null!;
    bool open;
    readonly List<(Vector3 from, Vector3 to)> trips = new();

    [GlobalSetup(Targets = new[] { nameof(Bake), nameof(PathAcrossTheHall) })]
    public void Setup()
    {
        Log.ToStandardError = false;
        host = new HeadlessHost(rethrowExceptions: false);
        Box(new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), LayerMask.Ground);
        // Walls every 6 units across the hall, each with two doorways, alternating sides.
        for (int row = 0; row < 9; row++)
        {
            float z = -24f + row * 6f;
            float door = row % 2 == 0 ? 20f : -20f;
            Box(new Vector3((door - 1.5f - 30f) / 2f, 1.5f, z), new Vector3(door - 1.5f + 30f, 3, 0.3f));
            Box(new Vector3((door + 1.5f + 30f) / 2f, 1.5f, z), new Vector3(30f - door - 1.5f, 3, 0.3f));
        }
        // Lockers along the walls.
        for (int i = 0; i < 200; i++) Box(new Vector3(-28f + i % 40 * 1.4f, 1f, -26f + i / 40 * 12f), new Vector3(0.8f, 2f, 0.6f));
        nav = host.Runtime.GetSystem<NavigationSystem>();
        nav.Rebake();
    }

    static void Box(Vector3 center, Vector3 size, int layer = LayerMask.Default)
    {
        var go = new GameObject("box") { Layer = layer };
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
    }

    [Benchmark]
    public int Bake() => nav.Rebake().WalkableCount;

    [Benchmark]
    public int PathAcrossTheHall()
    {
        nav.CalculatePath(new Vector3(-28, 0, -28), new Vector3(28, 0, 28), path);
        return path.Corners.Count;
    }

    [GlobalCleanup(Targets = new[] { nameof(Bake), nameof(PathAcrossTheHall) })]
    public void Cleanup() => host.Dispose();

    // ---- the bumper-car hall ----

    [GlobalSetup(Targets = new[] { nameof(BakeMap1), nameof(DoorOpensOnMap1), nameof(PathsAcrossMap1) })]
    public void SetupMap1()
    {
        // The game up to its home screen, then the hall loaded on top, as Continue loads it.
        host = HeadlessGame.Start(new SimulatedInput(), out folder);
        host.Load(GameScenes.FirstScene!);
        if (!host.StepUntil(() => UIManager.ins != null && !UIManager.ins.IsDestroyed && UIManager.ins.homeUI.GameObject.ActiveInHierarchy, 3000))
            throw new InvalidOperationException("the home screen never came");
        var load = host.Runtime.Scenes.LoadSceneAsync("Map1", LoadSceneMode.Additive);
        while (!load.IsDone) host.Step();
        nav = host.Runtime.GetSystem<NavigationSystem>();
        var hall = MapLayout.Of<Map1Layout>(host.Runtime.Scenes.GetSceneByName("Map1")!);
        hinge = hall.D2.lstAnimMove[0];
        door = hinge.GameObject.GetComponentInParent<NavObstacle>() ?? throw new InvalidOperationException("the toy storage door has no obstacle");
        nav.Rebake();

        // Trips between walkable points all over the hall, the same ones every run.
        var grid = nav.Grid;
        var rand = new Random(7);
        var points = new List<Vector3>();
        var floors = new float[NavGrid.MaxLayers];
        while (points.Count < 200)
        {
            var p = new Vector3(grid.OriginX + (float)rand.NextDouble() * grid.Width * grid.CellSize, 0,
                grid.OriginZ + (float)rand.NextDouble() * grid.Depth * grid.CellSize);
            int n = grid.WalkableFloors(p, floors);
            if (n > 0) points.Add(p with { Y = floors[rand.Next(n)] });
        }
        for (int i = 0; i < 100; i++) trips.Add((points[2 * i], points[2 * i + 1]));
    }

    [Benchmark]
    public int BakeMap1() => nav.Rebake().WalkableCount;

    /// <summary>The door swung to its other end and the cells under it baked again, as when it comes to rest.</summary>
    [Benchmark]
    public int DoorOpensOnMap1()
    {
        open = !open;
        hinge.LocalRotation = Rotation.Euler(0, open ? 100f : 0f, 0);
        nav.BakeAround(door);
        return nav.Grid.RegionCount;
    }

    [Benchmark]
    public int PathsAcrossMap1()
    {
        int corners = 0;
        foreach (var (from, to) in trips)
        {
            nav.CalculatePath(from, to, path);
            corners += path.Corners.Count;
        }
        return corners;
    }

    [GlobalCleanup(Targets = new[] { nameof(BakeMap1), nameof(DoorOpensOnMap1), nameof(PathsAcrossMap1) })]
    public void CleanupMap1()
    {
        host.Dispose();
        DataFolder.Release();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary><c>nav</c>: the bumper-car hall's three figures, each the best of several rounds, against their budgets.</summary>
    public static bool TryRun(string[] args)
    {
        if (args.Length == 0 || args[0] != "nav") return false;
        var bench = new NavigationBenchmark();
        bench.SetupMap1();
        var grid = bench.nav.Grid;
        Console.WriteLine($"Map1 grid: {grid.Width} x {grid.Depth} columns, {grid.Layers} floors deep, {grid.WalkableCount} walkable cells, {grid.RegionCount} regions");
        Measure("full bake", 10.0, 2.0, 20, () => bench.BakeMap1());
        Measure("door's local bake", 2.0, null, 200, () => bench.DoorOpensOnMap1());
        Measure("100 paths", 5.0, null, 50, () => bench.PathsAcrossMap1());
        // The first bake of a map, before there is a grid to reuse, allocates it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var first = NavGridFirstBake(bench.nav);
        // What a bake costs beside the grid itself: reading the map's colliders.
        var solids = new List<NavSolid>();
        Measure("reading the colliders", 10.0, null, 20, () => { solids.Clear(); NavGeometry.Collect(Runtime.Current, bench.nav.Scene, bench.nav.Settings, solids); });
        Console.WriteLine($"first bake of the hall (new arrays): {(GC.GetAllocatedBytesForCurrentThread() - before) / 1048576.0:0.00} MB, {first}");
        bench.CleanupMap1();
        return true;
    }

    static string NavGridFirstBake(NavigationSystem nav)
    {
        var solids = new List<NavSolid>();
        NavGeometry.Collect(Runtime.Current, nav.Scene, nav.Settings, solids);
        var grid = NavGrid.Bake(solids, nav.Settings);
        return $"{solids.Count} solids, {grid.Width * grid.Depth * grid.Layers} cells";
    }

    static void Measure(string what, double budgetMs, double? budgetMb, int rounds, Action run)
    {
        for (int i = 0; i < 3; i++) run();
        double best = double.MaxValue;
        long bytes = long.MaxValue;
        for (int i = 0; i < rounds; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            run();
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        string memory = $"{bytes / 1048576.0:0.000} MB allocated" + (budgetMb is double mb ? $" (budget {mb} MB)" : "");
        Console.WriteLine($"{what}: {best:0.000} ms (budget {budgetMs} ms), {memory}{(best > budgetMs || bytes > (budgetMb ?? double.MaxValue) * 1048576 ? "  OVER BUDGET" : "")}");
    }
}
