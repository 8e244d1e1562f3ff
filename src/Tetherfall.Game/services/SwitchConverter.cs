using System.Text.Json;
using System.Text.Json.Serialization;
using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Services;

/// <summary>
/// Reads one on/off entry at the top of the settings file: anything but true or false takes the entry's default with
/// one log line naming it, so a mistyped switch costs only itself and not the whole file.
/// </summary>
public sealed class SwitchConverter(string name, bool fallback, Log? log) : JsonConverter<bool>
{
    public override bool HandleNull => true;

    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType is JsonTokenType.True or JsonTokenType.False) return reader.GetBoolean();
        using var doc = JsonDocument.ParseValue(ref reader);
        SectionReader.Unusable(log, name, doc.RootElement, "true, false", fallback ? "true" : "false");
        return fallback;
    }

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);
}
