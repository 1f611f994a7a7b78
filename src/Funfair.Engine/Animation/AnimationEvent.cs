namespace Funfair.Engine.Animation;

/// <summary>
/// A call made when a clip's playhead passes <see cref="Time"/>: the method <see cref="Method"/> of the behaviours
/// on the animator's object, with no argument or with the argument its one parameter asks for (string, int or float).
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string method)
    {
        Time = time;
        Method = method;
    }

    /// <summary>Clip time in seconds.</summary>
    public float Time { get; }
    public string Method { get; }
    public string StringArgument { get; init; } = "";
    public int IntArgument { get; init; }
    public float FloatArgument { get; init; }

    // Argument arrays built once, so firing an event boxes nothing per call.
    object?[]? stringArgs, intArgs, floatArgs;
    internal bool warnedMissing;

    internal object?[] ArgsFor(Type parameter)
    {
        if (parameter == typeof(string)) return stringArgs ??= new object?[] { StringArgument };
        if (parameter == typeof(int)) return intArgs ??= new object?[] { IntArgument };
        return floatArgs ??= new object?[] { FloatArgument };
    }
}
