/*
 * Hands out the game's sprite sheets in a fixed order and reports the time each took. Sheets is an
 * iterator over a table of named makers, so a sheet is fetched only when the caller asks for the
 * next one, and a caller that stops early skips the rest.
 */
using System.Diagnostics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Content.Painting;

namespace Tetherfall.Bench;

internal static class GalleryContent
{
    public static IEnumerable<SpriteSheet> Sheets(GameArt art, Action<string, double> timed, string? only = null)
    {
        // The lambdas put off reading each property until its turn, so whatever work that read
        // does falls inside the stopwatch.
        var makers = new (string Name, Func<SpriteSheet> Make)[]
        {
            ("doll", () => art.Doll.Sheet),
            ("projectiles", () => art.Projectiles.Sheet),
            ("skinextras", () => art.SkinExtras.Sheet),
            ("skinbullets", () => art.SkinBullets.Sheet),
            ("skinicons", () => art.Sheet("skinicons", SkinIconArt.Recipes)),
            ("effects", () => art.Effects.Sheet),
            ("health", () => art.Health.Sheet),
            ("buildings", () => art.Buildings.Sheet),
            ("props", () => art.Props.Sheet),
            ("enemies", () => art.Enemies.Sheet),
            ("pursuer", () => art.Pursuer.Sheet),
            ("helicopter", () => art.Helicopter.Sheet),
            ("backdrop", () => art.Backdrop.Sheet),
            ("interface", () => art.Interface.Sheet),
            ("score", () => art.Score.Sheet),
            ("story", () => art.Story.Sheet),
            ("arena", () => art.Arena.Sheet),
            ("forest", () => art.Forest.Sheet),
            ("titan", () => art.Titan.Sheet),
            ("rhino", () => art.Rhino.Sheet),
            ("tutorial", () => art.Tutorial.Sheet),
            ("goblin", () => art.Goblin.Sheet),
        };
        foreach (var (name, make) in makers)
        {
            // Checked before make runs, so the other makers are not called; a name that matches
            // none gives an empty sequence.
            if (only != null && name != only) continue;
            long t0 = Stopwatch.GetTimestamp();
            var sheet = make();
            // Reported before the yield, so the time the caller spends saving the sheet is not
            // counted.
            timed(name, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            yield return sheet;
        }
    }
}
