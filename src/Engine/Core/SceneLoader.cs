namespace Sevens.Engine;

/// <summary>Scene loads by name or build-list position. A request is carried out at the end of the
/// frame; the last request of a frame wins.</summary>
public sealed class SceneLoader
{
    private readonly Host host;
    private readonly ISceneCatalog catalog;
    private readonly List<string> history = new();

    internal SceneLoader(Host host, ISceneCatalog catalog)
    {
        this.host = host;
        this.catalog = catalog;
    }

    public IReadOnlyList<string> BuildList => catalog.BuildList;

    public string ActiveSceneName => host.Scene.Name;

    public int ActiveSceneIndex => host.Scene.BuildIndex;

    /// <summary>The scene that will be loaded at the end of this frame, if any.</summary>
    public string? Pending { get; private set; }

    /// <summary>Every scene loaded so far, in order (the first is the start scene).</summary>
    public IReadOnlyList<string> History => history;

    public event Action<Scene>? Loaded;

    public void Load(string name)
    {
        if (!catalog.Has(name))
        {
            host.Log.Error($"Scene '{name}' is not in the build list.");
            return;
        }
        Pending = name;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= catalog.BuildList.Count)
        {
            host.Log.Error($"Scene index {buildIndex} is outside the build list.");
            return;
        }
        Pending = catalog.BuildList[buildIndex];
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < catalog.BuildList.Count; i++)
            if (catalog.BuildList[i] == name) return i;
        return -1;
    }

    internal bool ApplyPending()
    {
        if (Pending == null) return false;
        var name = Pending;
        Pending = null;
        LoadNow(name);
        return true;
    }

    internal void LoadNow(string name)
    {
        var index = IndexOf(name);
        if (!catalog.Has(name)) throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));
        host.ReplaceScene(name, index, scene => catalog.Build(name, scene));
        history.Add(name);
        Loaded?.Invoke(host.Scene);
    }
}
