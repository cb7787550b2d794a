/*
 * Drives a Host frame by frame so that tests can act on a scene and check the result at once. The
 * constructor registers the build function as scene "Test" and starts it. The pointer helpers turn
 * world points into screen points, set the input and run one frame, so its effects are in place
 * when they return.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Engine.Tests;

/// <summary>A headless host running one test scene at a fixed 60 frames per second, with a main
/// camera 10 units tall at the origin and pointer helpers in world units.</summary>
public sealed class TestGame
{
    public const float FrameDelta = 1f / 60f;

    public TestGame(Action<Scene> build, bool camera = true, TestCatalog? extra = null)
    {
        Catalog = extra ?? new TestCatalog();
        // Adding "Test" replaces a scene of that name in a catalog passed as extra. The camera is
        // created first, so build can already use it.
        Catalog.Add("Test", scene =>
        {
            if (camera) Camera.Create(scene);
            build(scene);
        });
        Host = new Host(new HostOptions { Catalog = Catalog, Seed = 11 });
        Host.Start("Test");
    }

    public TestCatalog Catalog { get; }

    public Host Host { get; }

    public Scene Scene => Host.Scene;

    public PhysicsWorld Physics => Host.Physics;

    public SceneObject Object(string name) => Scene.FindAnyByName(name) ?? throw new Xunit.Sdk.XunitException($"No object '{name}'.");

    public TestGame Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Frame(FrameDelta);
        return this;
    }

    /// <summary>
    /// Rounds to whole frames: 0.5 seconds is 30 steps.
    /// </summary>
    public TestGame StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameDelta));

    /// <summary>
    /// Needs a main camera, so with camera: false the scene has to create one itself before pointer
    /// helpers that take world points are used.
    /// </summary>
    public Vector2 ToScreen(Vector2 world) => Host.MainCamera!.WorldToScreenPoint(new Vector3(world, 0f)).XY();

    public TestGame PointerDownAt(Vector2 world)
    {
        Host.Input.SetPointer(ToScreen(world), true);
        return Step();
    }

    public TestGame PointerMoveTo(Vector2 world)
    {
        Host.Input.SetPointer(ToScreen(world), Host.Input.RawPointerHeld);
        return Step();
    }

    public TestGame PointerUp()
    {
        Host.Input.SetPointer(Host.Input.PointerPosition, false);
        return Step();
    }

    public TestGame TapAt(Vector2 world) => PointerDownAt(world).PointerUp();

    public IEnumerable<string> Errors => Host.Log.Lines(LogLevel.Error);
}
