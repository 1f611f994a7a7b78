using Funfair.Engine.Audio;
using Funfair.Engine;

namespace Funfair.Game.Audio;

/// <summary>Mutes its own source while the game is paused, writing the flag only when the pause state changes.</summary>
public class PauseSound : Behaviour
{
    public AudioSource? audioPause;
    public CheckSound checkSound = CheckSound.NotPause;

    protected override void Start() => audioPause = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (audioPause == null) return;
        if (Time.TimeScale == 0f && checkSound == CheckSound.NotPause)
        {
            checkSound = CheckSound.Pause;
            audioPause.Mute = true;
        }
        else if (Time.TimeScale != 0f && checkSound == CheckSound.Pause)
        {
            checkSound = CheckSound.NotPause;
            audioPause.Mute = false;
        }
    }
}
