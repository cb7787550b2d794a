/*
 * Overrides the component lifecycle methods so that each adds Label.method to a list, which lets a
 * test compare the order of calls. Start and Update write their entry before running the optional
 * callback, so whatever the callback causes comes later in the journal.
 */
namespace Sevens.Engine.Tests;

/// <summary>A component that writes every notification it gets into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Give several recorders one list and different labels to see how their calls interleave.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";
    public Action<Recorder>? OnStart;
    public Action<Recorder>? OnUpdate;

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() { Note("Start"); OnStart?.Invoke(this); }
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    /// <summary>
    /// Tests call this by name through Invoke.
    /// </summary>
    public void Ping() => Note("Ping");
}
