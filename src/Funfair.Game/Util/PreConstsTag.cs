
/*
 * Keeps the object tags as constants for comparisons such as the CompareTag call in
 * ShowPopColliderTrigger, where only an object tagged "Player" can set off an offer.
 */
namespace Funfair.Game.Util;

/// <summary>Object tags the game compares.</summary>
public static class PreConstsTag
{
    public const string TAG_PLAYER = "Player";
    public const string TAG_ITEMS = "Items";
    public const string TAG_ENEMY = "Enemy";
    /// <summary>
    /// An ordinary string like the others, not null or an empty tag.
    /// </summary>
    public const string TAG_UNTAGGED = "Untagged";
    public const string TAG_CAR_FRONT = "CarFront";
    public const string TAG_CAR_REAR = "CarRear";
    public const string TAG_POINT_CONNECT = "PointConnect";
    public const string TAG_DEEP_SMASHER = "DeepSmasher";
    public const string TAG_BOOM_SMASHER = "BoomSmasher";
    public const string TAG_NOT_AFFECT_RAYCAST = "NotAffectRaycast";
    public const string TAG_MARBLES = "Marbles";
    public const string TAG_TENNIS_BALL = "TennisBall";
    public const string TAG_SMOKE_FIRE_EXTINGUISHER = "SmokeFireExtinguisher";
}
