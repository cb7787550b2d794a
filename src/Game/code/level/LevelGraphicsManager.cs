using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Chooses the global graphics configuration for the scene: the night look in level 45,
/// the default look everywhere else.</summary>
public sealed class LevelGraphicsManager : Component
{
    public GraphicsConfiguration? defaultPipeline = GraphicsConfiguration.Default;
    public GraphicsConfiguration? level45Pipeline = GraphicsConfiguration.Night;

    protected override void Start()
    {
        var chosen = Scenes.ActiveSceneName == "Level45" ? level45Pipeline : defaultPipeline;
        // An unset configuration means the plain look, as with no configuration at all.
        Host.Graphics.Current = chosen ?? GraphicsConfiguration.Default;
    }
}
