namespace Funfair.Engine.Navigation;

/// <summary>How well a computed path reaches what was asked.</summary>
public enum NavPathStatus
{
    /// <summary>It ends at the destination, or at the walkable point nearest to it.</summary>
    Complete,
    /// <summary>The destination lies in a part of the grid the start cannot reach; it ends as close as it can.</summary>
    Partial,
    /// <summary>No path: there is no walkable grid.</summary>
    Invalid,
}
