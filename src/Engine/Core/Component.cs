using System.Numerics;

namespace Sevens.Engine;

/// <summary>Base of every script component. The engine calls the notifications in the frame order:
/// Awake (created) → OnEnable → Start (before its first frame) → FixedUpdate (each physics step) →
/// Update → LateUpdate → OnDisable → OnDestroy. Public fields are scene fields: the scene builder
/// sets them before Awake.</summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public RectTransform? RectTransform => SceneObject.RectTransform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public Host Host => SceneObject.Host;

    public Scene Scene => SceneObject.Scene;

    public GameTime Time => Host.Time;

    public InputState Input => Host.Input;

    public GameRandom Random => Host.Random;

    public GameLog Log => Host.Log;

    public StoredSettings Settings => Host.Settings;

    public Device Device => Host.Device;

    public SceneLoader Scenes => Host.Scenes;

    /// <summary>Disabled components get no per-frame notifications; pointer and contact
    /// notifications still reach them while their object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (SceneObject != null) Host.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool HasAwoken { get; set; }
    internal bool HasStarted { get; set; }
    internal bool IsEnableNotified { get; set; }

    internal void Attach(SceneObject owner) => SceneObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // ---- contact notifications: after the physics step, also to disabled components of an active object ----

    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    // ---- pointer on this object's colliders (after Update), also to disabled components ----

    /// <summary>The pointer went down over this object's collider.</summary>
    protected internal virtual void OnMouseDown() { }

    /// <summary>Every frame after the press while the pointer stays down, even off the collider.</summary>
    protected internal virtual void OnMouseDrag() { }

    /// <summary>The pointer came up after a press on this object (wherever it is now).</summary>
    protected internal virtual void OnMouseUp() { }

    /// <summary>The pointer came up over the same object it went down on: a click.</summary>
    protected internal virtual void OnMouseUpAsButton() { }

    protected internal virtual void OnMouseEnter() { }
    protected internal virtual void OnMouseOver() { }
    protected internal virtual void OnMouseExit() { }

    // ---- visibility of this object's sprite renderer to the main camera ----

    protected internal virtual void OnBecameVisible() { }

    /// <summary>The sprite left the main camera's view after having been in it.</summary>
    protected internal virtual void OnBecameInvisible() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    // ---- timed routines and delayed calls ----

    /// <summary>Starts a timed routine; its first step runs before this call returns.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => Host.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => Host.Routines.Stop(routine);

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>Calls this component's method of that name after a delay of scaled seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => Host.Routines.Invoke(this, methodName, delaySeconds, -1f);

    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        Host.Routines.Invoke(this, methodName, delaySeconds, repeatSeconds);

    public void CancelInvoke() => Host.Routines.CancelInvoke(this, null);

    public void CancelInvoke(string methodName) => Host.Routines.CancelInvoke(this, methodName);

    public bool IsInvoking(string methodName) => Host.Routines.IsInvoking(this, methodName);

    // ---- scene services ----

    public void Destroy(SceneObject? target) => Host.Lifecycle.Destroy(target);

    public void Destroy(Component? target) => Host.Lifecycle.Destroy(target);

    public SceneObject Spawn(Template template, Vector3 position, float rotation = 0f, SceneObject? parent = null) =>
        Scene.Spawn(template, position, rotation, parent);

    public SceneObject Spawn(Template template, SceneObject? parent = null) => Scene.Spawn(template, parent);

    /// <summary>The first active component of exactly class T in the loaded scene, or null.</summary>
    public T? FindFirst<T>() where T : Component => Scene.FindFirst<T>();

    public List<T> FindAll<T>(bool includeInactive = false) where T : Component => Scene.FindAll<T>(includeInactive);

    public SceneObject? FindByName(string name) => Scene.FindByName(name);

    public SceneObject? FindByTag(string tag) => Scene.FindByTag(tag);

    public List<SceneObject> FindAllByTag(string tag) => Scene.FindAllByTag(tag);

    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Name}'";
}
