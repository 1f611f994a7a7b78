using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Engine;

namespace Funfair.Game.Player;

/// <summary>Shakes one transform of the camera rig for hits, pick-ups and monsters.</summary>
public class CameraShake : Behaviour
{
    public Transform shake = null!;

    public void ShakeCamera(bool shakePos, float timeShake, float vibration)
    {
        Tweens.KillTarget(shake, false);
        shake.LocalPosition = Vector3.Zero;
        shake.LocalRotation = Quaternion.Identity;
        // With shakes switched off in the options the shake still runs its time, but moves nothing.
        var strength = new Vector3(vibration * Options.GameOptions.ShakeScale);
        var tween = shakePos
            ? shake.ShakePosition(timeShake, strength, 10, 90f, true)
            : shake.ShakeRotation(timeShake, strength, 10, 90f, true);
        tween.SetEase(Ease.Linear);
    }

    protected override void OnDisable() => GameObject.SetActive(false);
}
