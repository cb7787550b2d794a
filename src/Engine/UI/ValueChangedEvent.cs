/*
 * Calls the bound handlers first and then the listeners, each in the order they were added; only
 * listeners can be removed.
 */
namespace Sevens.Engine;

/// <summary>A value-changed event (sliders): scene-bound handlers and run-time listeners.</summary>
public sealed class ValueChangedEvent
{
    private readonly List<Action<float>> bound = new();
    private readonly List<Action<float>> listeners = new();

    public void Bind(Action<float> handler) => bound.Add(handler);

    public void AddListener(Action<float> handler) => listeners.Add(handler);

    public void RemoveListener(Action<float> handler) => listeners.Remove(handler);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(float value)
    {
        // Looping over copies lets a handler add or remove handlers without breaking the loop it
        // runs in.
        foreach (var h in bound.ToArray()) h(value);
        foreach (var h in listeners.ToArray()) h(value);
    }
}
