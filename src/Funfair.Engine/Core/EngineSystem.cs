namespace Funfair.Engine;

/// <summary>
/// A runtime-wide service stepped by the frame loop (physics, tweens, animators, cameras, input, rendering).
/// Systems are created on first use with <see cref="Runtime.GetSystem{T}"/> and run in <see cref="Order"/>.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Lower runs first within each phase.</summary>
    public virtual int Order => 0;

    /// <summary>Before anything else in a frame (input is read here).</summary>
    public virtual void FrameStart() { }
    /// <summary>Once per physics step, after the behaviours' per-step calls.</summary>
    public virtual void FixedStep(float dt) { }
    /// <summary>Once a frame after its physics steps (none, one or several), before its per-frame steps.</summary>
    public virtual void AfterFixedSteps() { }
    /// <summary>After behaviours, timed sequences and delayed calls of the frame.</summary>
    public virtual void Update() { }
    /// <summary>After the behaviours' late steps.</summary>
    public virtual void LateUpdate() { }
    /// <summary>After destruction and scene operations of the frame.</summary>
    public virtual void EndOfFrame() { }
    /// <summary>Draws, when the host renders.</summary>
    public virtual void Render() { }
    /// <summary>An object is about to be removed for good.</summary>
    public virtual void OnObjectDestroyed(GameObject obj) { }
    /// <summary>A scene finished loading (created steps done).</summary>
    public virtual void OnSceneLoaded(Scene scene) { }
    /// <summary>The runtime is shutting down.</summary>
    public virtual void Shutdown() { }
}
