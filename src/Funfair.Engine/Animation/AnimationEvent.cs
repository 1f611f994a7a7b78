namespace Funfair.Engine.Animation;

/// <summary>
/// A call made when a clip's playhead passes <see cref="Time"/>: the method <see cref="Method"/> of the behaviours
/// on the animator's object, with no argument or with the argument its one parameter asks for (string, int or float).
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>An event at <paramref name="time"/> seconds into its clip that calls <paramref name="method"/>.</summary>
    public AnimationEvent(float time, string method)
    {
        Time = time;
        Method = method;
    }

    /// <summary>Clip time in seconds.</summary>
    public float Time { get; }
    /// <summary>The name of the operation called on the animator's object.</summary>
    public string Method { get; }
    /// <summary>The text argument handed to the operation, if it takes one.</summary>
    public string StringArgument { get; init; } = "";
    /// <summary>The whole-number argument handed to the operation, if it takes one.</summary>
    public int IntArgument { get; init; }
    /// <summary>The number argument handed to the operation, if it takes one.</summary>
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
