using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Sevens.Engine.Desktop;

/// <summary>Feeds SDL's events into the host's input in the order they arrive: the left mouse
/// button or the first finger on a touch screen is the pointer; keys go through as they are pressed
/// and released; the arrow keys, a gamepad's left stick or d-pad tilt the device, Space or a face
/// button shakes it, and a gamepad's back button is Esc. A gamepad with an accelerometer tilts and
/// shakes by its motion while no key or stick does.</summary>
internal sealed unsafe class SdlInput : IDisposable
{
    private const float StickDeadZone = 0.45f;

    private readonly KeyboardTilt tilt = new();
    private readonly Dictionary<SDL_JoystickID, IntPtr> gamepads = new();
    private readonly HashSet<Key> keysDown = new();
    private SDL_FingerID? finger;
    private bool mouseDown;
    private Vector3? motion;

    /// <summary>Window points to logical screen points.</summary>
    public Func<Vector2, Vector2> ToLogical { get; set; } = p => p;

    /// <summary>Window size in points, for fingers (which SDL reports from 0 to 1 across the window).</summary>
    public Vector2 WindowPoints { get; set; }

    public int GamepadCount => gamepads.Count;

    /// <summary>Takes one event; returns the key it pressed (for the window's own keys), else <see cref="Key.None"/>.</summary>
    public Key Handle(in SDL_Event e, InputState input)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.which == SDL_TOUCH_MOUSEID || e.button.Button != SDLButton.SDL_BUTTON_LEFT || finger != null) break;
                mouseDown = e.button.down;
                input.SetPointer(ToLogical(new Vector2(e.button.x, e.button.y)), mouseDown);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which == SDL_TOUCH_MOUSEID || finger != null) break;
                input.SetPointer(ToLogical(new Vector2(e.motion.x, e.motion.y)), mouseDown);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                if (finger != null || mouseDown) break;
                finger = e.tfinger.fingerID;
                input.SetPointer(FingerAt(e.tfinger), true);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                if (finger == e.tfinger.fingerID) input.SetPointer(FingerAt(e.tfinger), true);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                if (finger != e.tfinger.fingerID) break;
                finger = null;
                input.SetPointer(FingerAt(e.tfinger), false);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
            {
                if (e.key.repeat) break;
                var key = KeyOf(e.key.key);
                if (key == Key.None) break;
                if (e.key.down) keysDown.Add(key);
                else keysDown.Remove(key);
                input.SetKey(key, e.key.down);
                return e.key.down ? key : Key.None;
            }
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                OpenGamepad(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                if (gamepads.Remove(e.gdevice.which, out var pad)) SDL_CloseGamepad((SDL_Gamepad*)pad);
                if (gamepads.Count == 0) motion = null;
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if ((SDL_GamepadButton)e.gbutton.button == SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK)
                {
                    input.SetKey(Key.Escape, e.gbutton.down || keysDown.Contains(Key.Escape));
                    return e.gbutton.down ? Key.Escape : Key.None;
                }
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_SENSOR_UPDATE:
                if ((SDL_SensorType)e.gsensor.sensor == SDL_SensorType.SDL_SENSOR_ACCEL)
                {
                    var sensor = e.gsensor;
                    var p = (float*)&sensor.data;
                    motion = FromGamepadAccelerometer(new Vector3(p[0], p[1], p[2]));
                }
                break;
        }
        return Key.None;
    }

    /// <summary>A gamepad accelerometer reading (m/s², x right, y out of the face, z towards the
    /// player; at rest it points away from the ground) as the game's device acceleration in g
    /// (lying face up is (0, 0, -1); tipping the far edge down is +y, as the Up arrow).</summary>
    public static Vector3 FromGamepadAccelerometer(Vector3 reading) =>
        new Vector3(-reading.X, reading.Z, -reading.Y) / SDL_STANDARD_GRAVITY;

    private Vector2 FingerAt(in SDL_TouchFingerEvent f) => ToLogical(new Vector2(f.x * WindowPoints.X, f.y * WindowPoints.Y));

    private void OpenGamepad(SDL_JoystickID id)
    {
        if (gamepads.ContainsKey(id)) return;
        var pad = SDL_OpenGamepad(id);
        if (pad == null) return;
        gamepads[id] = (IntPtr)pad;
        if (SDL_GamepadHasSensor(pad, SDL_SensorType.SDL_SENSOR_ACCEL)) SDL_SetGamepadSensorEnabled(pad, SDL_SensorType.SDL_SENSOR_ACCEL, true);
    }

    /// <summary>After a frame's events: the device acceleration from keys, sticks or motion.</summary>
    public void EndEvents(InputState input, float dt)
    {
        bool left = keysDown.Contains(Key.Left), right = keysDown.Contains(Key.Right);
        bool up = keysDown.Contains(Key.Up), down = keysDown.Contains(Key.Down);
        var shaking = keysDown.Contains(Key.Space);
        foreach (var p in gamepads.Values)
        {
            var pad = (SDL_Gamepad*)p;
            var x = SDL_GetGamepadAxis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX) / 32767f;
            var y = SDL_GetGamepadAxis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY) / 32767f;
            left |= x < -StickDeadZone || SDL_GetGamepadButton(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT);
            right |= x > StickDeadZone || SDL_GetGamepadButton(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT);
            up |= y < -StickDeadZone || SDL_GetGamepadButton(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP);
            down |= y > StickDeadZone || SDL_GetGamepadButton(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN);
            shaking |= SDL_GetGamepadButton(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH) || SDL_GetGamepadButton(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST)
                || SDL_GetGamepadButton(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST) || SDL_GetGamepadButton(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH);
        }
        var keyed = tilt.Update(dt, left, right, up, down, shaking);
        input.Acceleration = motion is { } m && !(left || right || up || down || shaking) && tilt.Tilt == Vector2.Zero ? m : keyed;
    }

    private static Key KeyOf(SDL_Keycode k)
    {
        if (k >= SDL_Keycode.SDLK_A && k <= SDL_Keycode.SDLK_Z) return Key.A + (int)(k - SDL_Keycode.SDLK_A);
        if (k >= SDL_Keycode.SDLK_0 && k <= SDL_Keycode.SDLK_9) return Key.Digit0 + (int)(k - SDL_Keycode.SDLK_0);
        if (k >= SDL_Keycode.SDLK_F1 && k <= SDL_Keycode.SDLK_F12) return Key.F1 + (int)(k - SDL_Keycode.SDLK_F1);
        return k switch
        {
            SDL_Keycode.SDLK_LEFT => Key.Left, SDL_Keycode.SDLK_RIGHT => Key.Right, SDL_Keycode.SDLK_UP => Key.Up, SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_SPACE => Key.Space, SDL_Keycode.SDLK_ESCAPE => Key.Escape, SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter, SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_TAB => Key.Tab, SDL_Keycode.SDLK_LSHIFT => Key.LeftShift, SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
            _ => Key.None,
        };
    }

    public void Dispose()
    {
        foreach (var p in gamepads.Values) SDL_CloseGamepad((SDL_Gamepad*)p);
        gamepads.Clear();
    }
}
