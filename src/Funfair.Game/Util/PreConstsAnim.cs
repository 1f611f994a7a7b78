
/*
 * Gives the animator trigger names as constants, so callers share one spelling of each. The
 * strings are in mixed case without underscores, unlike the identifiers: ANIM_MOVE_NORMAL holds
 * "MoveNormal". A trigger is found by its string, so changing a value here means changing it in
 * the animator that defines it too.
 */
namespace Funfair.Game.Util;

/// <summary>Animator trigger names.</summary>
public static class PreConstsAnim
{
    public const string ANIM_NONE = "None";
    public const string ANIM_RUN = "Run";
    public const string ANIM_ATTACK = "Attack";
    public const string ANIM_IDLE = "Idle";
    public const string ANIM_WALK = "Walk";
    public const string ANIM_DIE = "Die";
    public const string ANIM_JUMP = "Jump";
    public const string ANIM_MOVE_NORMAL = "MoveNormal";
    public const string ANIM_MOVE_LEFT = "MoveLeft";
    public const string ANIM_MOVE_RIGHT = "MoveRight";
    public const string ANIM_SHOCK = "Shock";
    public const string ANIM_CHARGE_BEAR = "ChargeBear";
    public const string ANIM_SIT = "Sit";
    public const string ANIM_OPEN_CODE = "OpenCode";
    public const string ANIM_CLOSE_CODE = "CloseCode";
    public const string ANIM_BROKEN = "Broken";
    public const string ANIM_OPEN_EYES = "OpenEyes";
    public const string ANIM_RAISE_HEAD = "RaiseHead";
    public const string ANIM_OPEN_MOUTH = "OpenMouth";
    /// <summary>
    /// The Cam and Map numbers are part of the string; no entry pairs Cam2 with Map1.
    /// </summary>
    public const string ANIM_CARTOON_CAM1MAP1 = "CartoonCam1Map1";
    public const string ANIM_CARTOON_CAM1MAP2 = "CartoonCam1Map2";
    public const string ANIM_CARTOON_CAM2MAP2 = "CartoonCam2Map2";
    public const string ANIM_JUMPCARE = "Jumpcare";
    public const string ANIM_PHONE_NOTIFICATION = "PhoneNotification";
}
