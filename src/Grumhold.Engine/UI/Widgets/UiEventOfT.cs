/*
 * Calls its listeners in the order they were added; one added twice runs twice, and RemoveListener
 * takes out one entry.
 */
namespace Grumhold.Engine.UI;

/// <summary>A list of listeners with one argument (a new value).</summary>
public class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // Loops over a copy, so listeners may add or remove others meanwhile; changes count from
        // the next Invoke. With no current engine, an exception escapes and stops the loop.
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e) when (EngineCore.Current is { RethrowExceptions: false })
            {
                Log.Error($"A listener failed: {e}");
            }
        }
    }
}
