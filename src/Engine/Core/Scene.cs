using System.Numerics;

namespace Sevens.Engine;

/// <summary>One loaded scene: its objects in creation order and its root objects in sibling order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> objects = new();
    private readonly List<SceneObject> roots = new();

    internal Scene(Host host, string name, int buildIndex)
    {
        Host = host;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Host Host { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>False once another scene replaced this one.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Every object not yet removed, in creation order (destroyed-but-not-removed included).</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    public IReadOnlyList<SceneObject> Roots => roots;

    public SceneObject CreateObject(string name, SceneObject? parent = null) => Create(name, false, parent);

    /// <summary>Creates a UI object (with a rect transform) under a canvas or another UI object.</summary>
    public SceneObject CreateUiObject(string name, SceneObject? parent = null) => Create(name, true, parent);

    private SceneObject Create(string name, bool ui, SceneObject? parent)
    {
        var o = new SceneObject(this, name, ui, parent) { IsBuilding = Host.Lifecycle.IsBuilding };
        objects.Add(o);
        if (parent == null) roots.Add(o);
        if (o.IsBuilding) Host.Lifecycle.TrackBuilding(o);
        return o;
    }

    /// <summary>Builds a template's object at a world position and wakes it up.</summary>
    public SceneObject Spawn(Template template, Vector3 position, float rotation = 0f, SceneObject? parent = null)
    {
        var o = SpawnCore(template, parent, obj =>
        {
            obj.Transform.Position = position;
            obj.Transform.Rotation = rotation;
        });
        return o;
    }

    /// <summary>Builds a template's object under a parent at its own local placement.</summary>
    public SceneObject Spawn(Template template, SceneObject? parent = null) => SpawnCore(template, parent, null);

    private SceneObject SpawnCore(Template template, SceneObject? parent, Action<SceneObject>? place)
    {
        Host.Lifecycle.BeginBuild();
        SceneObject o;
        try
        {
            o = Create(template.Name, template.IsUi, parent);
            template.BuildInto(o);
            place?.Invoke(o);
        }
        finally
        {
            Host.Lifecycle.EndBuild();
        }
        return o;
    }

    /// <summary>The first component of exactly class T on an active object, in creation order.</summary>
    public T? FindFirst<T>() where T : Component
    {
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (!c.IsDestroyed && c.GetType() == typeof(T)) return (T)c;
        }
        return null;
    }

    /// <summary>Every component assignable to T, in creation order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : Component
    {
        var list = new List<T>();
        foreach (var o in objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.Components)
                if (!c.IsDestroyed && c is T t) list.Add(t);
        }
        return list;
    }

    /// <summary>The first active object with that name, or null.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var o in objects)
            if (o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>The first object with that name, shown or hidden (builders and tests use it).</summary>
    public SceneObject? FindAnyByName(string name)
    {
        foreach (var o in objects)
            if (o.Name == name && !o.IsDestroyed) return o;
        return null;
    }

    public SceneObject? FindByTag(string tag)
    {
        foreach (var o in objects)
            if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public List<SceneObject> FindAllByTag(string tag) => objects.Where(o => o.Tag == tag && o.ActiveInHierarchy).ToList();

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal void MoveRootToEnd(SceneObject o)
    {
        if (roots.Remove(o)) roots.Add(o);
    }

    internal void MoveRootToFront(SceneObject o)
    {
        if (roots.Remove(o)) roots.Insert(0, o);
    }

    internal void Remove(SceneObject o)
    {
        objects.Remove(o);
        roots.Remove(o);
    }

    internal void Clear()
    {
        objects.Clear();
        roots.Clear();
    }
}
