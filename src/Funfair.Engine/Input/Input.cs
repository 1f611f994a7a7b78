using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// This frame's input: pointers (touches; the mouse is pointer 0) and keys. Pointer lists include pointers that
/// went up this frame (with <see cref="Pointer.Up"/> set) so that releases are never missed.
/// </summary>
public static class Input
{
    static InputSystem S => Runtime.Current.GetSystem<InputSystem>();

    public static int PointerCount => S.Pointers.Count;
    public static Pointer GetPointer(int index) => S.Pointers[index];

    /// <summary>The pointer with <paramref name="id"/> this frame, if it is held or went up.</summary>
    public static bool TryGetPointer(int id, out Pointer pointer)
    {
        foreach (var p in S.Pointers)
            if (p.Id == id) { pointer = p; return true; }
        pointer = default;
        return false;
    }

    public static Vector2 MousePosition => S.MousePosition;
    public static Vector2 MouseDelta => S.MouseDelta;

    public static bool GetKey(Key key) => S.IsHeld(key);
    public static bool GetKeyDown(Key key) => S.WentDown(key);
    public static bool GetKeyUp(Key key) => S.WentUp(key);
}
