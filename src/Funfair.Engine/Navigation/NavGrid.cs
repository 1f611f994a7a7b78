using System.Numerics;

namespace Funfair.Engine.Navigation;

/// <summary>
/// The walkable area of the loaded map as a grid of square columns, each holding one cell per floor above it
/// (a hall, the ramp under its plate, a basement below): a layer. A cell is walkable when nothing static stands
/// within the agent radius between step height and agent height above its floor, so an upper floor's slab walls
/// the floor under it wherever the head room is short. Neighbours (eight of them, no cutting past a blocked
/// corner) link where their floors are within a step of each other, each to the floor of the neighbouring
/// column nearest in height. Paths are found with A* over the cells and straightened where the grid allows.
/// </summary>
public sealed class NavGrid
{
    // Neighbour directions: even ones are orthogonal, odd ones diagonal.
    static readonly int[] Dx = { 1, 1, 0, -1, -1, -1, 0, 1 };
    static readonly int[] Dz = { 0, 1, 1, 1, 0, -1, -1, -1 };
    const float Sqrt2 = 1.41421356f;

    /// <summary>
    /// The most floors one column keeps (a fire room under a hall under a gallery is three); where more lie over
    /// one another, the highest are kept.
    /// </summary>
    public const int MaxLayers = 4;
    // Floors found over a column, merged as they come; more than this and the lowest are dropped.
    const int MaxFound = MaxLayers;
    // A link field that leads nowhere, and a cell's links when it has none.
    const int NoLink = 7;
    const int NoLinks = 0xFFFFFF;
    // Above the links, whether an agent can stand on the cell at all.
    const int WalkBit = 1 << 24;

    // One cell per floor of each column: cell = column * Layers + layer, the floors of a column from the lowest up.
    // A cell's links name, for each direction in three bits, the neighbour's floor it leads to.
    readonly float[] heights;
    readonly int[] links;
    readonly int[] regions;
    readonly byte[] floors;
    // Floors found over each column before they become cells; kept so that a bake allocates nothing.
    readonly float[] found;
    readonly byte[] foundCount;
    readonly float climbStraight, climbDiagonal, climbSample;
    readonly float stepHeight, agentRadius, agentHeight, maxSlope, minNormalY, walkableLift;

    // A* scratch, made at the first search and kept, so that finding a path allocates nothing but its corners.
    float[] cost = [];
    int[] parent = [];
    int[] seen = [];
    int[] closed = [];
    int search;
    float[] openKeys = new float[256];
    int[] openCells = new int[256];
    int openCount;
    readonly int[] columnStep;
    // The regions' flood fill works from this stack; it grows to what the map needs and is kept.
    int[] floodStack = new int[4096];
    readonly List<int> cells = new();
    readonly List<Vector3> points = new();

    NavGrid(float cellSize, float originX, float originZ, int width, int depth, int layers, NavBakeSettings settings,
        float[]? found = null, byte[]? foundCount = null)
    {
        CellSize = cellSize;
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        Layers = layers;
        int columns = width * depth, n = columns * layers;
        heights = new float[n];
        links = new int[n];
        regions = new int[n];
        floors = new byte[columns];
        this.found = found ?? new float[columns * MaxFound];
        this.foundCount = foundCount ?? new byte[columns];
        columnStep = new int[8];
        for (int d = 0; d < 8; d++) columnStep[d] = Dz[d] * width + Dx[d];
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
    /// <summary>World X of the grid's lower corner.</summary>
    public float OriginX { get; }
    /// <summary>World Z of the grid's lower corner.</summary>
    public float OriginZ { get; }
    /// <summary>Columns along X.</summary>
    public int Width { get; }
    /// <summary>Columns along Z.</summary>
    public int Depth { get; }
    /// <summary>The most floors any column holds (one where no floor lies over another).</summary>
    public int Layers { get; }
    /// <summary>Number of cells an agent can stand on, over every floor.</summary>
    public int WalkableCount { get; private set; }
    /// <summary>Number of separate walkable areas (no path leads from one to another).</summary>
    public int RegionCount { get; private set; }

    // ---- baking ----

    internal static NavGrid Bake(IReadOnlyList<NavSolid> solids, NavBakeSettings settings, NavGrid? reuse = null)
    {
        float cs = MathF.Max(0.05f, settings.CellSize);
        if (!Area(solids, out var area)) return new NavGrid(cs, 0f, 0f, 0, 0, 1, settings);

        // A map far bigger than any we build would be a mistake in its geometry; keep the grid sane regardless.
        const int MaxSide = 4096;
        int width = Math.Clamp((int)MathF.Ceiling(area.Size.X / cs), 1, MaxSide);
        int depth = Math.Clamp((int)MathF.Ceiling(area.Size.Z / cs), 1, MaxSide);
        bool sameGround = reuse != null && reuse.Fits(cs, area.Min.X, area.Min.Z, width, depth, settings);
        var found = sameGround ? reuse!.found : new float[width * depth * MaxFound];
        var foundCount = sameGround ? reuse!.foundCount : new byte[width * depth];
        int layers = FindFloors(solids, found, foundCount, cs, area.Min.X, area.Min.Z, width, 0, 0, width - 1, depth - 1,
            MathF.Cos(Math.Clamp(settings.MaxSlope, 0f, 89f) * MathUtil.Deg2Rad) - 1e-4f, settings.StepHeight);
        layers = Math.Clamp(layers, 1, MaxLayers);
        // The same map baked again (a reload, a test asking twice) keeps its arrays: a bake is then garbage-free.
        var grid = sameGround && reuse!.Layers == layers ? reuse : new NavGrid(cs, area.Min.X, area.Min.Z, width, depth, layers, settings, found, foundCount);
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
    /// would give, at the cost of the columns it covers and one pass over the regions. False, with nothing
    /// changed, when a column there now holds more floors than the grid has layers: bake the whole grid then.
    /// </summary>
    internal bool Rebake(IReadOnlyList<NavSolid> solids, in Bounds area)
    {
        if (Width == 0) return true;
        CellRange(area, agentRadius + CellSize, out int x0, out int z0, out int x1, out int z1);
        if (x0 > x1 || z0 > z1) return true;
        int most = FindFloors(solids, found, foundCount, CellSize, OriginX, OriginZ, Width, x0, z0, x1, z1, minNormalY, stepHeight);
        if (most > Layers && Layers < MaxLayers) return false;
        BakeCells(solids, x0, z0, x1, z1);
        return true;
    }

    /// <summary>
    /// The tops of the floors over each column of the rectangle, lowest first, into <paramref name="found"/>;
    /// tops within a step of each other are one floor, the higher (a rug, a stage's edge over the hall's floor).
    /// Returns the most floors a column holds.
    /// </summary>
    static int FindFloors(IReadOnlyList<NavSolid> solids, float[] found, byte[] foundCount, float cs, float originX, float originZ,
        int width, int rx0, int rz0, int rx1, int rz1, float minNormalY, float merge)
    {
        for (int z = rz0; z <= rz1; z++) Array.Clear(foundCount, z * width + rx0, rx1 - rx0 + 1);
        for (int k = 0; k < solids.Count; k++)
        {
            var s = solids[k];
            if (!s.Walkable) continue;
            var b = s.Bounds;
            int x0 = Math.Max(rx0, (int)MathF.Floor((b.Min.X - originX) / cs)), x1 = Math.Min(rx1, (int)MathF.Floor((b.Max.X - originX) / cs));
            int z0 = Math.Max(rz0, (int)MathF.Floor((b.Min.Z - originZ) / cs)), z1 = Math.Min(rz1, (int)MathF.Floor((b.Max.Z - originZ) / cs));
            float top = b.Max.Y + 0.01f;
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    if (!s.CastDown(originX + (x + 0.5f) * cs, originZ + (z + 0.5f) * cs, top, out float h, out var normal) || normal.Y < minNormalY) continue;
                    int column = z * width + x;
                    Insert(found, foundCount, column, h, merge);
                }
        }
        int most = 0;
        for (int z = rz0; z <= rz1; z++)
            for (int x = rx0; x <= rx1; x++) most = Math.Max(most, foundCount[z * width + x]);
        return most;
    }

    /// <summary>Puts one floor top into a column's sorted list, merging it with any within a step.</summary>
    static void Insert(float[] found, byte[] foundCount, int column, float h, float merge)
    {
        int at = column * MaxFound, n = foundCount[column];
        int i = 0;
        while (i < n && found[at + i] < h) i++;
        if (n == MaxFound && i == 0) return;
        if (n == MaxFound) { Array.Copy(found, at + 1, found, at, i - 1); i--; n--; }
        else Array.Copy(found, at + i, found, at + i + 1, n - i);
        found[at + i] = h;
        n++;
        // Whatever now lies within a step of its neighbour goes into the higher of the two.
        int w = 0;
        for (int r = 0; r < n; r++)
        {
            float v = found[at + r];
            if (w > 0 && v - found[at + w - 1] <= merge) found[at + w - 1] = v;
            else found[at + w++] = v;
        }
        foundCount[column] = (byte)w;
    }

    void BakeCells(IReadOnlyList<NavSolid> solids, int x0, int z0, int x1, int z1)
    {
        int L = Layers;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int column = z * Width + x;
                // Where a column holds more floors than there are layers (only a column over the limit), the highest stay.
                int n = foundCount[column], skip = Math.Max(0, n - L);
                floors[column] = (byte)(n - skip);
                for (int k = 0; k < L; k++)
                {
                    int i = column * L + k;
                    if (Walkable(i)) WalkableCount--;
                    heights[i] = k < n - skip ? found[column * MaxFound + skip + k] : float.NaN;
                    // Every floor stands open until something is found in the way.
                    links[i] = k < n - skip ? WalkBit | NoLinks : NoLinks;
                }
            }
        BakeObstacles(solids, x0, z0, x1, z1);
        // A link depends on both its cells, and a diagonal on the two cells beside it as well.
        BakeLinks(Math.Max(0, x0 - 1), Math.Max(0, z0 - 1), Math.Min(Width - 1, x1 + 1), Math.Min(Depth - 1, z1 + 1), orthogonal: true);
        BakeLinks(Math.Max(0, x0 - 2), Math.Max(0, z0 - 2), Math.Min(Width - 1, x1 + 2), Math.Min(Depth - 1, z1 + 2), orthogonal: false);
        BakeRegions();
    }

    void BakeObstacles(IReadOnlyList<NavSolid> solids, int rx0, int rz0, int rx1, int rz1)
    {
        float r = agentRadius;
        int L = Layers;
        for (int k = 0; k < solids.Count; k++)
        {
            var s = solids[k];
            CellRange(s.Bounds, r, out int x0, out int z0, out int x1, out int z1);
            x0 = Math.Max(x0, rx0); z0 = Math.Max(z0, rz0); x1 = Math.Min(x1, rx1); z1 = Math.Min(z1, rz1);
            float lift = s.Walkable ? walkableLift : stepHeight;
            float low = s.Bounds.Min.Y, high = s.Bounds.Max.Y;
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int column = z * Width + x, n = floors[column];
                    float cx = CenterX(x), cz = CenterZ(z);
                    for (int f = 0; f < n; f++)
                    {
                        int i = column * L + f;
                        float h = heights[i];
                        if (!Walkable(i) || h + agentHeight < low || h + lift > high) continue;
                        var space = Bounds.FromMinMax(new Vector3(cx - r, h + lift, cz - r), new Vector3(cx + r, h + agentHeight, cz + r));
                        if (s.Overlaps(space)) links[i] &= ~WalkBit;
                    }
                }
        }
        for (int z = rz0; z <= rz1; z++)
            for (int x = rx0; x <= rx1; x++)
            {
                int column = z * Width + x, n = floors[column];
                for (int f = 0; f < n; f++)
                    if (Walkable(column * L + f)) WalkableCount++;
            }
    }

    bool Walkable(int cell) => (links[cell] & WalkBit) != 0;
    static int LinkOf(int links, int d) => (links >> (3 * d)) & 7;
    static int WithLink(int links, int d, int layer) => (links & ~(7 << (3 * d))) | (layer << (3 * d));

    void BakeLinks(int x0, int z0, int x1, int z1, bool orthogonal)
    {
        int L = Layers;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int column = z * Width + x;
                for (int f = 0; f < L; f++)
                {
                    int i = column * L + f;
                    if (orthogonal)
                    {
                        int mask = links[i] | NoLinks;
                        if (Walkable(i))
                            for (int d = 0; d < 8; d += 2)
                                mask = WithLink(mask, d, Open(x + Dx[d], z + Dz[d], heights[i], climbStraight));
                        links[i] = mask;
                        continue;
                    }
                    // Diagonals only where both orthogonal cells around the corner lead on to the same far floor.
                    int own = links[i];
                    for (int d = 1; d < 8; d += 2) own = WithLink(own, d, NoLink);
                    links[i] = own;
                    if (!Walkable(i)) continue;
                    for (int d = 1; d < 8; d += 2)
                    {
                        int a = d - 1, b = (d + 1) & 7;
                        int la = LinkOf(own, a), lb = LinkOf(own, b);
                        if (la == NoLink || lb == NoLink) continue;
                        int far = Open(x + Dx[d], z + Dz[d], heights[i], climbDiagonal);
                        if (far == NoLink) continue;
                        // From the side cells, the far corner lies a quarter turn on.
                        int ia = (column + columnStep[a]) * L + la, ib = (column + columnStep[b]) * L + lb;
                        if (LinkOf(links[ia], b) != far || LinkOf(links[ib], a) != far) continue;
                        own = WithLink(own, d, far);
                    }
                    links[i] = own;
                }
            }
    }

    /// <summary>The walkable floor of column (x, z) nearest in height to <paramref name="fromHeight"/> within a climb, or <see cref="NoLink"/>.</summary>
    int Open(int x, int z, float fromHeight, float climb)
    {
        if (x < 0 || z < 0 || x >= Width || z >= Depth) return NoLink;
        int column = z * Width + x, n = floors[column], best = NoLink;
        float bestGap = float.PositiveInfinity;
        for (int f = 0; f < n; f++)
        {
            int j = column * Layers + f;
            float gap = MathF.Abs(heights[j] - fromHeight);
            if (!Walkable(j) || gap > climb || gap >= bestGap) continue;
            bestGap = gap;
            best = f;
        }
        return best;
    }

    void BakeRegions()
    {
        Array.Fill(regions, -1);
        var stack = floodStack;
        int L = Layers;
        int region = 0;
        for (int start = 0; start < regions.Length; start++)
        {
            if (!Walkable(start) || regions[start] >= 0) continue;
            regions[start] = region;
            int top = 0;
            stack[top++] = start;
            while (top > 0)
            {
                int i = stack[--top];
                int column = i / L, mask = links[i];
                for (int d = 0; d < 8; d++)
                {
                    int f = LinkOf(mask, d);
                    if (f == NoLink) continue;
                    int j = (column + columnStep[d]) * L + f;
                    if (regions[j] >= 0) continue;
                    regions[j] = region;
                    if (top == stack.Length) Array.Resize(ref floodStack, stack.Length * 2);
                    stack = floodStack;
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
        if (Width != other.Width || Depth != other.Depth || OriginX != other.OriginX || OriginZ != other.OriginZ || Layers != other.Layers)
            return $"spans {Width} x {Depth} x {Layers} at ({OriginX}, {OriginZ}) against {other.Width} x {other.Depth} x {other.Layers} at ({other.OriginX}, {other.OriginZ})";
        if (WalkableCount != other.WalkableCount) return $"{WalkableCount} walkable cells against {other.WalkableCount}";
        if (RegionCount != other.RegionCount) return $"{RegionCount} regions against {other.RegionCount}";
        for (int i = 0; i < heights.Length; i++)
        {
            bool sameHeight = heights[i].Equals(other.heights[i]);
            if (sameHeight && links[i] == other.links[i] && regions[i] == other.regions[i]) continue;
            int column = i / Layers;
            return $"cell ({column % Width}, {column / Width}) floor {i % Layers}: height {heights[i]} / {other.heights[i]}, " +
                $"links {links[i]:X7} / {other.links[i]:X7}, region {regions[i]} / {other.regions[i]}";
        }
        return null;
    }

    // ---- cells ----

    float CenterX(int x) => OriginX + (x + 0.5f) * CellSize;
    float CenterZ(int z) => OriginZ + (z + 0.5f) * CellSize;
    int Column(int x, int z) => z * Width + x;
    Vector3 CellCentre(int cell)
    {
        int column = cell / Layers;
        return new Vector3(CenterX(column % Width), heights[cell], CenterZ(column / Width));
    }

    void CellRange(in Bounds b, float margin, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Max(0, (int)MathF.Floor((b.Min.X - margin - OriginX) / CellSize));
        z0 = Math.Max(0, (int)MathF.Floor((b.Min.Z - margin - OriginZ) / CellSize));
        x1 = Math.Min(Width - 1, (int)MathF.Floor((b.Max.X + margin - OriginX) / CellSize));
        z1 = Math.Min(Depth - 1, (int)MathF.Floor((b.Max.Z + margin - OriginZ) / CellSize));
    }

    bool ColumnOf(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - OriginX) / CellSize);
        z = (int)MathF.Floor((p.Z - OriginZ) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    /// <summary>
    /// The floor of a column that a point at <paramref name="y"/> is on: of those no more than a climb above it
    /// (a foot may sit a little under a ramp's sampled height), the nearest in height, else the lowest; -1 for a
    /// column without floors.
    /// </summary>
    int CellAt(int column, float y)
    {
        int n = floors[column];
        if (n == 0) return -1;
        int at = column * Layers, best = at;
        float bestGap = float.PositiveInfinity;
        for (int f = 0; f < n; f++)
        {
            float h = heights[at + f];
            if (h > y + climbSample) break;
            float gap = MathF.Abs(h - y);
            if (gap < bestGap) { bestGap = gap; best = at + f; }
        }
        return best;
    }

    internal static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>True when <paramref name="point"/> lies over a walkable cell on any floor (its height is not considered).</summary>
    public bool IsWalkable(Vector3 point)
    {
        if (!ColumnOf(point, out int x, out int z)) return false;
        int column = Column(x, z);
        for (int f = 0; f < floors[column]; f++)
            if (Walkable(column * Layers + f)) return true;
        return false;
    }

    /// <summary>
    /// The heights of the walkable floors over <paramref name="point"/>'s column, lowest first, into
    /// <paramref name="into"/>; returns how many there are (at most <see cref="Layers"/>).
    /// </summary>
    public int WalkableFloors(Vector3 point, Span<float> into)
    {
        if (!ColumnOf(point, out int x, out int z)) return 0;
        int column = Column(x, z), count = 0;
        for (int f = 0; f < floors[column] && count < into.Length; f++)
        {
            int i = column * Layers + f;
            if (Walkable(i)) into[count++] = heights[i];
        }
        return count;
    }

    /// <summary>
    /// The height of the floor <paramref name="point"/> stands on (the highest no more than a step or so above
    /// it, so under an upper floor the lower one), blended between neighbouring cells of the same floor so ramps
    /// read smooth; false where there is no floor.
    /// </summary>
    public bool TryGetHeight(Vector3 point, out float height)
    {
        height = point.Y;
        if (!ColumnOf(point, out int cx, out int cz)) return false;
        int cell = CellAt(Column(cx, cz), point.Y);
        if (cell < 0) return false;
        float own = heights[cell];
        float fx = (point.X - OriginX) / CellSize - 0.5f, fz = (point.Z - OriginZ) / CellSize - 0.5f;
        int x0 = (int)MathF.Floor(fx), z0 = (int)MathF.Floor(fz);
        float tx = fx - x0, tz = fz - z0;
        float h00 = Neighbour(x0, z0, own), h10 = Neighbour(x0 + 1, z0, own);
        float h01 = Neighbour(x0, z0 + 1, own), h11 = Neighbour(x0 + 1, z0 + 1, own);
        height = MathUtil.LerpUnclamped(MathUtil.LerpUnclamped(h00, h10, tx), MathUtil.LerpUnclamped(h01, h11, tx), tz);
        return true;
    }

    // A cell of another floor (the top of a stage next to the hall, the hall over a basement) must not lift an
    // agent walking past it.
    float Neighbour(int x, int z, float own)
    {
        if (x < 0 || z < 0 || x >= Width || z >= Depth) return own;
        int column = Column(x, z);
        float best = own, bestGap = climbSample;
        for (int f = 0; f < floors[column]; f++)
        {
            float h = heights[column * Layers + f], gap = MathF.Abs(h - own);
            if (gap <= bestGap) { best = h; bestGap = gap; }
        }
        return best;
    }

    /// <summary>The walkable point nearest to <paramref name="point"/> (height counted, so on the floor it is nearest), at floor height; false when nothing is walkable.</summary>
    public bool FindNearestWalkable(Vector3 point, out Vector3 nearest) => Nearest(point, -1, out _, out nearest);

    bool Nearest(Vector3 point, int region, out int cell, out Vector3 nearest)
    {
        cell = -1;
        nearest = point;
        if (WalkableCount == 0) return false;
        ColumnOf(point, out int px, out int pz);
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
                    int column = Column(x, z);
                    float cx0 = OriginX + x * CellSize, cz0 = OriginZ + z * CellSize;
                    // A point over the cell stays where it is; one outside is drawn just inside its edge.
                    float qx = point.X >= cx0 && point.X <= cx0 + CellSize ? point.X : Math.Clamp(point.X, cx0 + inset, cx0 + CellSize - inset);
                    float qz = point.Z >= cz0 && point.Z <= cz0 + CellSize ? point.Z : Math.Clamp(point.Z, cz0 + inset, cz0 + CellSize - inset);
                    float flat = (qx - point.X) * (qx - point.X) + (qz - point.Z) * (qz - point.Z);
                    if (flat >= best) continue;
                    for (int f = 0; f < floors[column]; f++)
                    {
                        int i = column * Layers + f;
                        if (!Walkable(i) || (region >= 0 && regions[i] != region)) continue;
                        float dy = point.Y - heights[i];
                        float d = flat + dy * dy;
                        if (d >= best) continue;
                        best = d;
                        cell = i;
                        nearest = new Vector3(qx, heights[i], qz);
                    }
                }
            }
        }
        if (cell < 0) return false;
        nearest.Y = SmoothHeight(nearest, cell);
        return true;
    }

    /// <summary>The blended floor height at a point over <paramref name="cell"/>'s column, on that cell's floor.</summary>
    float SmoothHeight(Vector3 point, int cell) => TryGetHeight(point with { Y = heights[cell] }, out float h) ? h : heights[cell];

    // ---- paths ----

    /// <summary>
    /// Finds a path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>. Both ends are
    /// first moved to the nearest walkable point (on the floor nearest in height); a destination the start cannot
    /// reach gives a partial path to the reachable point nearest to it. False only when nothing is walkable.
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
        int L = Layers;
        for (int i = 1; i < cells.Count - 1; i++)
        {
            if (cells[i] / L - cells[i - 1] / L == cells[i + 1] / L - cells[i] / L) continue;
            points.Add(CellCentre(cells[i]));
        }
        if (cells.Count > 1 || goalPoint != startPoint) points.Add(goalPoint);
        Straighten(points, path.corners);
        return true;
    }

    /// <summary>A* over the cell links from <paramref name="start"/> to <paramref name="goal"/> (same region).</summary>
    void FindCells(int start, int goal)
    {
        cells.Clear();
        if (cost.Length != heights.Length)
        {
            cost = new float[heights.Length];
            parent = new int[heights.Length];
            seen = new int[heights.Length];
            closed = new int[heights.Length];
        }
        search++;
        openCount = 0;
        int L = Layers;
        int goalColumn = goal / L, gx = goalColumn % Width, gz = goalColumn / Width;
        cost[start] = 0f;
        parent[start] = -1;
        seen[start] = search;
        Push(Heuristic(start / L % Width, start / L / Width, gx, gz), start);
        var step = columnStep;
        while (openCount > 0)
        {
            int i = Pop();
            if (closed[i] == search) continue;
            closed[i] = search;
            if (i == goal) break;
            int column = i / L, x = column % Width, z = column / Width;
            int mask = links[i];
            float g0 = cost[i];
            for (int d = 0; d < 8; d++)
            {
                int f = LinkOf(mask, d);
                if (f == NoLink) continue;
                int j = (column + step[d]) * L + f;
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
    /// from the floor <paramref name="a"/> stands on to the one <paramref name="b"/> does, passing a grid corner
    /// only where both cells beside it are open.
    /// </summary>
    public bool HasLineOfSight(Vector3 a, Vector3 b)
    {
        if (!ColumnOf(a, out int x, out int z) || !ColumnOf(b, out int ex, out int ez)) return false;
        int column = Column(x, z);
        int i = CellAt(column, a.Y);
        if (i < 0 || !Walkable(i)) return false;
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
            int f = LinkOf(links[i], d);
            if (f == NoLink) return false;
            column += columnStep[d];
            i = column * Layers + f;
        }
        return i == CellAt(column, b.Y);
    }

    static int Direction(int sx, int sz)
    {
        for (int d = 0; d < 8; d++) if (Dx[d] == sx && Dz[d] == sz) return d;
        return 0;
    }
}
