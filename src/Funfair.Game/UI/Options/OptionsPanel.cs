using System.Globalization;
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Localization;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Options;
using Funfair.Game.Scenes;

namespace Funfair.Game.UI.Options;

/// <summary>
/// The options panel over the settings popup, the home settings panel or the pause popup. Mouse, keys and pad
/// all work it: up and down move between rows (or tabs), left and right change a row, Enter acts, Escape goes
/// back. Rebinding waits for the next key, which Escape cancels; a key taken from another action is said.
/// </summary>
public class OptionsPanel : Behaviour
{
    public readonly List<OptionsSection> sections = new();
    public Button back = null!;
    /// <summary>The mark behind the focused row or tab.</summary>
    public RectTransform focusMark = null!;
    public GameObject captureOverlay = null!;
    public Text captureText = null!;
    public Button captureCancel = null!;
    /// <summary>The message of the wait; a click outside it is a mouse button to bind.</summary>
    public RectTransform? captureBox;
    /// <summary>Under the controls: what the last rebind swapped.</summary>
    public Text status = null!;

    public int current;
    /// <summary>-1 while the tabs have the focus, else the row of the current section.</summary>
    public int focusRow = -1;

    BoundAction? capturing;
    bool capturePad, captureArmed;

    public bool IsCapturing => capturing != null;

    /// <summary>Opens over whatever is showing; everything shows its saved value.</summary>
    public void Open()
    {
        AudioManager.ins.Click();
        GameObject.SetActive(true);
        GameObject.Transform.SetAsLastSibling();
        status.Value = "";
        ShowSection(current);
    }

    public void Close()
    {
        AudioManager.ins.Click();
        EndCapture();
        GameObject.SetActive(false);
    }

    protected override void OnDisable() => EndCapture();

    public void ShowSection(int index)
    {
        current = Math.Clamp(index, 0, sections.Count - 1);
        for (int i = 0; i < sections.Count; i++)
        {
            var s = sections[i];
            s.content.SetActive(i == current);
            s.tabImage.Color = i == current ? Color.White : new Color(0.5f, 0.5f, 0.6f);
        }
        var section = sections[current];
        foreach (var row in section.rows) row.Refresh();
        section.refresh?.Invoke();
        if (focusRow >= section.rows.Count) focusRow = section.rows.Count - 1;
        PlaceFocus();
    }

    public void ClickTab(int index)
    {
        AudioManager.ins.Click();
        focusRow = -1;
        ShowSection(index);
    }

    /// <summary>Up (-1) or down (+1).</summary>
    public void Move(int step)
    {
        if (IsCapturing) return;
        var rows = sections[current].rows;
        if (focusRow < 0)
        {
            ShowSection((current + step + sections.Count) % sections.Count);
            return;
        }
        // Up from the first row goes back to the tabs.
        focusRow = focusRow == 0 && step < 0 ? -1 : Math.Clamp(focusRow + step, 0, rows.Count - 1);
        PlaceFocus();
    }

    /// <summary>Left (-1) or right (+1).</summary>
    public void Side(int step)
    {
        if (IsCapturing) return;
        var rows = sections[current].rows;
        if (focusRow < 0)
        {
            if (step > 0 && rows.Count > 0) focusRow = 0;
        }
        else if (!rows[focusRow].Adjust(step) && step < 0) focusRow = -1;
        sections[current].refresh?.Invoke();
        PlaceFocus();
    }

    public void Enter()
    {
        if (IsCapturing) return;
        var rows = sections[current].rows;
        if (focusRow < 0)
        {
            if (rows.Count > 0) focusRow = 0;
            PlaceFocus();
            return;
        }
        rows[focusRow].Activate();
        sections[current].refresh?.Invoke();
        PlaceFocus();
    }

    /// <summary>The next or the previous tab, wherever the focus is (Tab, the shoulder buttons).</summary>
    public void NextSection(int step)
    {
        if (IsCapturing) return;
        focusRow = -1;
        ShowSection((current + step + sections.Count) % sections.Count);
    }

    void PlaceFocus()
    {
        var target = focusRow < 0 ? sections[current].tab.RectTransform : sections[current].rows[focusRow].FocusRect;
        focusMark.SetParent(target, false);
        focusMark.SetAsFirstSibling();
        focusMark.AnchorMin = Vector2.Zero;
        focusMark.AnchorMax = Vector2.One;
        focusMark.OffsetMin = new Vector2(-10, -6);
        focusMark.OffsetMax = new Vector2(10, 6);
    }

    /// <summary>Waits for the next key (or pad button) for <paramref name="action"/>.</summary>
    public void StartCapture(BoundAction action, bool pad)
    {
        AudioManager.ins.Click();
        capturing = action;
        capturePad = pad;
        captureArmed = false;
        captureText.Value = string.Format(CultureInfo.InvariantCulture, Localizer.Get(pad ? "OPT_PRESS_PAD" : "OPT_PRESS_KEY"), ActionName(action));
        captureOverlay.SetActive(true);
        // Escape belongs to the wait now: the panel's back button sits out until it ends.
        back.Interactable = false;
    }

    public void CancelCapture()
    {
        AudioManager.ins.Click();
        EndCapture();
    }

    void EndCapture()
    {
        capturing = null;
        if (captureOverlay != null) captureOverlay.SetActive(false);
        if (back != null) back.Interactable = true;
    }

    protected override void Update()
    {
        if (capturing is not { } action) return;
        // The press that started the wait (Enter, A, a click) is not the key wanted.
        if (!captureArmed) { captureArmed = true; return; }
        var input = Runtime.Current.GetSystem<InputSystem>();
        if (capturePad && input.WentDown(GamepadButton.Back)) { CancelCapture(); return; }
        if (!TriggerCapture.TryPressed(input, capturePad, out var pressed)) return;
        // A click on the message or its cancel button is theirs, not a mouse button to bind.
        if (pressed.IsMouse && captureBox != null && captureBox.GetScreenRect().Contains(input.MousePosition)) return;
        var slot = capturePad ? KeyMap.PadSlot : KeyMap.MainSlot;
        var old = KeyMap.Get(action, slot);
        var swapped = KeyMap.Bind(action, slot, pressed);
        status.Value = swapped is { } other
            ? string.Format(CultureInfo.InvariantCulture, Localizer.Get("OPT_SWAPPED"), KeyNames.Short(pressed), ActionName(other),
                old.IsNone ? Localizer.Get("OPT_NONE") : KeyNames.Short(old))
            : "";
        AudioManager.ins.Click();
        EndCapture();
        foreach (var row in sections[current].rows) row.Refresh();
    }

    public static string ActionName(BoundAction action) => Localizer.Get("ACT_" + action.ToString().ToUpperInvariant());
}
