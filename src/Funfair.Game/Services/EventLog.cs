using Funfair.Engine;

namespace Funfair.Game.Services;

/// <summary>The one call every part of the game uses to report an event. Each scene that logs holds one.</summary>
public class EventLog : Behaviour
{
    public static EventLog ins = null!;

    protected override void Awake() => ins = this;

    /// <summary>Reports the event; the analytics service writes its one line to the debug log.</summary>
    public void LogEvent(string content) => GameServices.Analytics.LogEvent(content);
}
