using Funfair.Engine;

namespace Funfair.Game.Tests;

/// <summary>
/// Watches the engine log while a game runs and fails the test on any error it did not say it expects: a fault
/// the game logs and gets past (a sequence, a delayed call, a listener) would otherwise leave the test green.
/// </summary>
public sealed class LoggedErrors
{
    readonly object gate = new();
    readonly List<string> unexpected = new();
    readonly List<(string Fragment, bool Seen)> expected = new();

    public LoggedErrors() => Log.Written += OnWritten;

    /// <summary>Errors whose message contains <paramref name="fragment"/> are part of the test; one must be logged.</summary>
    public void Expect(string fragment)
    {
        lock (gate) expected.Add((fragment, false));
    }

    void OnWritten(LogLevel level, string message)
    {
        if (level != LogLevel.Error) return;
        lock (gate)
        {
            int i = expected.FindIndex(e => message.Contains(e.Fragment, StringComparison.Ordinal));
            if (i >= 0) expected[i] = (expected[i].Fragment, true);
            else unexpected.Add(message);
        }
    }

    /// <summary>Stops watching and fails the test with what was logged that it did not expect, or expected and did not see.</summary>
    public void Finish()
    {
        Log.Written -= OnWritten;
        lock (gate)
        {
            var faults = new List<string>();
            foreach (var m in unexpected) faults.Add("logged: " + m);
            foreach (var e in expected) if (!e.Seen) faults.Add($"expected an error containing \"{e.Fragment}\", none was logged");
            if (faults.Count > 0) Assert.Fail("The game's log had errors this test does not expect:\n" + string.Join("\n", faults));
        }
    }
}
