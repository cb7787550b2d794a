using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Builds one scene: creates its objects, sets their scene fields and binds clicks. Every
/// concrete builder in this assembly is found by <see cref="GameScenes"/>.</summary>
public abstract class SceneBuilder
{
    public abstract string SceneName { get; }

    public abstract void Build(Scene scene);
}
