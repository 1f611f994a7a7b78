using System.Globalization;
using System.Numerics;
using System.Text;

namespace Funfair.Engine.Input;

/// <summary>
/// The text format of input recordings, in one place for the writer and the reader:
/// <code>
/// funfair-input 1
/// seed 12345
/// frame-time 0.016666668
/// screen 1280 720
/// 0 m=640,360 k+W
/// 42 k-W p=0:10,20;3:500,80 d=4,-2
/// end 600
/// </code>
/// A frame line lists what changed on that frame (0 is the first): keys (k+/k-), mouse buttons (b+/b-), pad
/// buttons (g+/g-), the mouse position (m), this frame's mouse motion (d) and wheel (w), the full pointer list
/// when it changed (p), the pad's connection (pad), sticks (ls, rs) and triggers (lt, rt). A key or mouse
/// button that went down since the previous frame without that showing as k+ or b+ is listed as pressed (k*,
/// b*): a tap that went down and up again inside one frame, or a release and a new press while held. The closing line gives the number of frames, so a file cut short is
/// told from a quiet ending.
/// </summary>
internal static class InputRecordingFormat
{
    public const string Magic = "funfair-input";

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();
    static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    static readonly Dictionary<string, Key> KeyNames = Keys.ToDictionary(k => k.ToString());
    static readonly Dictionary<string, MouseButton> MouseNames = MouseButtons.ToDictionary(b => b.ToString());
    static readonly Dictionary<string, GamepadButton> PadNames = PadButtons.ToDictionary(b => b.ToString());

    // ---- writing ----

    /// <summary>Appends to <paramref name="line"/> every change from <paramref name="before"/> to <paramref name="now"/>.</summary>
    public static void WriteChanges(StringBuilder line, InputFrame before, InputFrame now)
    {
        foreach (var k in Keys)
            if (now.Keys.Contains(k) != before.Keys.Contains(k)) Token(line, now.Keys.Contains(k) ? "k+" : "k-").Append(k);
        foreach (var k in Keys)
            if (now.KeysPressed.Contains(k) && !(now.Keys.Contains(k) && !before.Keys.Contains(k))) Token(line, "k*").Append(k);
        foreach (var b in MouseButtons)
            if (now.IsHeld(b) != before.IsHeld(b)) Token(line, now.IsHeld(b) ? "b+" : "b-").Append(b);
        foreach (var b in MouseButtons)
            if (now.WasPressed(b) && !(now.IsHeld(b) && !before.IsHeld(b))) Token(line, "b*").Append(b);
        if (now.MousePosition != before.MousePosition) Vector(Token(line, "m="), now.MousePosition);
        if (now.MouseDelta != Vector2.Zero) Vector(Token(line, "d="), now.MouseDelta);
        if (now.MouseWheel != Vector2.Zero) Vector(Token(line, "w="), now.MouseWheel);
        if (!SamePointers(before, now)) WritePointers(Token(line, "p="), now);

        if (now.GamepadConnected != before.GamepadConnected) Token(line, now.GamepadConnected ? "pad=1" : "pad=0");
        foreach (var b in PadButtons)
            if (now.IsHeld(b) != before.IsHeld(b)) Token(line, now.IsHeld(b) ? "g+" : "g-").Append(b);
        if (now.LeftStick != before.LeftStick) Vector(Token(line, "ls="), now.LeftStick);
        if (now.RightStick != before.RightStick) Vector(Token(line, "rs="), now.RightStick);
        if (now.LeftTrigger != before.LeftTrigger) Token(line, "lt=").Append(now.LeftTrigger.ToString(Inv));
        if (now.RightTrigger != before.RightTrigger) Token(line, "rt=").Append(now.RightTrigger.ToString(Inv));
    }

    static StringBuilder Token(StringBuilder line, string start) => line.Append(' ').Append(start);

    static void Vector(StringBuilder line, Vector2 v) => line.Append(v.X.ToString(Inv)).Append(',').Append(v.Y.ToString(Inv));

    static void WritePointers(StringBuilder line, InputFrame now)
    {
        for (int i = 0; i < now.Pointers.Count; i++)
        {
            if (i > 0) line.Append(';');
            line.Append(now.Pointers[i].Id.ToString(Inv)).Append(':');
            Vector(line, now.Pointers[i].Position);
        }
    }

    static bool SamePointers(InputFrame a, InputFrame b)
    {
        if (a.Pointers.Count != b.Pointers.Count) return false;
        for (int i = 0; i < a.Pointers.Count; i++) if (a.Pointers[i] != b.Pointers[i]) return false;
        return true;
    }

    // ---- reading ----

    /// <summary>Longest line a reader accepts; a frame with every key and ten pointers changing is far shorter.</summary>
    public const int MaxLineLength = 64 * 1024;

    /// <summary>A touch screen reports at most about ten fingers; a frame holding more is not a real recording.</summary>
    public const int MaxPointers = 10;

    /// <summary>The next line without its ending, or null at the end; a line past <see cref="MaxLineLength"/> throws.</summary>
    public static string? ReadLine(TextReader reader)
    {
        var line = new StringBuilder();
        while (true)
        {
            int c = reader.Read();
            if (c < 0) return line.Length == 0 ? null : line.ToString();
            if (c == '\n') return line.ToString();
            if (c == '\r')
            {
                if (reader.Peek() == '\n') reader.Read();
                return line.ToString();
            }
            if (line.Length == MaxLineLength) throw new FormatException($"a line longer than {MaxLineLength} characters");
            line.Append((char)c);
        }
    }

    /// <summary>One entry of a frame line; throws <see cref="FormatException"/> with the reason when it is not one.</summary>
    public static InputEvent ParseToken(string token)
    {
        if (token.StartsWith("k+")) return new(InputEvent.Kind.KeyDown, (int)Name(KeyNames, token[2..], "key"));
        if (token.StartsWith("k-")) return new(InputEvent.Kind.KeyUp, (int)Name(KeyNames, token[2..], "key"));
        if (token.StartsWith("k*")) return new(InputEvent.Kind.KeyPressed, (int)Name(KeyNames, token[2..], "key"));
        if (token.StartsWith("b*")) return new(InputEvent.Kind.MousePressed, (int)Name(MouseNames, token[2..], "mouse button"));
        if (token.StartsWith("b+")) return new(InputEvent.Kind.MouseDown, (int)Name(MouseNames, token[2..], "mouse button"));
        if (token.StartsWith("b-")) return new(InputEvent.Kind.MouseUp, (int)Name(MouseNames, token[2..], "mouse button"));
        if (token.StartsWith("g+")) return new(InputEvent.Kind.PadDown, (int)Name(PadNames, token[2..], "pad button"));
        if (token.StartsWith("g-")) return new(InputEvent.Kind.PadUp, (int)Name(PadNames, token[2..], "pad button"));

        int eq = token.IndexOf('=');
        if (eq < 0) throw new FormatException($"unknown entry '{token}'");
        string value = token[(eq + 1)..];
        return token[..eq] switch
        {
            "m" => new(InputEvent.Kind.MousePosition, value: ParseVector(value)),
            "d" => new(InputEvent.Kind.MouseDelta, value: ParseVector(value)),
            "w" => new(InputEvent.Kind.MouseWheel, value: ParseVector(value)),
            "p" => new(InputEvent.Kind.Pointers, pointers: ParsePointers(value)),
            "pad" => new(InputEvent.Kind.PadConnected, value switch
            {
                "1" => 1,
                "0" => 0,
                _ => throw new FormatException($"pad connection must be 0 or 1, not '{value}'"),
            }),
            "ls" => new(InputEvent.Kind.LeftStick, value: ParseVector(value)),
            "rs" => new(InputEvent.Kind.RightStick, value: ParseVector(value)),
            "lt" => new(InputEvent.Kind.LeftTrigger, value: new Vector2(ParseFloat(value), 0f)),
            "rt" => new(InputEvent.Kind.RightTrigger, value: new Vector2(ParseFloat(value), 0f)),
            _ => throw new FormatException($"unknown entry '{token}'"),
        };
    }

    static T Name<T>(Dictionary<string, T> names, string name, string what) =>
        names.TryGetValue(name, out var v) ? v : throw new FormatException($"unknown {what} '{name}'");

    public static float ParseFloat(string s) =>
        float.TryParse(s, NumberStyles.Float, Inv, out var v) && float.IsFinite(v)
            ? v
            : throw new FormatException($"'{s}' is not a number");

    public static int ParseInt(string s) =>
        int.TryParse(s, NumberStyles.Integer, Inv, out var v) ? v : throw new FormatException($"'{s}' is not a whole number");

    static Vector2 ParseVector(string s)
    {
        int comma = s.IndexOf(',');
        if (comma < 0) throw new FormatException($"'{s}' is not a pair x,y");
        return new Vector2(ParseFloat(s[..comma]), ParseFloat(s[(comma + 1)..]));
    }

    static (int, Vector2)[] ParsePointers(string s)
    {
        if (s.Length == 0) return Array.Empty<(int, Vector2)>();
        var parts = s.Split(';');
        if (parts.Length > MaxPointers)
            throw new FormatException($"{parts.Length} pointers held on one frame; a recording may hold at most {MaxPointers}");
        var list = new (int, Vector2)[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            int colon = parts[i].IndexOf(':');
            if (colon < 0) throw new FormatException($"pointer '{parts[i]}' is not id:x,y");
            list[i] = (ParseInt(parts[i][..colon]), ParseVector(parts[i][(colon + 1)..]));
        }
        return list;
    }
}
