using Funfair.Engine.Audio;

namespace Funfair.Game.Audio;

/// <summary>A named sound effect or speech clip and how it is played.</summary>
[Serializable]
public class Sound
{
    public string name = "";
    /// <summary>Index in its table, given at start; picks the source of the same index.</summary>
    public int number;
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playAwake;

    public Sound() { }

    public Sound(string names, AudioClip c, bool l)
    {
        name = names;
        clip = c;
        loop = l;
    }
}
