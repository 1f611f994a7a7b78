namespace Funfair.Engine.Animation;

/// <summary>A named state of an <see cref="Animator"/>: the clip it plays and where a once clip hands over when it ends.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    /// <summary>The state's name, as triggers and <see cref="Animator.IsInState"/> use it.</summary>
    public string Name { get; }
    /// <summary>The clip the state plays.</summary>
    public AnimationClip Clip { get; }

    /// <summary>State entered when this state's once clip ends; null holds the last pose.</summary>
    public string? Next { get; set; }

    /// <summary>Playback rate of this state, multiplied by the animator's own speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Sets <see cref="Next"/> and returns this state, for chaining.</summary>
    public AnimatorState Then(string next)
    {
        Next = next;
        return this;
    }

    /// <inheritdoc/>
    public override string ToString() => $"AnimatorState({Name})";
}
