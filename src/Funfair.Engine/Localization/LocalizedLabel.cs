namespace Funfair.Engine.Localization;

/// <summary>
/// Shows the text of <see cref="Key"/> in the current language on a text component of its object (or on
/// <see cref="Target"/>), and shows it again whenever the language changes.
/// </summary>
public sealed class LocalizedLabel : Behaviour
{
    string key = "";
    Action? refresh;

    /// <summary>Where the text goes; when unset, the first <see cref="ITextTarget"/> on this object.</summary>
    public ITextTarget? Target;

    /// <summary>Rewrites the text before it is shown: fills in what the table leaves open, such as the player's own keys.</summary>
    public Func<string, string>? Format { get; set; }

    /// <summary>The text's key in the string tables.</summary>
    public string Key
    {
        get => key;
        set
        {
            key = value ?? "";
            if (IsActiveAndEnabled) Refresh();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        refresh ??= Refresh;
        LocalizationSystem.Current.LanguageChanged += refresh;
        Refresh();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        if (refresh != null) LocalizationSystem.Current.LanguageChanged -= refresh;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original) => refresh = null;

    /// <summary>Writes the current text to the target now.</summary>
    public void Refresh()
    {
        var target = Target ?? GetComponent<ITextTarget>();
        if (target == null || key.Length == 0) return;
        var text = LocalizationSystem.Current.Get(key);
        target.Text = Format != null ? Format(text) : text;
    }
}
