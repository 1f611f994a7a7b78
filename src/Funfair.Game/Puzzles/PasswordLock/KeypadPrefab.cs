using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A wall keypad at <paramref name="position"/> (the wall's face, at floor level), its face toward local −Z
    /// where the player stands: a frame in <paramref name="frame"/>, a four-place display over a 3 × 4 grid of digit
    /// buttons (1 to 9, then 0 under the middle column). Each button types its digit into the keypad, whose
    /// code is <paramref name="code"/>; <paramref name="buttonReward"/> is the offer a digit press may make. The
    /// returned keypad is wired further by the map: its job (<see cref="LockPassword.m_missionAchieved"/>), its
    /// partner or scanner, the door it swings and its activation lists.
    /// </summary>
    public static LockPassword Keypad(Transform? parent, string name, Vector3 position, float yaw, string code, Color frame,
        MissionAchieved mission = MissionAchieved.NONE, string buttonReward = "", bool arrow = true)
    {
        var root = Blocks.Empty(parent, name, position, yaw);
        var t = root.Transform;
        // A third bigger than a real one, so its digits read from a step back in a dark corridor.
        t.LocalScale = new Vector3(1.35f);
        // The keypad itself is no target: the player aims at its buttons.
        root.Tag = PreConstsTag.TAG_UNTAGGED;
        var pad = root.AddComponent<LockPassword>();
        pad.m_missionAchieved = mission;
        pad.m_textCode = code;
        for (int i = 0; i < code.Length; i++) pad.m_lstNumberCode.Add(0);

        const float faceY = 1.3f;
        Blocks.Box(t, "Frame", new Vector3(0, faceY, 0.03f), new Vector3(0.44f, 0.66f, 0.06f), frame, solid: false);
        Blocks.Box(t, "Face", new Vector3(0, faceY, -0.005f), new Vector3(0.38f, 0.6f, 0.02f), new Color(0.12f, 0.12f, 0.14f), solid: false);
        Blocks.Box(t, "Screen", new Vector3(0, faceY + 0.22f, -0.018f), new Vector3(0.3f, 0.1f, 0.01f), new Color(0.02f, 0.05f, 0.03f), solid: false);
        var display = Blocks.Empty(t, "Display", new Vector3(0, faceY + 0.22f, -0.026f)).AddComponent<TextLabel3D>();
        display.Text = "----";
        display.FontSize = 0.07f;
        display.Color = Color.White;
        display.Alignment = TextAnchor.MiddleCenter;
        pad.m_textMeshCode = display;

        var keyFace = new Color(0.78f, 0.78f, 0.74f);
        for (int digit = 0; digit <= 9; digit++)
        {
            int slot = digit == 0 ? 10 : digit - 1;
            float x = (slot % 3 - 1) * 0.1f;
            float y = faceY + 0.09f - slot / 3 * 0.085f;
            var button = Usable<NumberPassword>(t, $"Button{digit}", new Vector3(x, y, -0.03f), new Vector3(0.085f, 0.07f, 0.04f),
                StatusItem.RELEASE, TypeItem.ITEMNOTNUMBER, hitCenter: Vector3.Zero, nameReward: buttonReward);
            button.idNumber = digit;
            button.m_lockPassword = pad;
            Blocks.Shape(button.Transform, "Cap", PrimitiveType.Box, Vector3.Zero, new Vector3(0.08f, 0.065f, 0.03f), keyFace, solid: false);
            var label = Blocks.Empty(button.Transform, "Digit", new Vector3(0, 0, -0.017f)).AddComponent<TextLabel3D>();
            label.Text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.FontSize = 0.05f;
            label.Color = new Color(0.08f, 0.08f, 0.1f);
            label.Alignment = TextAnchor.MiddleCenter;
            // The arrow that teaches the keypad stands over its first button, and any press takes it away.
            if (arrow && digit == 1) button.m_arrowTutorials = TutorialArrow(t, new Vector3(0, faceY + 0.55f, -0.05f));
            pad.m_lstObjNumberPass.Add(Ready(button).GameObject);
        }
        if (arrow)
        {
            var first = pad.m_lstObjNumberPass[1].GetComponent<NumberPassword>()!.m_arrowTutorials;
            foreach (var b in pad.m_lstObjNumberPass) b.GetComponent<NumberPassword>()!.m_arrowTutorials = first;
        }
        return pad;
    }
}
