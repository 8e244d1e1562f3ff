using System.Text;
using System.Text.Json;

namespace Tetherfall.Engine.Storage;

/// <summary>
/// Reads a store file value by value, so that one bad value costs only itself: the layout is an object with the
/// sections "int", "float" and "text", each mapping keys to values of its type. A byte-order mark, comments and
/// trailing commas (an editor's doing) are accepted. Where the file breaks off, what came before is kept (the reader
/// takes no value, not even a number, that is not followed by the rest of its object).
/// </summary>
internal static class StoreReader
{
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static StoreReading Read(ReadOnlySpan<byte> bytes)
    {
        var result = new StoreReading();
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        if (bytes.Trim(" \t\r\n"u8).IsEmpty)
        {
            result.Empty = true;
            return result;
        }

        var reader = new Utf8JsonReader(bytes, Options);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                result.Unreadable = "it is not a JSON object";
                return result;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? name = Text(ref reader);
                reader.Read();
                if (reader.TokenType == JsonTokenType.StartObject && name is StoreLayout.IntSection or StoreLayout.FloatSection or StoreLayout.TextSection)
                    ReadSection(ref reader, name, result);
                else
                {
                    result.Problem(name is StoreLayout.IntSection or StoreLayout.FloatSection or StoreLayout.TextSection
                        ? $"section \"{name}\" is {Kind(ref reader)}, not an object"
                        : $"{Quoted(name)} = {Shown(ref reader)} is in no section");
                    reader.Skip();
                }
            }
            // anything after the closing brace is not the store's, but the values before it are whole
            while (reader.Read()) { }
        }
        catch (JsonException e)
        {
            if (result.Values == 0 && result.Problems == 0)
            {
                result.Unreadable = e.Message;
                return result;
            }
            result.Problem($"the file is cut short or not valid JSON from byte {reader.BytesConsumed} on");
        }
        return result;
    }

    private static void ReadSection(ref Utf8JsonReader reader, string section, StoreReading result)
    {
        var contents = result.Contents;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? key = Text(ref reader);
            reader.Read();
            if (key == null)
            {
                result.Problem($"a {section} key that is not valid text");
                reader.Skip();
                continue;
            }
            bool twice = contents.Contains(key);
            bool stored = true;
            if (section == StoreLayout.IntSection && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int i)) contents.SetInt(key, i);
            else if (section == StoreLayout.FloatSection && reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float f) && float.IsFinite(f)) contents.SetFloat(key, f);
            else if (section == StoreLayout.TextSection && reader.TokenType == JsonTokenType.String && Text(ref reader) is { } s) contents.SetString(key, s);
            else stored = false;

            if (stored)
            {
                if (twice) result.Problem($"{Quoted(key)} is given twice; the later value is kept");
                continue;
            }
            result.Problem($"{section} {Quoted(key)} = {Shown(ref reader)}{Why(section, reader.TokenType)}");
            reader.Skip();
        }
    }

    private static string Why(string section, JsonTokenType token) => (section, token) switch
    {
        (StoreLayout.IntSection, JsonTokenType.Number) => " is not a whole number from -2147483648 to 2147483647",
        (StoreLayout.FloatSection, JsonTokenType.Number) => " is beyond the float range",
        (StoreLayout.TextSection, JsonTokenType.String) => " is not valid text",
        _ => "",
    };

    /// <summary>A name or text value as text, or null when it is not valid text.</summary>
    private static string? Text(ref Utf8JsonReader reader)
    {
        try
        {
            var s = reader.GetString();
            return s != null && StoreLayout.Storable(s) ? s : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Kind(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartArray => "a list",
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        _ => "null",
    };

    /// <summary>The value as it stands in the file, shortened; containers by their kind.</summary>
    private static string Shown(ref Utf8JsonReader reader)
    {
        const int Longest = 40;
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject: return "an object";
            case JsonTokenType.StartArray: return "a list";
        }
        var raw = reader.ValueSpan;
        string text = Encoding.UTF8.GetString(raw[..Math.Min(raw.Length, Longest)]);
        if (raw.Length > Longest) text += "…";
        return reader.TokenType == JsonTokenType.String ? $"\"{text}\"" : text;
    }

    private static string Quoted(string? key) => key == null ? "a key that is not valid text" : $"\"{Shorten(key)}\"";

    private static string Shorten(string key) => key.Length <= 40 ? key : key[..40] + "…";
}
