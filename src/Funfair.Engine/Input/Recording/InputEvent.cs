/*
 * Carries one entry of a recorded frame line from InputRecordingFormat.ParseToken to the replay.
 * ReplayInputSource.Poll calls ApplyTo for each event of the due frame, in line order, on one
 * InputFrame it keeps between frames. Held keys, positions and sticks thus last until a later
 * event changes them, while Poll clears motion, wheel and presses first.
 */
using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>One change of input state in a recording, applied to the replay's running state.</summary>
internal readonly struct InputEvent
{
    public enum Kind : byte
    {
        KeyDown, KeyUp, MouseDown, MouseUp, PadDown, PadUp,
        MousePosition, MouseDelta, MouseWheel, Pointers, PadConnected,
        LeftStick, RightStick, LeftTrigger, RightTrigger,
        KeyPressed, MousePressed,
    }

    public readonly Kind What;
    /// <summary>
    /// Read according to What: a Key, MouseButton or GamepadButton number, or 0/1 for PadConnected.
    /// </summary>
    public readonly int Code;
    public readonly Vector2 Value;
    /// <summary>
    /// Null except for Pointers, where ParseToken supplies an array, empty for "p=".
    /// </summary>
    public readonly (int Id, Vector2 Position)[]? PointerList;

    public InputEvent(Kind what, int code = 0, Vector2 value = default, (int, Vector2)[]? pointers = null)
    {
        What = what;
        Code = code;
        Value = value;
        PointerList = pointers;
    }

    public void ApplyTo(InputFrame state)
    {
        switch (What)
        {
            case Kind.KeyDown: state.Keys.Add((Key)Code); break;
            case Kind.KeyUp: state.Keys.Remove((Key)Code); break;
            case Kind.MouseDown: state.SetHeld((MouseButton)Code, true); break;
            case Kind.MouseUp: state.SetHeld((MouseButton)Code, false); break;
            case Kind.PadDown: state.SetHeld((GamepadButton)Code, true); break;
            case Kind.PadUp: state.SetHeld((GamepadButton)Code, false); break;
            case Kind.MousePosition: state.MousePosition = Value; break;
            case Kind.MouseDelta: state.MouseDelta = Value; break;
            case Kind.MouseWheel: state.MouseWheel = Value; break;
            case Kind.Pointers:
                // The entry holds the full list, so it replaces the old one; an empty array lifts
                // every pointer.
                state.Pointers.Clear();
                state.Pointers.AddRange(PointerList!);
                break;
            case Kind.PadConnected: state.GamepadConnected = Code != 0; break;
            case Kind.LeftStick: state.LeftStick = Value; break;
            case Kind.RightStick: state.RightStick = Value; break;
            // A trigger's single number travels in X: "lt=0.5" arrives as (0.5, 0).
            case Kind.LeftTrigger: state.LeftTrigger = Value.X; break;
            case Kind.RightTrigger: state.RightTrigger = Value.X; break;
            // Leaves Keys alone, so a tap inside one frame never shows as held.
            case Kind.KeyPressed: state.KeysPressed.Add((Key)Code); break;
            case Kind.MousePressed: state.SetPressed((MouseButton)Code, true); break;
        }
    }
}
