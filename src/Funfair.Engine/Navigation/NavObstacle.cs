using Funfair.Engine.Physics;

namespace Funfair.Engine.Navigation;

/// <summary>
/// Put on anything that opens, moves or breaks (a door, a gate, a shutter, a lift's leaves) so the walkable grid
/// follows it. The static colliders under it cut the grid like any wall; once they have stood still for
/// <see cref="SettleTime"/> after moving (or were switched on or off), and when the obstacle itself is switched
/// off, its object hidden or destroyed, only the cells under them and an agent radius round are baked again.
/// A door shut at load is a wall; opened, it lets a path through, and agents on a path replan. On the root of a
/// part of the map shown only later (a cellar level switched on when the story gets there) it brings that part's
/// floors and walls into the grid when it appears, and takes them out when it is hidden again.
/// </summary>
/// <remarks>
/// Watching costs a look at each collider's transform stamp a frame and allocates nothing; the bake of a door's
/// cells is a small fraction of a full bake. Colliders with a rigid body never cut the grid (they are knocked
/// aside), nor do those of a <see cref="Breakable"/> obstacle.
/// </remarks>
public sealed class NavObstacle : Behaviour
{
    internal Collider[] watched = [];
    internal int seenSignature, bakedSignature;
    internal float stillFor;

    /// <summary>How long its colliders must stand still after moving before the cells under them are baked again.</summary>
    public float SettleTime { get; set; } = 0.2f;

    /// <summary>
    /// A panel a monster breaks by running into it: it does not cut the grid while it stands, so a chase runs
    /// into it instead of round it.
    /// </summary>
    public bool Breakable { get; set; }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Current.GetSystem<NavigationSystem>().AddObstacle(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Current.GetSystem<NavigationSystem>().RemoveObstacle(this);

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        watched = [];
        seenSignature = bakedSignature = 0;
        stillFor = 0f;
    }

    internal void Watch() => watched = GetComponentsInChildren<Collider>(includeInactive: true);

    /// <summary>A number that changes whenever one of its colliders moves or is switched on or off.</summary>
    internal int Signature()
    {
        int h = Breakable ? 1 : 0;
        for (int i = 0; i < watched.Length; i++)
        {
            var c = watched[i];
            var t = c.Transform;
            // Reading the placement keeps the transform fresh, so the next move of a parent bumps its stamp again.
            _ = t.Position;
            h = unchecked(h * 31 + t.ChangeStamp) * 2 + (c.IsActiveAndEnabled ? 1 : 0);
        }
        return h;
    }
}
