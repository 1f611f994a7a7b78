namespace Funfair.Engine.Input;

/// <summary>What a binding reads in one frame.</summary>
internal readonly struct BindingFrame
{
    public readonly InputSystem Input;
    public readonly MouseCapture Capture;
    /// <summary>Scaled frame time: turning stops while the game is paused.</summary>
    public readonly float DeltaTime;
    public readonly float UnscaledDeltaTime;

    public BindingFrame(InputSystem input, MouseCapture capture, float deltaTime, float unscaledDeltaTime)
    {
        Input = input;
        Capture = capture;
        DeltaTime = deltaTime;
        UnscaledDeltaTime = unscaledDeltaTime;
    }

    public bool AnyHeld(InputTrigger[] triggers)
    {
        foreach (var t in triggers) if (t.IsHeld(Input)) return true;
        return false;
    }

    /// <summary>A press of one of <paramref name="triggers"/> this frame; mouse presses over UI belong to the UI.</summary>
    public bool AnyWentDown(InputTrigger[] triggers)
    {
        foreach (var t in triggers)
            if (t.WentDown(Input) && !(t.IsMouse && Capture.IsPointerOverUI(0))) return true;
        return false;
    }

    /// <summary>Hides this frame's presses of the key triggers from everything that reads input after.</summary>
    public void SpendKeyPresses(InputTrigger[] triggers)
    {
        foreach (var t in triggers)
            if (t.IsKey && t.WentDown(Input)) t.SwallowKey(Input);
    }

    /// <summary>
    /// Held keys and pad input start a hold whenever the control is there; a mouse button only by a press
    /// outside the UI, since a press on the UI is the UI's.
    /// </summary>
    public bool AnyStartsHold(InputTrigger[] triggers)
    {
        foreach (var t in triggers)
        {
            if (t.IsMouse ? t.WentDown(Input) && !Capture.IsPointerOverUI(0) : t.IsHeld(Input)) return true;
        }
        return false;
    }
}
