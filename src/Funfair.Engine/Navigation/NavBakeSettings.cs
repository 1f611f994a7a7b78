namespace Funfair.Engine.Navigation;

/// <summary>How the walkable grid is measured: cell size and the size of the agents that walk it.</summary>
public sealed class NavBakeSettings
{
    /// <summary>Side of one grid cell; small enough that a doorway keeps a walkable lane after the radius margin.</summary>
    public float CellSize { get; set; } = 0.25f;
    /// <summary>Agents keep this far from walls and obstacles.</summary>
    public float AgentRadius { get; set; } = 0.35f;
    /// <summary>Anything lower than this above the floor does not block.</summary>
    public float AgentHeight { get; set; } = 1.8f;
    /// <summary>Height an agent steps up or down between neighbouring cells, and the lowest obstacle that blocks.</summary>
    public float StepHeight { get; set; } = 0.35f;
    /// <summary>Steepest walkable surface, in degrees.</summary>
    public float MaxSlope { get; set; } = 45f;
    /// <summary>Layers whose colliders are floors: their upward faces are walked on.</summary>
    public int WalkableLayers { get; set; } = 1 << LayerMask.Ground;
    /// <summary>Layers left out of the bake altogether (the player's own capsule).</summary>
    public int IgnoredLayers { get; set; } = 1 << LayerMask.Player;
}
