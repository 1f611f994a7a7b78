namespace Funfair.Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a button's click). Listeners added while it runs wait for the next call;
/// a listener that throws is logged and the rest still run.
/// </summary>
public sealed class UIEvent
{
    readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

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

    public static UIEvent operator +(UIEvent e, Action listener) { e.AddListener(listener); return e; }
    public static UIEvent operator -(UIEvent e, Action listener) { e.RemoveListener(listener); return e; }
}
