namespace Funfair.Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a button's click). Listeners added while it runs wait for the next call;
/// a listener that throws is logged and the rest still run.
/// </summary>
public sealed class UIEvent
{
    readonly List<Action> listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Count;
    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);
    /// <summary>Removes a listener.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order they were added.</summary>
    public void Invoke()
    {
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++)
        {
            try { listeners[i](); }
            catch (Exception e) when (!Runtime.Current.RethrowExceptions) { Log.Error($"UI listener failed: {e}"); }
        }
    }

    /// <summary>A new event with the same listeners, for copies of widgets.</summary>
    public UIEvent Clone()
    {
        var copy = new UIEvent();
        copy.listeners.AddRange(listeners);
        return copy;
    }

    /// <summary>Adds a listener.</summary>
    public static UIEvent operator +(UIEvent e, Action listener) { e.AddListener(listener); return e; }
    /// <summary>Removes a listener.</summary>
    public static UIEvent operator -(UIEvent e, Action listener) { e.RemoveListener(listener); return e; }
}
