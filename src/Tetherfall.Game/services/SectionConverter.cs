using System.Text.Json;
using System.Text.Json.Serialization;
using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Services;

/// <summary>
/// Reads and writes one section of the settings file whose entries the player changes in the game: read entry
/// by entry (<see cref="SectionReader"/>), so one bad entry costs only itself; anything but a section gives the
/// section's defaults, with one log line.
/// </summary>
public sealed class SectionConverter<T>(string section, Func<SectionReader, T> read, Action<Utf8JsonWriter, T> write, Log? log) : JsonConverter<T>
    where T : new()
{
    public override bool HandleNull => true;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var doc = JsonDocument.ParseValue(ref reader);
        if (doc.RootElement.ValueKind == JsonValueKind.Object) return read(new SectionReader(section, doc.RootElement, log));
        log?.Line($"Settings: \"{section}\" is not a section of entries; its defaults are used");
        return new T();
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        write(writer, value);
        writer.WriteEndObject();
    }
}
