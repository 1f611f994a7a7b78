/*
 * Reads the command line in one pass from left to right, filling a single options object and
 * stopping at the first argument it cannot accept. Each argument is split into a name and an
 * optional value, checked against two lists of known names, then stored by a switch. Rules that
 * involve several options are tested only after the loop, so the order of the arguments does not
 * matter to them. A failure sets a one-line message and returns null, so the caller gets either a
 * filled object or an error, never both.
 */
using System.Globalization;
using Funfair.Engine.Rendering;

namespace Funfair;

/// <summary>What the game was started with. <see cref="Parse"/> turns the command line into one, or into an error.</summary>
sealed class CommandLineOptions
{
    /// <summary>
    /// The usage text spells out 1280x720 by hand, so a change here has to be made there too.
    /// </summary>
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>
    /// The setters are private and only the parser uses them, so the values stay fixed once it has
    /// returned.
    /// </summary>
    public bool Help { get; private set; }
    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>Frames to run before exiting; null runs until the window closes (or forever, headless).</summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;
    public bool Fullscreen { get; private set; }
    public bool NoAds { get; private set; }
    /// <summary>Every ad load fails, to watch the game's retries.</summary>
    public bool AdsFailLoads { get; private set; }
    public bool Dev { get; private set; }
    /// <summary>Audit every map headless instead of playing (see <c>--audit-maps</c>).</summary>
    public bool AuditMaps { get; private set; }
    public string? Record { get; private set; }
    public string? Replay { get; private set; }
    /// <summary>The scene to start in instead of the game's first scene (demo and tool scenes).</summary>
    public string? Scene { get; private set; }

    public const string Usage =
        """
        usage: Funfair [options]
          --help               show this help and exit
          --data-dir DIR       keep preferences, the log and other data in DIR
                               (default: $XDG_DATA_HOME/funfair, else ~/.local/share/funfair)
          --headless           run without a window, at a fixed 1/60 s per frame
          --frames N           run N frames, then exit
          --screenshot FILE    write the last frame as a PNG (needs a window; the last of --frames N,
                               or the frame when the window closes)
          --size WxH           window size in pixels (default 1280x720)
          --fullscreen         start in full screen
          --no-ads             show no ads
          --ads-fail-loads     make every ad load fail (to watch the retries)
          --dev                development aids (level keys, keyboard-walking toggle, F3 position line)
          --record FILE        write every input event to FILE
          --replay FILE        play the input events of FILE back at a fixed frame time
          --scene NAME         start in the registered scene NAME (for example DemoPanel); a map
                               (Map1 .. Map4) needs --dev and opens the game with that map loaded
          --audit-maps         open every map of the game headless in turn, check its wiring and cameras,
                               and exit with 1 if anything is wrong (each problem is logged as an error)
        """;

    /// <summary>
    /// A name must be in one of these two lists and also have a case in the switch of the parser:
    /// without the list entry it is refused as unknown, without the case it is accepted and does
    /// nothing.
    /// </summary>
    static readonly string[] Flags = ["--help", "-h", "--headless", "--fullscreen", "--no-ads", "--ads-fail-loads", "--dev", "--audit-maps"];
    static readonly string[] Valued = ["--data-dir", "--frames", "--screenshot", "--size", "--record", "--replay", "--scene"];

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> is one line naming the culprit.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new CommandLineOptions();
        for (int i = 0; i < args.Count; i++)
        {
            // A repeated option is no error: the later value replaces the earlier one, though the
            // earlier one must still be valid.
            string arg = args[i];
            // Both "--size 800x600" and "--size=800x600" are accepted.
            int eq = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
            // The name needs at least one character after the dashes. "--size=800x600" has its
            // first '=' at 6 and splits into "--size" and "800x600"; "--=5" has it at 2, stays
            // whole and is refused as unknown.
            string name = eq > 2 ? arg[..eq] : arg;
            string? value = eq > 2 ? arg[(eq + 1)..] : null;

            if (Valued.Contains(name))
            {
                // The next argument is taken only if it does not start with "--", so "--data-dir
                // --dev" reports a missing value instead of swallowing the flag. A value that does
                // start that way can be given with '='. An empty "--size=" is not null, so it
                // takes nothing from the next argument and fails below.
                if (value == null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    value = args[++i];
                if (string.IsNullOrEmpty(value)) return Fail($"option {name} needs a value", out error);
            }
            else if (Flags.Contains(name))
            {
                // Even "--dev=" is refused, because the text after '=' is then empty but not null.
                if (value != null) return Fail($"option {name} takes no value", out error);
            }
            else return Fail(arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument \"{arg}\"", out error);

            switch (name)
            {
                case "--help" or "-h": o.Help = true; break;
                case "--headless": o.Headless = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--no-ads": o.NoAds = true; break;
                case "--ads-fail-loads": o.AdsFailLoads = true; break;
                case "--dev": o.Dev = true; break;
                case "--audit-maps": o.AuditMaps = true; break;
                case "--data-dir":
                    // A blank name would quietly mean the default folder, the one thing the option is there to avoid.
                    if (string.IsNullOrWhiteSpace(value)) return Fail("option --data-dir needs a folder name, not a blank one", out error);
                    o.DataDir = value;
                    break;
                case "--screenshot": o.Screenshot = value; break;
                case "--record": o.Record = value; break;
                case "--replay": o.Replay = value; break;
                case "--scene": o.Scene = value; break;
                case "--frames":
                    // Without number styles only digits pass: "-5", "+5" and "1,000" fail, and so
                    // does a number too large for an int.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                        return Fail($"option --frames needs a whole number of at least 1, not \"{value}\"", out error);
                    o.Frames = n;
                    break;
                case "--size":
                    if (!TryParseSize(value!, out int w, out int h))
                        return Fail($"option --size needs WIDTHxHEIGHT between {WindowOptions.MinSide} and {WindowOptions.MaxSide}, like 1280x720, not \"{value}\"", out error);
                    (o.Width, o.Height) = (w, h);
                    break;
            }
        }
        error = null;
        // Help skips the checks on combinations, but an unknown option or bad value beside it has
        // already failed in the loop.
        if (o.Help) return o;
        if (o.Record != null && o.Replay != null) return Fail("options --record and --replay cannot be used together", out error);
        if (o.AuditMaps && (o.Scene != null || o.Record != null || o.Replay != null || o.Screenshot != null))
            return Fail("option --audit-maps opens the maps itself and cannot be used with --scene, --record, --replay or --screenshot", out error);
        if (o.Screenshot != null && o.Headless) return Fail("option --screenshot needs a window and cannot be used with --headless", out error);
        return o;
    }

    /// <summary>
    /// Returns null as the result type of the parser, so a call site can report and leave in one
    /// statement.
    /// </summary>
    static CommandLineOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }

    static bool TryParseSize(string text, out int width, out int height)
    {
        // Both need a value up front, since the chain below can stop before either is parsed.
        width = height = 0;
        // Splits at the first x: "1280x720" gives 4, hence "1280" and "720". "x720" gives 0 and is
        // refused, and "800x600x2" fails because "600x2" is not a number. After a false result the
        // two sizes may hold partial values and must not be used.
        int x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= WindowOptions.MinSide and <= WindowOptions.MaxSide
            && height is >= WindowOptions.MinSide and <= WindowOptions.MaxSide;
    }
}
