using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Engine;

namespace Funfair.Game.Player;

/// <summary>Shakes one transform of the camera rig for hits, pick-ups and monsters.</summary>
public class CameraShake : Behaviour
{
    public Transform shake = null!;

    // Where the shaken transform stands at rest, taken before its first shake: a monster's attack camera is
    // placed in front of the monster, and putting it back at zero before a shake dropped the view to the
    // monster's feet.
    Vector3 restPosition;
    Quaternion restRotation = Quaternion.Identity;
    Transform? rested;

    public void ShakeCamera(bool shakePos, float timeShake, float vibration)
    {
        Tweens.KillTarget(shake, false);
        if (!ReferenceEquals(rested, shake))
        {
            rested = shake;
            restPosition = shake.LocalPosition;
            restRotation = shake.LocalRotation;
        }
        shake.LocalPosition = restPosition;
        shake.LocalRotation = restRotation;
        // With shakes switched off in the options the shake still runs its time, but moves nothing.
        var strength = new Vector3(vibration * Options.GameOptions.ShakeScale);
        var tween = shakePos
            ? shake.ShakePosition(timeShake, strength, 10, 90f, true)
            : shake.ShakeRotation(timeShake, strength, 10, 90f, true);
        tween.SetEase(Ease.Linear);
    }

    protected override void OnDisable() => GameObject.SetActive(false);
}
