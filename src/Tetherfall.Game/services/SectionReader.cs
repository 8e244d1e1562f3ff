using System.Globalization;
using System.Text.Json;
using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Services;

/// <summary>
/// Reads the entries of one section of the settings file one by one: an entry that is missing takes its
/// default quietly; one that is there but cannot be used takes its default with one log line naming it.
/// </summary>
public sealed class SectionReader(string section, JsonElement entries, Log? log)
{
    public bool Has(string name) => entries.TryGetProperty(name, out _);

    /// <summary>Reports an entry that reads but cannot be used as it stands.</summary>
    public void Problem(string name, string why) => log?.Line($"Settings: {section}.{name} {why}");

    /// <summary>One of the named choices (names compared without case).</summary>
    public T Choice<T>(string name, IReadOnlyList<(string Name, T Value)> choices, T fallback)
    {
        if (!entries.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String)
        {
            string text = v.GetString()!;
            foreach (var (n, value) in choices)
                if (string.Equals(n, text, StringComparison.OrdinalIgnoreCase)) return value;
        }
        Bad(name, v, string.Join(", ", choices.Select(c => c.Name)), NameOf(choices, fallback));
        return fallback;
    }

    public bool Flag(string name, bool fallback)
    {
        if (!entries.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Bad(name, v, "true, false", fallback ? "true" : "false");
        return fallback;
    }

    /// <summary>One of the numbers offered.</summary>
    public float Number(string name, IReadOnlyList<float> offered, float fallback)
    {
        if (!entries.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d))
            foreach (float o in offered)
                if (Math.Abs(o - d) < 1e-4) return o;
        Bad(name, v, string.Join(", ", offered.Select(Text)), Text(fallback));
        return fallback;
    }

    private void Bad(string name, JsonElement value, string allowed, string fallback) => Unusable(log, $"{section}.{name}", value, allowed, fallback);

    /// <summary>The one log line of an entry that cannot be used, its value shown short.</summary>
    internal static void Unusable(Log? log, string entry, JsonElement value, string allowed, string fallback)
    {
        string shown = value.GetRawText();
        if (shown.Length > 40) shown = shown[..40] + "…";
        log?.Line($"Settings: {entry} is {shown}, not one of {allowed}; {fallback} is used");
    }

    private static string NameOf<T>(IReadOnlyList<(string Name, T Value)> choices, T value)
    {
        foreach (var (n, v) in choices)
            if (EqualityComparer<T>.Default.Equals(v, value)) return n;
        return value?.ToString() ?? "";
    }

    private static string Text(float f) => f.ToString(CultureInfo.InvariantCulture);
}
