namespace Funfair.Engine.Tweening;

/// <summary>
/// The shape of a tween's progress over its duration. Every ease starts at 0 and ends exactly at 1; the Back and
/// Elastic eases overshoot on the way.
/// </summary>
public enum Ease
{
    /// <summary>Even progress from start to end.</summary>
    Linear,
    /// <summary>Starts slowly and speeds up, following a sine curve.</summary>
    InSine,
    /// <summary>Starts fast and slows into the end, following a sine curve.</summary>
    OutSine,
    /// <summary>Slow at both ends and fastest in the middle, following a sine curve.</summary>
    InOutSine,
    /// <summary>Starts slowly and speeds up, following the square of time.</summary>
    InQuad,
    /// <summary>Starts fast and slows into the end, following the square of time.</summary>
    OutQuad,
    /// <summary>Slow at both ends and fastest in the middle, following the square of time.</summary>
    InOutQuad,
    /// <summary>Starts slowly and speeds up, following the cube of time.</summary>
    InCubic,
    /// <summary>Starts fast and slows into the end, following the cube of time.</summary>
    OutCubic,
    /// <summary>Slow at both ends and fastest in the middle, following the cube of time.</summary>
    InOutCubic,
    /// <summary>Starts slowly and speeds up, following the fourth power of time.</summary>
    InQuart,
    /// <summary>Starts fast and slows into the end, following the fourth power of time.</summary>
    OutQuart,
    /// <summary>Slow at both ends and fastest in the middle, following the fourth power of time.</summary>
    InOutQuart,
    /// <summary>Starts slowly and speeds up, following the fifth power of time.</summary>
    InQuint,
    /// <summary>Starts fast and slows into the end, following the fifth power of time.</summary>
    OutQuint,
    /// <summary>Slow at both ends and fastest in the middle, following the fifth power of time.</summary>
    InOutQuint,
    /// <summary>Starts slowly and speeds up, following an exponential curve.</summary>
    InExpo,
    /// <summary>Starts fast and slows into the end, following an exponential curve.</summary>
    OutExpo,
    /// <summary>Slow at both ends and fastest in the middle, following an exponential curve.</summary>
    InOutExpo,
    /// <summary>Starts slowly and speeds up, following a quarter circle.</summary>
    InCirc,
    /// <summary>Starts fast and slows into the end, following a quarter circle.</summary>
    OutCirc,
    /// <summary>Slow at both ends and fastest in the middle, following a quarter circle.</summary>
    InOutCirc,
    /// <summary>Pulls back a little before it sets off.</summary>
    InBack,
    /// <summary>Overshoots the end a little, then settles on it.</summary>
    OutBack,
    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,
    /// <summary>Winds up in growing wobbles, then snaps to the end.</summary>
    InElastic,
    /// <summary>Snaps past the end and wobbles to rest on it.</summary>
    OutElastic,
    /// <summary>Wobbles out of the start and into the end.</summary>
    InOutElastic,
    /// <summary>Bounces away from the start, growing.</summary>
    InBounce,
    /// <summary>Lands on the end and bounces to rest, like a dropped ball.</summary>
    OutBounce,
    /// <summary>Bounces out of the start and onto the end.</summary>
    InOutBounce,
}
