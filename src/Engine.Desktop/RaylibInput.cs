using Raylib_cs;
using Sevens.Engine;

namespace Sevens.Engine.Desktop;

/// <summary>Feeds the mouse (as the pointer and one touch) and the keyboard into the host's input.</summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey raylib, Key key)[] Keys = BuildKeys();

    private static (KeyboardKey, Key)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, Key)>();
        for (var i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (var i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        list.AddRange([
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
        ]);
        return list.ToArray();
    }

    // Arrow keys tilt the device and holding Space shakes it, as the hints tell the player.
    private readonly KeyboardTilt tilt = new();

    public void Poll(InputState input, Letterbox box)
    {
        var mouse = box.ToLogical(Raylib.GetMousePosition());
        // Quick clicks that fall between two frames still arrive as a press and a release.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.SetPointer(mouse, true);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.SetPointer(mouse, false);
        input.SetPointer(mouse, Raylib.IsMouseButtonDown(MouseButton.Left));
        foreach (var (raylib, key) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib)) input.SetKey(key, true);
            if (Raylib.IsKeyReleased(raylib)) input.SetKey(key, false);
            input.SetKey(key, Raylib.IsKeyDown(raylib));
        }
        input.Acceleration = tilt.Update(Raylib.GetFrameTime(),
            Raylib.IsKeyDown(KeyboardKey.Left), Raylib.IsKeyDown(KeyboardKey.Right),
            Raylib.IsKeyDown(KeyboardKey.Up), Raylib.IsKeyDown(KeyboardKey.Down),
            Raylib.IsKeyDown(KeyboardKey.Space));
    }

    public static bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key);
}
