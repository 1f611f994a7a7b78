using System.Numerics;

namespace Funfair.Engine.Navigation;

/// <summary>
/// The walkable area of the loaded map as a grid of square cells, each with a floor height. A cell is walkable
/// when a floor lies under its centre and nothing static stands within the agent radius between step height and
/// agent height above it. Neighbours (eight of them, no cutting past a blocked corner) connect when their floors
/// are within a step of each other. Paths are found with A* and straightened where the grid allows.
/// </summary>
public sealed class NavGrid
{
    // Neighbour directions: even ones are orthogonal, odd ones diagonal.
    static readonly int[] Dx = { 1, 1, 0, -1, -1, -1, 0, 1 };
    static readonly int[] Dz = { 0, 1, 1, 1, 0, -1, -1, -1 };
    const float Sqrt2 = 1.41421356f;

    readonly float[] heights;
    readonly bool[] walkable;
    readonly byte[] links;
    readonly int[] regions;
    readonly bool[] blocked;
    readonly float climbStraight, climbDiagonal, climbSample;
    readonly float stepHeight, agentRadius, agentHeight, maxSlope, minNormalY, walkableLift;

    // A* scratch, kept between searches so that finding a path allocates nothing but its corners.
    readonly float[] cost;
    readonly int[] parent;
    readonly int[] seen;
    readonly int[] closed;
    int search;
    float[] openKeys = new float[256];
    int[] openCells = new int[256];
    int openCount;
    readonly int[] neighbourStep;
    readonly List<int> cells = new();
    readonly List<Vector3> points = new();

    NavGrid(float cellSize, float originX, float originZ, int width, int depth, NavBakeSettings settings)
    {
        CellSize = cellSize;
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        int n = width * depth;
        heights = new float[n];
        Array.Fill(heights, float.NaN);
        walkable = new bool[n];
        links = new byte[n];
        blocked = new bool[n];
        regions = new int[n];
        cost = new float[n];
        parent = new int[n];
        seen = new int[n];
        closed = new int[n];
        neighbourStep = new int[8];
        for (int d = 0; d < 8; d++) neighbourStep[d] = Dz[d] * width + Dx[d];
        float tan = MathF.Tan(Math.Clamp(settings.MaxSlope, 0f, 89f) * MathUtil.Deg2Rad);
        climbStraight = MathF.Max(settings.StepHeight, cellSize * tan);
        climbDiagonal = MathF.Max(settings.StepHeight, cellSize * Sqrt2 * tan);
        climbSample = climbDiagonal * 1.5f;
        stepHeight = settings.StepHeight;
        agentRadius = settings.AgentRadius;
        agentHeight = settings.AgentHeight;
        maxSlope = settings.MaxSlope;
        minNormalY = MathF.Cos(Math.Clamp(maxSlope, 0f, 89f) * MathUtil.Deg2Rad) - 1e-4f;
        // A floor's own rise within the radius (a ramp) must not count against it.
        walkableLift = MathF.Max(stepHeight, agentRadius * tan);
    }

    /// <summary>The side of one square cell, in units.</summary>
    public float CellSize { get; }
    /// <summary>World X and Z of the grid's lower corner.</summary>
    public float OriginX { get; }
    /// <summary>World Z of the grid's lower corner.</summary>
    public float OriginZ { get; }
    /// <summary>Cells along X.</summary>
    public int Width { get; }
    /// <summary>Cells along Z.</summary>
    public int Depth { get; }
    /// <summary>Number of cells an agent can stand on.</summary>
    public int WalkableCount { get; private set; }
    /// <summary>Number of separate walkable areas (no path leads from one to another).</summary>
    public int RegionCount { get; private set; }

    // ---- baking ----

    internal static NavGrid Bake(IReadOnlyList<NavSolid> solids, NavBakeSettings settings, NavGrid? reuse = null)
    {
        float cs = MathF.Max(0.05f, settings.CellSize);
        if (!Area(solids, out var area)) return new NavGrid(cs, 0f, 0f, 0, 0, settings);

        // A map far bigger than any we build would be a mistake in its geometry; keep the grid sane regardless.
        const int MaxSide = 4096;
        int width = Math.Clamp((int)MathF.Ceiling(area.Size.X / cs), 1, MaxSide);
        int depth = Math.Clamp((int)MathF.Ceiling(area.Size.Z / cs), 1, MaxSide);
        // The same map baked again (a reload, a test asking twice) keeps its arrays: a bake is then garbage-free.
        var grid = reuse != null && reuse.Fits(cs, area.Min.X, area.Min.Z, width, depth, settings)
            ? reuse : new NavGrid(cs, area.Min.X, area.Min.Z, width, depth, settings);
        grid.BakeCells(solids, 0, 0, width - 1, depth - 1);
        return grid;
    }

    /// <summary>The ground the floors cover, which is what the grid spans; false without any floor.</summary>
    internal static bool Area(IReadOnlyList<NavSolid> solids, out Bounds area)
    {
        bool any = false;
        area = new Bounds();
        for (int i = 0; i < solids.Count; i++)
        {
            var s = solids[i];
            if (!s.Walkable) continue;
            if (!any) { area = s.Bounds; any = true; }
            else area.Encapsulate(s.Bounds);
        }
        return any;
    }

    bool Fits(float cellSize, float originX, float originZ, int width, int depth, NavBakeSettings settings) =>
        CellSize == cellSize && OriginX == originX && OriginZ == originZ && Width == width && Depth == depth &&
        stepHeight == settings.StepHeight && agentRadius == settings.AgentRadius && agentHeight == settings.AgentHeight &&
        maxSlope == settings.MaxSlope;

    /// <summary>True when <paramref name="b"/> lies over the grid's ground, so a bake of the cells under it is all that changes.</summary>
    internal bool Spans(in Bounds b) =>
        Width > 0 && b.Min.X >= OriginX && b.Min.Z >= OriginZ && b.Max.X <= OriginX + Width * CellSize && b.Max.Z <= OriginZ + Depth * CellSize;

    /// <summary>
    /// Bakes again the cells under <paramref name="area"/> and an agent radius round it, from
    /// <paramref name="solids"/> (the whole map's, as they stand now): what a full bake of the same geometry
    /// would give, at the cost of the cells it covers and one pass over the regions.
    /// </summary>
    internal void Rebake(IReadOnlyList<NavSolid> solids, in Bounds area)
    {
        if (Width == 0) return;
        CellRange(area, agentRadius + CellSize, out int x0, out int z0, out int x1, out int z1);
        if (x0 > x1 || z0 > z1) return;
        BakeCells(solids, x0, z0, x1, z1);
    }

    void BakeCells(IReadOnlyList<NavSolid> solids, int x0, int z0, int x1, int z1)
    {
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = z * Width + x;
                if (walkable[i]) WalkableCount--;
                heights[i] = float.NaN;
                walkable[i] = false;
                blocked[i] = false;
            }
        BakeFloors(solids, x0, z0, x1, z1);
        BakeObstacles(solids, x0, z0, x1, z1);
        // A link depends on both its cells, and a diagonal on the two cells beside it as well.
        BakeLinks(Math.Max(0, x0 - 1), Math.Max(0, z0 - 1), Math.Min(Width - 1, x1 + 1), Math.Min(Depth - 1, z1 + 1), orthogonal: true);
        BakeLinks(Math.Max(0, x0 - 2), Math.Max(0, z0 - 2), Math.Min(Width - 1, x1 + 2), Math.Min(Depth - 1, z1 + 2), orthogonal: false);
        BakeRegions();
    }

    void BakeFloors(IReadOnlyList<NavSolid> solids, int rx0, int rz0, int rx1, int rz1)
    {
        for (int k = 0; k < solids.Count; k++)
        {
            var s = solids[k];
            if (!s.Walkable) continue;
            CellRange(s.Bounds, 0f, out int x0, out int z0, out int x1, out int z1);
            x0 = Math.Max(x0, rx0); z0 = Math.Max(z0, rz0); x1 = Math.Min(x1, rx1); z1 = Math.Min(z1, rz1);
            float top = s.Bounds.Max.Y + 0.01f;
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    if (!s.CastDown(CenterX(x), CenterZ(z), top, out float h, out var normal) || normal.Y < minNormalY) continue;
                    int i = z * Width + x;
                    // One floor per cell: the highest walkable surface over it.
                    if (float.IsNaN(heights[i]) || h > heights[i]) heights[i] = h;
                }
        }
    }

    void BakeObstacles(IReadOnlyList<NavSolid> solids, int rx0, int rz0, int rx1, int rz1)
    {
        float r = agentRadius;
        for (int k = 0; k < solids.Count; k++)
        {
            var s = solids[k];
            CellRange(s.Bounds, r, out int x0, out int z0, out int x1, out int z1);
            x0 = Math.Max(x0, rx0); z0 = Math.Max(z0, rz0); x1 = Math.Min(x1, rx1); z1 = Math.Min(z1, rz1);
            float lift = s.Walkable ? walkableLift : stepHeight;
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int i = z * Width + x;
                    float h = heights[i];
                    if (float.IsNaN(h) || blocked[i]) continue;
                    float cx = CenterX(x), cz = CenterZ(z);
                    var column = Bounds.FromMinMax(new Vector3(cx - r, h + lift, cz - r), new Vector3(cx + r, h + agentHeight, cz + r));
                    if (s.Overlaps(column)) blocked[i] = true;
                }
        }
        for (int z = rz0; z <= rz1; z++)
            for (int x = rx0; x <= rx1; x++)
            {
                int i = z * Width + x;
                walkable[i] = !float.IsNaN(heights[i]) && !blocked[i];
                if (walkable[i]) WalkableCount++;
            }
    }

    void BakeLinks(int x0, int z0, int x1, int z1, bool orthogonal)
    {
        if (orthogonal)
        {
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int i = z * Width + x;
                    byte mask = 0;
                    if (walkable[i])
                        for (int d = 0; d < 8; d += 2)
                            if (Open(x + Dx[d], z + Dz[d], heights[i], climbStraight)) mask |= (byte)(1 << d);
                    links[i] = mask;
                }
            return;
        }
        // Diagonals only where both orthogonal cells around the corner are open to both ends.
        const byte Straight = 0b0101_0101;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = z * Width + x;
                links[i] &= Straight;
                if (!walkable[i]) continue;
                for (int d = 1; d < 8; d += 2)
                {
                    int a = d - 1, b = (d + 1) & 7;
                    if ((links[i] & (1 << a)) == 0 || (links[i] & (1 << b)) == 0) continue;
                    int ia = Index(x + Dx[a], z + Dz[a]), ib = Index(x + Dx[b], z + Dz[b]);
                    // From the side cells, the far corner lies a quarter turn on.
                    if ((links[ia] & (1 << b)) == 0 || (links[ib] & (1 << a)) == 0) continue;
                    if (!Open(x + Dx[d], z + Dz[d], heights[i], climbDiagonal)) continue;
                    links[i] |= (byte)(1 << d);
                }
            }
    }

    bool Open(int x, int z, float fromHeight, float climb)
    {
        if (x < 0 || z < 0 || x >= Width || z >= Depth) return false;
        int j = z * Width + x;
        return walkable[j] && MathF.Abs(heights[j] - fromHeight) <= climb;
    }

    void BakeRegions()
    {
        Array.Fill(regions, -1);
        // The flood's stack is the A* parent array: no search runs during a bake.
        var stack = parent;
        int region = 0;
        for (int start = 0; start < regions.Length; start++)
        {
            if (!walkable[start] || regions[start] >= 0) continue;
            regions[start] = region;
            int top = 0;
            stack[top++] = start;
            while (top > 0)
            {
                int i = stack[--top];
                int x = i % Width, z = i / Width;
                int mask = links[i];
                for (int d = 0; d < 8; d++)
                {
                    if ((mask & (1 << d)) == 0) continue;
                    int j = Index(x + Dx[d], z + Dz[d]);
                    if (regions[j] >= 0) continue;
                    regions[j] = region;
                    stack[top++] = j;
                }
            }
            region++;
        }
        RegionCount = region;
    }

    /// <summary>Where this grid and <paramref name="other"/> differ, or null when they are the same cell for cell.</summary>
    internal string? Difference(NavGrid other)
    {
        if (Width != other.Width || Depth != other.Depth || OriginX != other.OriginX || OriginZ != other.OriginZ)
            return $"spans {Width} x {Depth} at ({OriginX}, {OriginZ}) against {other.Width} x {other.Depth} at ({other.OriginX}, {other.OriginZ})";
        if (WalkableCount != other.WalkableCount) return $"{WalkableCount} walkable cells against {other.WalkableCount}";
        if (RegionCount != other.RegionCount) return $"{RegionCount} regions against {other.RegionCount}";
        for (int i = 0; i < heights.Length; i++)
        {
            bool sameHeight = heights[i].Equals(other.heights[i]);
            if (sameHeight && walkable[i] == other.walkable[i] && links[i] == other.links[i] && regions[i] == other.regions[i]) continue;
            return $"cell ({i % Width}, {i / Width}): height {heights[i]} / {other.heights[i]}, walkable {walkable[i]} / {other.walkable[i]}, " +
                $"links {links[i]} / {other.links[i]}, region {regions[i]} / {other.regions[i]}";
        }
        return null;
    }

    // ---- cells ----

    float CenterX(int x) => OriginX + (x + 0.5f) * CellSize;
    float CenterZ(int z) => OriginZ + (z + 0.5f) * CellSize;
    int Index(int x, int z) => z * Width + x;

    void CellRange(in Bounds b, float margin, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Max(0, (int)MathF.Floor((b.Min.X - margin - OriginX) / CellSize));
        z0 = Math.Max(0, (int)MathF.Floor((b.Min.Z - margin - OriginZ) / CellSize));
        x1 = Math.Min(Width - 1, (int)MathF.Floor((b.Max.X + margin - OriginX) / CellSize));
        z1 = Math.Min(Depth - 1, (int)MathF.Floor((b.Max.Z + margin - OriginZ) / CellSize));
    }

    bool CellOf(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - OriginX) / CellSize);
        z = (int)MathF.Floor((p.Z - OriginZ) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    internal static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>True when <paramref name="point"/> lies over a walkable cell (its height is not considered).</summary>
    public bool IsWalkable(Vector3 point) => CellOf(point, out int x, out int z) && walkable[Index(x, z)];

    /// <summary>
    /// The floor height under <paramref name="point"/>, blended between neighbouring cells on the same floor so
    /// ramps read smooth; false where there is no floor.
    /// </summary>
    public bool TryGetHeight(Vector3 point, out float height)
    {
        height = point.Y;
        if (!CellOf(point, out int cx, out int cz)) return false;
        float own = heights[Index(cx, cz)];
        if (float.IsNaN(own)) return false;
        float fx = (point.X - OriginX) / CellSize - 0.5f, fz = (point.Z - OriginZ) / CellSize - 0.5f;
        int x0 = (int)MathF.Floor(fx), z0 = (int)MathF.Floor(fz);
        float tx = fx - x0, tz = fz - z0;
        float h00 = Neighbour(x0, z0, own), h10 = Neighbour(x0 + 1, z0, own);
        float h01 = Neighbour(x0, z0 + 1, own), h11 = Neighbour(x0 + 1, z0 + 1, own);
        height = MathUtil.LerpUnclamped(MathUtil.LerpUnclamped(h00, h10, tx), MathUtil.LerpUnclamped(h01, h11, tx), tz);
        return true;
    }

    // A cell of another floor (the top of a stage next to the hall) must not lift an agent walking past it.
    float Neighbour(int x, int z, float own)
    {
        if (x < 0 || z < 0 || x >= Width || z >= Depth) return own;
        float h = heights[Index(x, z)];
        return float.IsNaN(h) || MathF.Abs(h - own) > climbSample ? own : h;
    }

    /// <summary>The walkable point nearest to <paramref name="point"/>, at floor height; false when nothing is walkable.</summary>
    public bool FindNearestWalkable(Vector3 point, out Vector3 nearest) => Nearest(point, -1, out _, out nearest);

    bool Nearest(Vector3 point, int region, out int cell, out Vector3 nearest)
    {
        cell = -1;
        nearest = point;
        if (WalkableCount == 0) return false;
        CellOf(point, out int px, out int pz);
        px = Math.Clamp(px, 0, Width - 1);
        pz = Math.Clamp(pz, 0, Depth - 1);
        float best = float.PositiveInfinity;
        int maxRing = Math.Max(Width, Depth);
        float inset = CellSize * 0.01f;
        for (int k = 0; k <= maxRing; k++)
        {
            float reach = (k - 1) * CellSize;
            if (k > 1 && reach * reach > best) break;
            for (int z = pz - k; z <= pz + k; z++)
            {
                if (z < 0 || z >= Depth) continue;
                bool edgeRow = z == pz - k || z == pz + k;
                for (int x = px - k; x <= px + k; x += edgeRow || k == 0 ? 1 : 2 * k)
                {
                    if (x < 0 || x >= Width) continue;
                    int i = Index(x, z);
                    if (!walkable[i] || (region >= 0 && regions[i] != region)) continue;
                    float cx0 = OriginX + x * CellSize, cz0 = OriginZ + z * CellSize;
                    // A point over the cell stays where it is; one outside is drawn just inside its edge.
                    float qx = point.X >= cx0 && point.X <= cx0 + CellSize ? point.X : Math.Clamp(point.X, cx0 + inset, cx0 + CellSize - inset);
                    float qz = point.Z >= cz0 && point.Z <= cz0 + CellSize ? point.Z : Math.Clamp(point.Z, cz0 + inset, cz0 + CellSize - inset);
                    float dy = point.Y - heights[i];
                    float d = (qx - point.X) * (qx - point.X) + (qz - point.Z) * (qz - point.Z) + dy * dy;
                    if (d >= best) continue;
                    best = d;
                    cell = i;
                    nearest = new Vector3(qx, heights[i], qz);
                }
            }
        }
        if (cell < 0) return false;
        if (TryGetHeight(nearest, out float h)) nearest.Y = h;
        return true;
    }

    // ---- paths ----

    /// <summary>
    /// Finds a path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>. Both ends are
    /// first moved to the nearest walkable point; a destination the start cannot reach gives a partial path to
    /// the reachable point nearest to it. False only when nothing is walkable.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        if (!Nearest(from, -1, out int start, out var startPoint)) return false;
        int region = regions[start];
        Nearest(to, region, out int goal, out var goalPoint);
        Nearest(to, -1, out int anyGoal, out _);
        path.Status = regions[anyGoal] == region ? NavPathStatus.Complete : NavPathStatus.Partial;

        FindCells(start, goal);
        points.Clear();
        points.Add(startPoint);
        // Only the cells where the path turns can be corners; the straight runs between them add nothing but
        // line-of-sight tests to the straightening.
        for (int i = 1; i < cells.Count - 1; i++)
        {
            int c = cells[i];
            if (cells[i] - cells[i - 1] == cells[i + 1] - cells[i]) continue;
            points.Add(new Vector3(CenterX(c % Width), heights[c], CenterZ(c / Width)));
        }
        if (cells.Count > 1 || goalPoint != startPoint) points.Add(goalPoint);
        Straighten(points, path.corners);
        return true;
    }

    /// <summary>A* over the cell links from <paramref name="start"/> to <paramref name="goal"/> (same region).</summary>
    void FindCells(int start, int goal)
    {
        cells.Clear();
        search++;
        openCount = 0;
        int gx = goal % Width, gz = goal / Width;
        cost[start] = 0f;
        parent[start] = -1;
        seen[start] = search;
        Push(Heuristic(start % Width, start / Width, gx, gz), start);
        var step = neighbourStep;
        while (openCount > 0)
        {
            int i = Pop();
            if (closed[i] == search) continue;
            closed[i] = search;
            if (i == goal) break;
            int x = i % Width, z = i / Width;
            int mask = links[i];
            float g0 = cost[i];
            for (int d = 0; d < 8; d++)
            {
                if ((mask & (1 << d)) == 0) continue;
                int j = i + step[d];
                if (closed[j] == search) continue;
                float g = g0 + ((d & 1) == 0 ? 1f : Sqrt2);
                if (seen[j] == search && g >= cost[j]) continue;
                seen[j] = search;
                cost[j] = g;
                parent[j] = i;
                Push(g + Heuristic(x + Dx[d], z + Dz[d], gx, gz), j);
            }
        }
        if (closed[goal] != search) { cells.Add(start); return; }
        for (int c = goal; c >= 0; c = parent[c]) cells.Add(c);
        cells.Reverse();
    }

    static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        // Octile distance, exact on an open floor; leaning on it a hair breaks the many ties of a flat floor
        // towards the goal, so a search opens a lane instead of a flood.
        return (Math.Max(dx, dz) + (Sqrt2 - 1f) * Math.Min(dx, dz)) * 1.001f;
    }

    // A binary heap in two flat arrays; a cell may sit in it more than once, and stale entries are skipped.
    void Push(float f, int cell)
    {
        if (openCount == openKeys.Length)
        {
            Array.Resize(ref openKeys, openCount * 2);
            Array.Resize(ref openCells, openCount * 2);
        }
        int i = openCount++;
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (openKeys[p] <= f) break;
            openKeys[i] = openKeys[p];
            openCells[i] = openCells[p];
            i = p;
        }
        openKeys[i] = f;
        openCells[i] = cell;
    }

    int Pop()
    {
        int top = openCells[0];
        int n = --openCount;
        if (n == 0) return top;
        float key = openKeys[n];
        int cell = openCells[n];
        int i = 0;
        while (true)
        {
            int c = 2 * i + 1;
            if (c >= n) break;
            if (c + 1 < n && openKeys[c + 1] < openKeys[c]) c++;
            if (openKeys[c] >= key) break;
            openKeys[i] = openKeys[c];
            openCells[i] = openCells[c];
            i = c;
        }
        openKeys[i] = key;
        openCells[i] = cell;
        return top;
    }

    /// <summary>String pulling: from each corner, go straight to the farthest later point in clear sight.</summary>
    void Straighten(List<Vector3> route, List<Vector3> corners)
    {
        corners.Clear();
        if (route.Count == 0) return;
        corners.Add(route[0]);
        int anchor = 0;
        while (anchor < route.Count - 1)
        {
            int next = anchor + 1;
            while (next + 1 < route.Count && HasLineOfSight(route[anchor], route[next + 1])) next++;
            var p = route[next];
            if (TryGetHeight(p, out float h)) p.Y = h;
            corners.Add(p);
            anchor = next;
        }
    }

    /// <summary>
    /// True when the straight line from <paramref name="a"/> to <paramref name="b"/> crosses only linked cells,
    /// passing a grid corner only where both cells beside it are open.
    /// </summary>
    public bool HasLineOfSight(Vector3 a, Vector3 b)
    {
        if (!CellOf(a, out int x, out int z) || !CellOf(b, out int ex, out int ez)) return false;
        int i = Index(x, z);
        if (!walkable[i]) return false;
        float fx = (a.X - OriginX) / CellSize, fz = (a.Z - OriginZ) / CellSize;
        float dx = (b.X - a.X) / CellSize, dz = (b.Z - a.Z) / CellSize;
        int sx = dx > 0 ? 1 : dx < 0 ? -1 : 0, sz = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        float tDeltaX = sx != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = sz != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = sx > 0 ? (x + 1 - fx) * tDeltaX : sx < 0 ? (fx - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = sz > 0 ? (z + 1 - fz) * tDeltaZ : sz < 0 ? (fz - z) * tDeltaZ : float.PositiveInfinity;
        int guard = Math.Abs(ex - x) + Math.Abs(ez - z) + 2;
        // Walk until the next crossing would lie past the end point; an end exactly on a cell edge counts as reached.
        while (MathF.Min(tMaxX, tMaxZ) < 1f - 1e-5f)
        {
            if (guard-- <= 0) return false;
            int d;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                d = Direction(sx, sz);
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                d = Direction(sx, 0);
                tMaxX += tDeltaX;
            }
            else
            {
                d = Direction(0, sz);
                tMaxZ += tDeltaZ;
            }
            if ((links[i] & (1 << d)) == 0) return false;
            x += Dx[d];
            z += Dz[d];
            i = Index(x, z);
        }
        return true;
    }

    static int Direction(int sx, int sz)
    {
        for (int d = 0; d < 8; d++) if (Dx[d] == sx && Dz[d] == sz) return d;
        return 0;
    }
}
