namespace Funfair.Engine.Rendering;

/// <summary>
/// Marks an object the player can use: while <see cref="Highlighted"/> is on, its meshes (and its children's)
/// pulse with a soft inner glow and get a thin outline. <see cref="InnerGlow"/> sets how strong the glow is.
/// </summary>
public class HighlightEffect : Behaviour
{
    readonly List<MeshRenderer> targets = new();
    bool applied;

    /// <summary>Whether the highlight shows.</summary>
    public bool Highlighted { get; set; } = true;

    /// <summary>Strength of the pulsing glow, 0 (outline only) to 1.</summary>
    public float InnerGlow { get; set; } = 0.5f;

    /// <summary>Colour of the inner glow.</summary>
    public Color GlowColor { get; set; } = new(1f, 0.85f, 0.45f);
    /// <summary>Colour of the outline.</summary>
    public Color OutlineColor { get; set; } = new(1f, 0.9f, 0.55f);

    /// <summary>Outline thickness in world units.</summary>
    public float OutlineWidth { get; set; } = 0.03f;

    /// <summary>Pulses per second.</summary>
    public float PulseSpeed { get; set; } = 1.2f;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        targets.Clear();
        targets.AddRange(GetComponentsInChildren<MeshRenderer>(true));
        Apply();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Clear();

    /// <inheritdoc/>
    protected internal override void LateUpdate() => Apply();

    /// <summary>Picks up renderers added under the object after the highlight was enabled.</summary>
    public void RefreshTargets()
    {
        Clear();
        targets.Clear();
        targets.AddRange(GetComponentsInChildren<MeshRenderer>(true));
        Apply();
    }

    void Apply()
    {
        if (!Highlighted)
        {
            if (applied) Clear();
            return;
        }
        // A slow breath between a faint and a full glow; unscaled so a paused game still shows what is usable.
        float wave = 0.5f + 0.5f * MathF.Sin(Time.RealtimeSinceStartup * PulseSpeed * MathF.Tau);
        float glow = Math.Clamp(InnerGlow, 0f, 1f) * (0.25f + 0.75f * wave) * 0.6f;
        var emission = new Color(GlowColor.R * glow, GlowColor.G * glow, GlowColor.B * glow);
        var outline = OutlineColor * (0.7f + 0.3f * wave);
        foreach (var r in targets)
        {
            if (r.IsDestroyed) continue;
            r.highlightEmission = emission;
            r.outlineColor = outline;
            r.outlineWidth = OutlineWidth;
        }
        applied = true;
    }

    void Clear()
    {
        foreach (var r in targets)
        {
            r.highlightEmission = default;
            r.outlineWidth = 0f;
        }
        applied = false;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        // The copy finds its own renderers when it is enabled.
        applied = false;
    }
}
