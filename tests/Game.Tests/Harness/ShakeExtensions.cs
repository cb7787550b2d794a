using System.Numerics;

namespace Sevens.Game.Tests;

/// <summary>Shaking counted in frames rather than seconds, for rules that count shaking frames.</summary>
public static class ShakeExtensions
{
    /// <summary>Runs <paramref name="frames"/> frames with the given acceleration, then lays the device flat.</summary>
    public static GameHarness AccelerateFrames(this GameHarness game, int frames, Vector3 acceleration)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Tilt(i % 2 == 0 ? acceleration : acceleration with { X = -acceleration.X });
            game.Step();
        }
        return game.Tilt(new Vector3(0f, 0f, -1f));
    }

    /// <summary>Hard shaking (about 3.2 g) for exactly that many frames.</summary>
    public static GameHarness ShakeFrames(this GameHarness game, int frames) =>
        game.AccelerateFrames(frames, new Vector3(3f, 0f, -1f));
}
