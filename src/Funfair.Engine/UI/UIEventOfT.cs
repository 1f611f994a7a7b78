namespace Funfair.Engine.UI;

/// <summary>A list of listeners called with a value (a slider's new value, a toggle's new state).</summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Count;
    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    /// <summary>Removes a listener.</summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener with <paramref name="value"/>, in the order they were added.</summary>
    public void Invoke(T value)
    {
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) when (!Runtime.Current.RethrowExceptions) { Log.Error($"UI listener failed: {e}"); }
        }
    }

    /// <summary>A copy with the same listeners.</summary>
    public UIEvent<T> Clone()
    {
        var copy = new UIEvent<T>();
        copy.listeners.AddRange(listeners);
        return copy;
    }

    /// <summary>Adds a listener.</summary>
    public static UIEvent<T> operator +(UIEvent<T> e, Action<T> listener) { e.AddListener(listener); return e; }
    /// <summary>Removes a listener.</summary>
    public static UIEvent<T> operator -(UIEvent<T> e, Action<T> listener) { e.RemoveListener(listener); return e; }
}
