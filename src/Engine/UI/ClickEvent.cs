namespace Sevens.Engine;

/// <summary>A button's click. Handlers bound by the scene builder are kept apart from listeners
/// added at run time: <see cref="RemoveAllListeners"/> removes only the latter. Invoking runs both,
/// scene-bound first.</summary>
public sealed class ClickEvent
{
    private readonly List<Action> bound = new();
    private readonly List<Action> listeners = new();

    /// <summary>Binds a handler as part of the scene data.</summary>
    public void Bind(Action handler) => bound.Add(handler);

    public void AddListener(Action handler) => listeners.Add(handler);

    public void RemoveListener(Action handler) => listeners.Remove(handler);

    public void RemoveAllListeners() => listeners.Clear();

    public int ListenerCount => listeners.Count;

    public int BoundCount => bound.Count;

    public void Invoke()
    {
        foreach (var h in bound.ToArray()) h();
        foreach (var h in listeners.ToArray()) h();
    }
}
