/*
 * Checks how the Localizer matches language names, falls back when a text is missing and keeps
 * labels up to date. Tests make a host, add small tables with deliberate gaps and then switch the
 * language. LocalizedLabel components write the text for their key into an ITextTarget, here a
 * TextBox that keeps the last text and counts the writes. Labels change during the
 * SetCurrentLanguage call itself, and only destroying an object needs a step in between.
 */
using Funfair.Engine.Localization;

namespace Funfair.Engine.Tests.Localization;

public class LocalizationTests
{
    sealed class TextBox : Behaviour, ITextTarget
    {
        public string Shown = "";
        /// <summary>
        /// Counts writes, so a write that repeats the same text is noticed too.
        /// </summary>
        public int Writes;
        public string Text { set { Shown = value; Writes++; } }
    }

    /// <summary>
    /// Russian and Vietnamese have no "quit", which the fallback tests rely on. Spanish is not
    /// added here, yet it is a known language with texts of its own.
    /// </summary>
    static void AddGreetings()
    {
        Localizer.AddTable("English", new Dictionary<string, string> { ["play"] = "Play", ["quit"] = "Quit" });
        Localizer.AddTable("Russian", new Dictionary<string, string> { ["play"] = "Играть" });
        Localizer.AddTable("Vietnamese", new Dictionary<string, string> { ["play"] = "Chơi" });
    }

    /// <summary>
    /// A region after "_", "-" or in brackets is ignored, and both names and short codes match in
    /// any case. "Eng" is refused, so the start of a name is not enough.
    /// </summary>
    [Theory]
    [InlineData("English", true)]
    [InlineData("vietnamese", true)]
    [InlineData("RUSSIAN", true)]
    [InlineData("Spanish", true)]
    [InlineData("pt_BR", true)]
    [InlineData("en-US", true)]
    [InlineData("id_ID.UTF-8", true)]
    [InlineData("Portuguese (Brazil)", true)]
    [InlineData("German", false)]
    [InlineData("Chinese", false)]
    [InlineData("", false)]
    [InlineData("Eng", false)]
    public void HasLanguageIgnoresCaseAndRegion(string name, bool expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, Localizer.HasLanguage(name));
    }

    [Fact]
    public void ADisabledLanguageIsNotOffered()
    {
        using var host = new HeadlessHost();
        Localizer.SetLanguageEnabled("Indonesian", false);
        Assert.False(Localizer.HasLanguage("Indonesian"));
        Assert.False(Localizer.SetCurrentLanguage("Indonesian"));
        Localizer.SetLanguageEnabled("Indonesian", true);
        // Set by its code, the language reads back under its full name.
        Assert.True(Localizer.SetCurrentLanguage("id"));
        Assert.Equal("Indonesian", Localizer.CurrentLanguage);
    }

    [Fact]
    public void LabelsFollowTheLanguageAndAnUnknownOneLeavesItAlone()
    {
        using var host = new HeadlessHost();
        AddGreetings();
        var shown = new GameObject("button");
        var box = shown.AddComponent<TextBox>();
        // No Target is given, so the label has to find the TextBox on its own object.
        shown.AddComponent<LocalizedLabel>().Key = "play";
        var hidden = new GameObject("hidden");
        var hiddenBox = hidden.AddComponent<TextBox>();
        hidden.AddComponent<LocalizedLabel>().Key = "play";
        // Switched off only after it has shown "Play", so it keeps that old text through the
        // change to Russian.
        hidden.SetActive(false);
        int changes = 0;
        Localizer.LanguageChanged += () => changes++;
        Assert.Equal("Play", box.Shown);

        Assert.True(Localizer.SetCurrentLanguage("ru_RU"));
        Assert.Equal("Russian", Localizer.CurrentLanguage);
        Assert.Equal("Играть", box.Shown);
        Assert.Equal("Play", hiddenBox.Shown);

        // A refused language returns false and raises no LanguageChanged, so changes stays at 1.
        Assert.False(Localizer.SetCurrentLanguage("Klingon"));
        Assert.Equal("Russian", Localizer.CurrentLanguage);
        Assert.Equal("Играть", box.Shown);
        Assert.Equal(1, changes);

        // A label switched off during the change catches up when it comes back.
        hidden.SetActive(true);
        Assert.Equal("Играть", hiddenBox.Shown);
        Localizer.SetCurrentLanguage("Vietnamese");
        Assert.Equal("Chơi", hiddenBox.Shown);

        // A destroyed label no longer listens.
        int writes = box.Writes;
        GameObject.Destroy(shown);
        // The step lets the destruction take effect before the language changes again.
        host.Step();
        Localizer.SetCurrentLanguage("English");
        Assert.Equal(writes, box.Writes);
    }

    [Fact]
    public void ALabelCopiedFromATemplateWritesToItsOwnCopy()
    {
        using var host = new HeadlessHost();
        AddGreetings();
        var template = GameObject.CreateTemplate("ticket");
        var templateBox = template.AddComponent<TextBox>();
        var label = template.AddComponent<LocalizedLabel>();
        // Points at the template's own box. Instantiate has to turn this into the copy's box, or
        // the copy would write into the template.
        label.Target = templateBox;
        label.Key = "quit";

        var copy = GameObject.Instantiate(template);
        Localizer.SetCurrentLanguage("Russian");

        // Russian lacks "quit", so the English text is shown.
        Assert.Equal("Quit", copy.GetComponent<TextBox>()!.Shown);
        Assert.Equal("", templateBox.Shown);
    }

    [Theory]
    [InlineData("Russian", "play", "Играть")]
    [InlineData("Russian", "quit", "Quit")]
    [InlineData("Spanish", "nowhere", "nowhere")]
    [InlineData("Spanish", "language.name", "Español")]
    public void AMissingTextFallsBackToEnglishThenToTheKeyAndIsReportedOnce(string language, string key, string expected)
    {
        using var host = new HeadlessHost();
        AddGreetings();
        Localizer.SetCurrentLanguage(language);
        var warnings = new List<string>();
        void Capture(LogLevel level, string message) { if (level == LogLevel.Warning) warnings.Add(message); }
        // Log.Written is static and would keep the handler after the test, so the finally block
        // removes it even when an assert fails.
        Log.Written += Capture;
        try
        {
            Assert.Equal(expected, Localizer.Get(key));
            // Asked for a second time on purpose: a warning for each call would bring the count to
            // 2.
            Assert.Equal(expected, Localizer.Get(key));
        }
        finally { Log.Written -= Capture; }

        // Falling back to English counts as missing just as falling back to the key does, and each
        // gives one warning.
        bool missing = key is "quit" or "nowhere";
        Assert.Equal(missing ? 1 : 0, warnings.Count);
    }
}
