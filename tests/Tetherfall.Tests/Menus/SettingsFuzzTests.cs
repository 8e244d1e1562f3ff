using System.Reflection;
using System.Text;
using System.Text.Json;
using CsCheck;
using Tetherfall.Desktop;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

/// <summary>
/// The two settings files made at random from their own names with values of every kind, cut short or bent:
/// loading never fails, and what it gives is whole (no missing text, sizes within bounds).
/// </summary>
public sealed class SettingsFuzzTests
{
    private static readonly Gen<string> Scalar = Gen.OneOf(
        Gen.Int.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Double.Select(d => d.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
        Gen.String.Select(s => JsonSerializer.Serialize(s)),
        Gen.OneOf(Gen.Const("null"), Gen.Const("true"), Gen.Const("false"), Gen.Const("[]"), Gen.Const("{}"),
            Gen.Const("\"javascript:alert(1)\""), Gen.Const("\"file:///etc/passwd\""), Gen.Const("\"https://ok.test/a b;rm -rf ~\"")));

    private static Gen<string> Object(params string[] names) => Gen.Select(Gen.OneOf([.. names.Select(Gen.Const), Gen.String[Gen.Char, 0, 5]]), Scalar)
        .Array[0, 8]
        .Select(parts => "{" + string.Join(", ", parts.Select(p => JsonSerializer.Serialize(p.Item1) + ": " + p.Item2)) + "}");

    /// <summary>The text, then one of: as it is, cut short, a byte-order mark before it, a stray character put in.</summary>
    private static Gen<string> Bent(Gen<string> text) => Gen.Select(text, Gen.Int[0, 3], Gen.Int[0, int.MaxValue], Gen.Char).Select(t =>
    {
        var (s, how, where, c) = t;
        int at = where % (s.Length + 1);
        return how switch { 1 => s[..at], 2 => "\uFEFF" + s, 3 => s.Insert(at, c.ToString()), _ => s };
    });

    private static Gen<string> GameSettingsFile()
    {
        var names = typeof(GameSettings).GetProperties().Select(p => JsonNamingPolicy.CamelCase.ConvertName(p.Name)).ToArray();
        var online = typeof(OnlineLeaderboardSettings).GetProperties().Select(p => JsonNamingPolicy.CamelCase.ConvertName(p.Name)).ToArray();
        // the online leaderboard's section is itself an object of its own names, now and then
        return Gen.Select(Object(names), Object(online), Gen.Bool)
            .Select(t => t.Item3 && t.Item1.Length > 2 ? t.Item1[..^1] + (t.Item1.Length > 2 ? ", " : "") + "\"onlineLeaderboard\": " + t.Item2 + "}" : t.Item1);
    }

    [Fact]
    public void Any_settings_file_loads_into_whole_settings()
    {
        Bent(GameSettingsFile()).Sample(text =>
        {
            var dir = Directory.CreateTempSubdirectory("tf-settings-fuzz-").FullName;
            try
            {
                string path = Path.Combine(dir, GameSettings.FileName);
                var bytes = Encoding.UTF8.GetBytes(text);
                File.WriteAllBytes(path, bytes);
                var settings = GameSettings.Load(path, new Log(toStandardError: false));
                Whole(settings);
                Whole(settings.OnlineLeaderboard);
                Assert.Contains(settings.Accessibility.GameSpeed, AccessibilitySettings.GameSpeeds);
                Assert.Equal(ControlBindings.Actions.Length, ControlBindings.Actions.Select(settings.Controls.For).Distinct().Count());
                Assert.Equal(bytes, File.ReadAllBytes(path)); // a file that cannot be used is left as the player wrote it
            }
            finally
            {
                Directory.Delete(dir, recursive: true);
            }
        }, iter: 1_500);
    }

    [Fact]
    public void Any_window_file_loads_into_a_size_and_place_within_bounds()
    {
        Bent(Object("width", "height", "fullscreen", "x", "y")).Sample(text =>
        {
            var dir = Directory.CreateTempSubdirectory("tf-window-fuzz-").FullName;
            try
            {
                string path = Path.Combine(dir, WindowSettings.FileName);
                File.WriteAllText(path, text, new UTF8Encoding(false));
                var w = WindowSettings.Load(path, new Log(toStandardError: false));
                Assert.InRange(w.Width, WindowSettings.MinWidth, WindowSettings.MaxSide);
                Assert.InRange(w.Height, WindowSettings.MinHeight, WindowSettings.MaxSide);
                Assert.Equal(w.X.HasValue, w.Y.HasValue);
                if (w.X is int x) Assert.InRange(x, -WindowSettings.MaxPlace, WindowSettings.MaxPlace);
                var fitted = WindowPlacement.Fit(w, [new MonitorArea(0, 0, 1280, 720)]);
                Assert.True(fitted.X >= 0 && fitted.X + fitted.Width <= 1280 && fitted.Y >= 0 && fitted.Y + fitted.Height <= 720);
            }
            finally
            {
                Directory.Delete(dir, recursive: true);
            }
        }, iter: 1_500);
    }

    /// <summary>Every text of the settings is there: a null in the file must not reach the game.</summary>
    private static void Whole(object settings)
    {
        Assert.NotNull(settings);
        foreach (var p in settings.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.PropertyType == typeof(string) || p.PropertyType == typeof(OnlineLeaderboardSettings) || p.PropertyType == typeof(ControlBindings)
                || p.PropertyType == typeof(DisplaySettings) || p.PropertyType == typeof(AccessibilitySettings))
                Assert.True(p.GetValue(settings) != null, $"{p.Name} is missing");
    }
}
