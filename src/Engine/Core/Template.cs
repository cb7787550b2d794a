namespace Sevens.Engine;

/// <summary>A recipe for an object that the game spawns at run time: spawning creates the object,
/// runs the recipe (which adds components, children and sets fields) and only then wakes it up.</summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    public Template(string name, Action<SceneObject> build, bool isUi = false)
    {
        Name = name;
        this.build = build;
        IsUi = isUi;
    }

    public string Name { get; }

    public bool IsUi { get; }

    internal void BuildInto(SceneObject target) => build(target);
}
