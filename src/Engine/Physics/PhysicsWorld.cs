namespace Sevens.Engine;

/// <summary>The scene's 2D physics. Steps at the fixed rate out of scaled time, so it stands still
/// while the time scale is 0.</summary>
public sealed class PhysicsWorld
{
    /// <summary>The most steps one frame may run, so a slow frame cannot snowball.</summary>
    public const int MaxStepsPerFrame = 8;

    private readonly Host host;
    private double accumulator;

    internal PhysicsWorld(Host host) => this.host = host;

    internal void Advance(float scaledDelta)
    {
        accumulator += scaledDelta;
        var step = host.Time.FixedDeltaTime;
        var steps = 0;
        while (accumulator >= step - 1e-7 && steps < MaxStepsPerFrame)
        {
            accumulator -= step;
            steps++;
            host.FixedStep();
        }
        if (steps == MaxStepsPerFrame && accumulator > step) accumulator = 0;
    }

    internal void Step(float dt)
    {
        // Bodies and colliders arrive with the physics module.
    }

    /// <summary>Pointer notifications on world colliders.</summary>
    internal void DispatchPointer()
    {
    }

    internal void ObjectRemoved(SceneObject o)
    {
    }

    internal void Reset() => accumulator = 0;
}
