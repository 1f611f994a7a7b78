using Funfair.Engine.Localization;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>
/// A map's own texts as a table of rows: the key, then the text in each of <see cref="GameTexts.Languages"/>, in
/// that order. Installed when the map is built; safe to install again on every load.
/// </summary>
public static class MapTexts
{
    /// <summary>Adds the table's texts to every language, once.</summary>
    public static void Install(string[][] table)
    {
        if (Localizer.HasKey(table[0][0])) return;
        for (int lang = 0; lang < GameTexts.Languages.Length; lang++)
        {
            var texts = new Dictionary<string, string>(table.Length);
            foreach (var row in table) texts[row[0]] = row[lang + 1];
            Localizer.AddTable(GameTexts.Languages[lang], texts);
        }
    }

    /// <summary>The English text of <paramref name="key"/> in the table, or the key itself when it has none.</summary>
    public static string English(string[][] table, string key)
    {
        foreach (var row in table)
            if (row[0] == key) return row[1];
        return key;
    }
}
