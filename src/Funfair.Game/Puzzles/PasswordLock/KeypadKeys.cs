using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Player;
using Funfair.Game.Scenes;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The desktop's way to type on a keypad: while the crosshair is on one of its buttons, the number keys (the main
/// row and the numeric keypad) press that keypad's digits, each as using its button would. A key cap on the
/// action button says so while a keypad is aimed at.
/// </summary>
public class KeypadKeys : Behaviour
{
    public SelectionRaycast? m_selection;
    public GameObject? m_keyCap;

    /// <summary>Binds the twenty keys to the action button (so they act only while it is up) and adds its cap.</summary>
    public static void Bind(DesktopBindings bindings, Button action, SelectionRaycast selection, Color capFace)
    {
        var keys = action.GameObject.AddComponent<KeypadKeys>();
        keys.m_selection = selection;
        for (int digit = 0; digit <= 9; digit++)
        {
            int d = digit;
            bindings.Press(action, new InputTrigger[] { Key.Digit0 + d, Key.Keypad0 + d }, () => keys.Type(d));
        }
        var cap = Ui.Image(action.Transform, "KeypadCap", Ui.Left, new Vector2(-70, 0), new Vector2(110, 48), capFace, SpriteBuilder.Get("panel"));
        cap.RaycastTarget = false;
        Ui.PlainLabel(cap.Transform, "Keys", "0-9", Ui.Center, Vector2.Zero, new Vector2(110, 48), 32, Ui.Gold);
        cap.GameObject.SetActive(false);
        keys.m_keyCap = cap.GameObject;
    }

    /// <summary>The keypad under the crosshair, if it is one of its buttons.</summary>
    LockPassword? Aimed() => m_selection?._selection?.GameObject.GetComponent<NumberPassword>()?.m_lockPassword;

    protected override void Update()
    {
        bool shown = Aimed() != null;
        if (m_keyCap != null && m_keyCap.ActiveSelf != shown) m_keyCap.SetActive(shown);
    }

    void Type(int digit)
    {
        var pad = Aimed();
        if (pad == null) return;
        foreach (var obj in pad.m_lstObjNumberPass)
        {
            var button = obj.GetComponent<NumberPassword>();
            if (button == null || button.idNumber != digit) continue;
            // A keypad that is checking or solved has its buttons "Untagged", and takes no key either.
            if (obj.CompareTag(PreConstsTag.TAG_ITEMS)) button.Use();
            return;
        }
    }
}
