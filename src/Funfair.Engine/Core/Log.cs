namespace Funfair.Engine;

/// <summary>Severity of an engine log line.</summary>
public enum LogLevel
{
    /// <summary>Information: what happened.</summary>
    Info,
    /// <summary>Something went wrong and the game got past it.</summary>
    Warning,
    /// <summary>A fault the game should not have.</summary>
    Error,
}

/// <summary>
/// The engine log: every line goes to standard error and, once a data folder is known, to
/// <c>funfair.log</c> in it. Tests subscribe to <see cref="Written"/> to read what was logged.
/// </summary>
public static class Log
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string FileName = "funfair.log";

    static readonly object Gate = new();
    static StreamWriter? file;
    static string? filePath;

    /// <summary>Raised for every line, after it was written.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false, nothing goes to standard error (tests keep their output quiet).</summary>
    public static bool ToStandardError { get; set; } = true;

    /// <summary>Lowest level that is written anywhere.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Logs a line of information.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);
    /// <summary>Logs a warning: something went wrong and the game got past it.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    /// <summary>Logs an error: a fault the game should not have.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Starts copying the log into <c>funfair.log</c> inside <paramref name="folder"/>.</summary>
    public static void OpenFile(string folder)
    {
        string? failure = null;
        lock (Gate)
        {
            DisposeQuietly(file);
            file = null;
            try
            {
                Directory.CreateDirectory(folder);
                filePath = Path.Combine(folder, FileName);
                file = new StreamWriter(Storage.DataFile.OpenWrite(filePath, FileMode.Create)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e is Storage.DataFileException ? e.Message : $"cannot open the log file in {folder}: {e.Message}";
            }
        }
        // Outside the gate: the warning is an ordinary line, on standard error and to whoever listens.
        if (failure != null) Warning($"{failure}; logging to standard error only");
    }

    /// <summary>Stops writing the log file.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            DisposeQuietly(file);
            file = null;
        }
    }

    /// <summary>
    /// Writes a line at <paramref name="level"/> to standard error, the log file and <see cref="Written"/>. Control
    /// characters other than line breaks and tabs are written as escapes (<see cref="Escape"/>): a value read from a
    /// file that carries a terminal's escape sequence must not recolour, move or retitle the player's terminal.
    /// </summary>
    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        message = Escape(message, keepLineBreaks: true);
        string line = level switch
        {
            LogLevel.Warning => "[warning] " + message,
            LogLevel.Error => "[error] " + message,
            _ => "[info] " + message,
        };
        lock (Gate)
        {
            if (ToStandardError) TryWriteStandardError(line);
            TryWriteFile(line);
        }
        Written?.Invoke(level, message);
    }

    /// <summary>
    /// <paramref name="text"/> with every control character written as <c>\xNN</c> (line breaks as <c>\n</c> and
    /// <c>\r</c>, unless <paramref name="keepLineBreaks"/> keeps line feeds and tabs as they are). Text from a file
    /// goes into a message through this, so that it can neither send escape sequences nor start a line that looks
    /// like one of the game's own.
    /// </summary>
    public static string Escape(string text, bool keepLineBreaks = false)
    {
        int first = 0;
        while (first < text.Length && !NeedsEscape(text[first], keepLineBreaks)) first++;
        if (first == text.Length) return text;
        var escaped = new System.Text.StringBuilder(text.Length + 16).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c, keepLineBreaks)) escaped.Append(c);
            else if (c == '\n') escaped.Append("\\n");
            else if (c == '\r') escaped.Append("\\r");
            else if (c == '\t') escaped.Append("\\t");
            else escaped.Append("\\x").Append(((int)c).ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return escaped.ToString();
    }

    // The C0 controls, DEL and the C1 controls (a lone 0x9B starts an escape sequence on some terminals).
    static bool NeedsEscape(char c, bool keepLineBreaks) =>
        (c < 0x20 || c is >= '\x7F' and <= '\x9F') && !(keepLineBreaks && c is '\n' or '\t');

    /// <summary>
    /// Logging never throws: a full disk or a vanished folder must not turn a warning into a crash. The first
    /// failure is reported once on standard error and the file is left alone for the rest of the run.
    /// </summary>
    static void TryWriteFile(string line)
    {
        if (file == null) return;
        try { file.WriteLine(line); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            var broken = file;
            file = null;
            TryWriteStandardError($"[warning] the log file {filePath} cannot be written any more ({e.Message}); logging to standard error only");
            DisposeQuietly(broken);
        }
    }

    static void DisposeQuietly(StreamWriter? writer)
    {
        try { writer?.Dispose(); }
        catch (IOException) { } // flushing what is left fails the same way the write did; nothing more to tell
    }

    static void TryWriteStandardError(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (IOException) { } // a closed or full standard error has nowhere left to report to
    }
}
