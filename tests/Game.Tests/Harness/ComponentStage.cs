using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>A headless host around one hand-built scene, for testing single components: the scene
/// is built by the test (under any scene name), frames are 1/60 s, random is seeded.</summary>
public sealed class ComponentStage
{
    private sealed class OneScene(string name, Action<Scene> build) : ISceneCatalog
    {
        public IReadOnlyList<string> BuildList => [name];

        public void Build(string scene, Scene into) => build(into);
    }

    public const float FrameDelta = 1f / 60f;

    public ComponentStage(Action<Scene> build, string sceneName = "Stage", int seed = 7, bool camera = true)
    {
        Host = new Host(new HostOptions
        {
            Catalog = new OneScene(sceneName, s =>
            {
                if (camera) Camera.Create(s);
                build(s);
            }),
            Seed = seed,
        });
        Host.Start(sceneName);
    }

    public Host Host { get; }

    public Scene Scene => Host.Scene;

    public SceneObject Object(string name) => Scene.FindAnyByName(name) ?? throw new Xunit.Sdk.XunitException($"No object '{name}'.");

    public IEnumerable<string> Info => Host.Log.Lines(LogLevel.Information);

    public ComponentStage Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Frame(FrameDelta);
        return this;
    }

    public ComponentStage StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameDelta));

    public ComponentStage Key(Key key, bool down)
    {
        Host.Input.SetKey(key, down);
        return this;
    }

    /// <summary>Shows one finger for the next frame and runs it.</summary>
    public ComponentStage Touch(TouchPhase phase, Vector2 position)
    {
        Host.Input.InjectTouches([new Touch(0, position, Vector2.Zero, phase)]);
        Step();
        Host.Input.InjectTouches([]);
        return this;
    }

    public ComponentStage Pointer(Vector2 screen, bool down)
    {
        Host.Input.SetPointer(screen, down);
        return Step();
    }
}
