namespace Funfair.Engine.UI;

/// <summary>A list of listeners called with a value (a slider's new value, a toggle's new state).</summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) when (!Runtime.Current.RethrowExceptions) { Log.Error($"UI listener failed: {e}"); }
        }
    }

    public UIEvent<T> Clone()
    {
        var copy = new UIEvent<T>();
        copy.listeners.AddRange(listeners);
        return copy;
    }

    public static UIEvent<T> operator +(UIEvent<T> e, Action<T> listener) { e.AddListener(listener); return e; }
    public static UIEvent<T> operator -(UIEvent<T> e, Action<T> listener) { e.RemoveListener(listener); return e; }
}
