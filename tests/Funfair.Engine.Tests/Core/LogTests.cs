using Funfair.Engine.Tests.Storage;

namespace Funfair.Engine.Tests.Core;

public class LogTests
{
    [Theory]
    [InlineData("plain text, Tiếng Việt", "plain text, Tiếng Việt")]
    [InlineData("\u001b[31mred\u001b[0m", "\\x1B[31mred\\x1B[0m")]  // a terminal's colour sequence
    [InlineData("\u009b2J", "\\x9B2J")]                               // the one-character sequence start
    [InlineData("a\rb\u0007c\u007f", "a\\rb\\x07c\\x7F")]             // back to the line's start, the bell, DEL
    [InlineData("one\ntwo\tthree", "one\\ntwo\\tthree")]
    public void TextFromAFileIsEscapedSoItCannotDriveTheTerminal(string text, string escaped) =>
        Assert.Equal(escaped, Log.Escape(text));

    /// <summary>Every line logged goes out escaped; only a message's own line breaks (a stack trace's) stay as they are.</summary>
    [Fact]
    public void EveryLineIsWrittenWithItsControlCharactersEscaped()
    {
        using var log = new LogCapture();
        Log.Warning("value \u001b]0;retitled\u0007 read\nat the next line");
        Assert.Equal("value \\x1B]0;retitled\\x07 read\nat the next line", Assert.Single(log.Warnings));
    }
}
