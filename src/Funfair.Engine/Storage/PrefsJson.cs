using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Funfair.Engine.Storage;

/// <summary>
/// The preference file's format: one JSON object of key to value. An int is written as a JSON integer and a float
/// always with a decimal point or an exponent (3.0, never 3), so each comes back as the kind it was. JSON has no
/// NaN or infinity; such a float is written as <c>{"float": "NaN"}</c>.
/// </summary>
static class PrefsJson
{
    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is read by people and by this store only; keeping letters unescaped keeps names readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, PrefValue> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal); // stable order, so two saves of the same data are the same bytes
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            foreach (var key in keys)
            {
                w.WritePropertyName(key);
                WriteValue(w, values[key]);
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    static void WriteValue(Utf8JsonWriter w, PrefValue v)
    {
        if (v.TryGetInt(out int i)) w.WriteNumberValue(i);
        else if (v.TryGetString(out string s)) w.WriteStringValue(s);
        else
        {
            v.TryGetFloat(out float f);
            if (float.IsFinite(f)) w.WriteRawValue(FormatFloat(f));
            else
            {
                w.WriteStartObject();
                w.WriteString("float", f.ToString(CultureInfo.InvariantCulture));
                w.WriteEndObject();
            }
        }
    }

    internal static string FormatFloat(float f)
    {
        string text = f.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }

    /// <summary>
    /// Reads the file's bytes; throws <see cref="JsonException"/> when they are not one JSON object. A value the
    /// store cannot keep (of a kind it does not hold, or a string that is not valid text: a lone surrogate escape,
    /// bytes that are not UTF-8) is left out and added to <paramref name="dropped"/> with why, so that one bad value
    /// costs only its own key.
    /// </summary>
    public static Dictionary<string, PrefValue> Read(byte[] bytes, List<DroppedValue> dropped)
    {
        // Editors on some systems start a UTF-8 file with a byte-order mark; it is not part of the JSON.
        ReadOnlyMemory<byte> json = bytes.AsSpan().StartsWith(Utf8Bom) ? bytes.AsMemory(Utf8Bom.Length) : bytes;
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the top level is {doc.RootElement.ValueKind}, not an object");
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            // Well-formed JSON that is not valid Unicode only fails when the text is taken out.
            string name;
            try { name = p.Name; }
            catch (InvalidOperationException)
            {
                dropped.Add(new(null, "its key is not valid text"));
                continue;
            }
            try
            {
                if (TryReadValue(p.Value, out var value)) values[name] = value;
                else dropped.Add(new(name, "not an int, float or string"));
            }
            catch (InvalidOperationException)
            {
                dropped.Add(new(name, "not valid text"));
            }
        }
        return values;
    }

    /// <summary>A value of the file that the store leaves out: its key (null when the key itself is unreadable) and why.</summary>
    public readonly record struct DroppedValue(string? Key, string Why)
    {
        /// <summary>The key and why, as a warning says it.</summary>
        public override string ToString() => Key == null ? Why : $"\"{Log.Escape(Key)}\" ({Why})";
    }

    static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    static bool TryReadValue(JsonElement e, out PrefValue value)
    {
        value = default;
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                value = PrefValue.Of(e.GetString()!);
                return true;
            case JsonValueKind.Number:
                string raw = e.GetRawText();
                bool looksFloat = raw.AsSpan().IndexOfAny('.', 'e', 'E') >= 0;
                if (!looksFloat && int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i))
                    value = PrefValue.Of(i);
                else // an integer too large for 32 bits can only be kept as a float
                    value = PrefValue.Of(float.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture));
                return true;
            case JsonValueKind.Object:
                if (e.TryGetProperty("float", out var f) && f.ValueKind == JsonValueKind.String
                    && float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float special))
                {
                    value = PrefValue.Of(special);
                    return true;
                }
                return false;
            default:
                return false;
        }
    }
}
