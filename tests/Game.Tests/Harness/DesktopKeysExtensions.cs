using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>Tilt and shake the way a desktop player makes them: arrow keys and the Space key held
/// for a while, turned into accelerometer readings frame by frame exactly as the desktop does.</summary>
public static class DesktopKeysExtensions
{
    public static GameHarness HoldTiltKeys(this GameHarness game, float seconds, bool left = false, bool right = false,
        bool up = false, bool down = false, bool space = false)
    {
        var keys = new KeyboardTilt();
        var frames = Math.Max(1, (int)MathF.Ceiling(seconds / game.FrameDelta - 1e-4f));
        for (var i = 0; i < frames; i++)
        {
            game.Tilt(keys.Update(game.FrameDelta, left, right, up, down, space));
            game.Step();
        }
        return game.Tilt(new System.Numerics.Vector3(0f, 0f, -1f));
    }
}
