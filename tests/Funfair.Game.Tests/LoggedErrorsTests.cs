/*
 * Checks that disposing a GameFixture fails exactly when the log and the expectations differ. The
 * last row differs both ways: its error matches no expected fragment, and its expected error never
 * comes.
 */
using Funfair.Engine;
using Xunit.Sdk;

namespace Funfair.Game.Tests;

public class LoggedErrorsTests
{
    [Theory]
    [InlineData("ticket machine jammed", null, true)]
    [InlineData("ticket machine jammed", "machine jammed", false)]
    [InlineData(null, "machine jammed", true)]
    [InlineData("ticket machine jammed", "door stuck", true)]
    public void TheFixtureFailsOnAnErrorTheTestDidNotExpectAndOnAnExpectedOneThatNeverCame(string? logged, string? expected, bool fails)
    {
        bool wasToStandardError = Log.ToStandardError;
        Log.ToStandardError = false;
        try
        {
            var game = new GameFixture();
            if (expected != null) game.ExpectError(expected);
            game.Host.Step();
            if (logged != null) Log.Error(logged);

            // Dispose is where the verdict is thrown, so it is called by hand and its exception
            // caught, instead of a using statement.
            var failure = Record.Exception(game.Dispose);
            Assert.Equal(fails, failure is FailException);
        }
        finally { Log.ToStandardError = wasToStandardError; }
    }
}
