namespace Grumhold.Engine.UI;

/// <summary>A list of listeners a widget calls (a button's click); a failing listener is logged and the others still run.</summary>
public class UiEvent
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e) when (EngineCore.Current is { RethrowExceptions: false })
            {
                Log.Error($"A listener failed: {e}");
            }
        }
    }
}
