/*
 * Holds the lessons' words as English and German pairs, which the scenes hand to the tutorial's
 * interface and to the hint zones. Wording that depends on the mouse comes from methods taking a
 * flag, which TutorialPlay.OneButton reads from the settings; the rest are fixed fields shared by
 * both schemes. The text states facts about the levels, such as counts, directions and places on
 * screen, so a change to a level or the controls may need both languages changed here.
 */
namespace Tetherfall.Scenes;

/// <summary>
/// The tutorial's wording, in English and German, for the mouse scheme the player chose: both buttons (one rope
/// each) or the one-button mouse (a rope held on a goon stays on after the button is let go, for the next click to
/// fling it). Two short lines at most, so a hint reads at a glance while the doll swings.
/// </summary>
public static class TutorialHints
{
    /// <summary>
    /// A lesson's name rather than a hint: TutorialInterface.Add puts it after the lesson's number,
    /// as in "Tutorial 3/3: All together", so it has to stay short enough for the corner label.
    /// </summary>
    public static readonly TutorialHint RopesLesson = new("Ropes", "Seile");
    public static readonly TutorialHint ShootingLesson = new("Shooting", "Schießen");
    public static readonly TutorialHint TogetherLesson = new("All together", "Alles zusammen");

    /// <summary>
    /// The wording is picked at the call, so a text already handed out does not follow a later
    /// change of the setting.
    /// </summary>
    public static TutorialHint Hold(bool oneButton) => oneButton
        ? new("Hold the mouse button on the steel beam above: the rope pulls you up.\nLet go over the next roof to drop onto it.",
            "Halte die Maustaste auf dem Stahlträger über dir: Das Seil zieht dich hoch.\nLass über dem nächsten Dach los, um darauf zu landen.")
        : new("Hold the left mouse button on the steel beam above: the rope pulls you up.\nLet go over the next roof to drop onto it.",
            "Halte die linke Maustaste auf dem Stahlträger über dir: Das Seil zieht dich hoch.\nLass über dem nächsten Dach los, um darauf zu landen.");

    /// <summary>
    /// Names no particular button, so one text serves both mouse schemes.
    /// </summary>
    public static readonly TutorialHint QuickClick = new(
        "A quick click keeps the rope on for a moment and swings you by itself.\nQuick-click the next steel beam.",
        "Ein kurzer Klick hält das Seil einen Moment und schwingt dich von selbst.\nKlicke kurz auf den nächsten Stahlträger.");

    /// <summary>
    /// With one button the first rope cannot be held while the second is shot, so that wording
    /// relies on the quick click's short hold; with two buttons the holds overlap.
    /// </summary>
    public static TutorialHint TwoRopes(bool oneButton) => oneButton
        ? new("Too far for one rope! Quick-click the beam above the gap,\nthen hold the button on the far roof while it swings you.",
            "Zu weit für ein Seil! Klicke kurz auf den Träger über der Lücke,\ndann halte die Taste auf dem Dach dahinter, während er dich schwingt.")
        : new("Too far for one rope! Hold the left button on the beam above the gap,\nthen the right button on the far roof, and let go of the left.",
            "Zu weit für ein Seil! Halte die linke Taste auf dem Träger über der Lücke,\ndann die rechte auf dem Dach dahinter, und lass die linke los.");

    public static TutorialHint Fling(bool oneButton) => oneButton
        ? new("Hook a dummy: hold the button on it, then let go (it stays hooked).\nThen quickly click the wall: the dummy is flung there and tied.",
            "Fang eine Puppe: Halte die Taste auf ihr und lass los (sie bleibt am Seil).\nKlicke dann schnell auf die Wand: Die Puppe wird dort festgebunden.")
        : new("Hook a dummy: hold the left button on it.\nThen quickly click the wall with the right button: the dummy is flung and tied.",
            "Fang eine Puppe: Halte die linke Taste auf ihr.\nKlicke dann schnell mit der rechten auf die Wand: Die Puppe wird festgebunden.");

    /// <summary>
    /// The count of three is written into both languages and must match the dummies the lesson sets
    /// up.
    /// </summary>
    public static readonly TutorialHint Shoot = new(
        "Goons can be shot: quick-click a dummy and a shot flies at it.\nKnock all three dummies off their posts.",
        "Gegner kann man abschießen: Klicke kurz auf eine Puppe, und ein Schuss fliegt hin.\nStoß alle drei Puppen von ihren Pfosten.");

    public static readonly TutorialHint OnlyQuickClicks = new(
        "Hit! Only a quick click shoots:\nholding the button on a dummy does nothing here.",
        "Treffer! Nur ein kurzer Klick schießt:\nDie Taste auf einer Puppe zu halten, bewirkt hier nichts.");

    public static readonly TutorialHint Cleared = new(
        "All down! The floor opens: on to the real thing.",
        "Alle unten! Der Boden öffnet sich: Jetzt wird es ernst.");

    /// <summary>
    /// TogetherLesson passes this as its first hint, so it is on the banner from the start and
    /// needs no zone.
    /// </summary>
    public static readonly TutorialHint Walk = new(
        "Now the full rope: on a roof you run on by yourself.\nSwing to the right!",
        "Jetzt das volle Seil: Auf einem Dach läufst du von selbst weiter.\nSchwing nach rechts!");

    /// <summary>
    /// Shown from x = 18, on the roof that ends at the wall at x = 28.
    /// </summary>
    public static readonly TutorialHint Climb = new(
        "Land against a wall on your right: you climb it by yourself.",
        "Lande an einer Wand rechts von dir: Du kletterst von selbst hinauf.");

    /// <summary>
    /// Its zone at x = 40 lies 12 units before the goon at x = 52, leaving time to read it.
    /// </summary>
    public static readonly TutorialHint ShootBack = new(
        "This goon shoots back! Quick-click it to shoot it,\nor swing past it fast.",
        "Dieser Gegner schießt zurück! Klicke kurz auf ihn, um ihn abzuschießen,\noder schwing schnell vorbei.");

    public static readonly TutorialHint Heal = new(
        "Hurt? Stand in the clinic until the bar at the top left is full again.",
        "Verletzt? Bleib in der Klinik, bis der Balken oben links wieder voll ist.");

    /// <summary>
    /// Switched on at x = 77, just past the clinic's roof, which ends at 76.
    /// </summary>
    public static readonly TutorialHint Practice = new(
        "Well done! Through the door lies the practice ground:\nplay there as long as you like.",
        "Gut gemacht! Hinter der Tür liegt der Übungsplatz:\nSpiel dort, so lange du magst.");
}
