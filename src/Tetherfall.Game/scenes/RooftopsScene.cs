using System.Numerics;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;
using static Tetherfall.Content.Art.BuildingStyle;

namespace Tetherfall.Scenes;

/// <summary>
/// Build index 7, the story's first scene: rooftops at sunset, the first swings over gaps to a street far below,
/// and the first goons (single shots, bursts, scatter shots). The cut scene shows the way from the exit back to the
/// doll to the city's sting; hints teach the rope, the shot and the fling on the way.
/// </summary>
public static class RooftopsScene
{
    public const int BuildIndex = SceneIndex.FirstStory;
    public const string Name = "Rooftops";

    /// <summary>Where the doll falls in: at the back of a long roof, so it does not walk off while the cut scene plays.</summary>
    public static readonly Vector2 Spawn = new(-34f, 4.5f);

    /// <summary>Where the exit stands.</summary>
    public const float ExitX = 236f;

    /// <summary>The city sting's tune, without its fading tail.</summary>
    public const float IntroSeconds = 8.5f;

    public static void Build(Scene scene)
    {
        var play = StoryPlay.Begin(scene, 1, "Rooftops", "Über den Dächern", SoundNames.IntroCity);
        var s = play.Stage;
        play.Backdrop = StoryBackdrop.Sunset(scene, Spawn);
        s.Street(-90f, 290f);

        s.Building(-40f, 24f, 2f, Concrete);
        s.Building(-16f, 16f, 2f, Brick);
        s.Hint(Spawn.X, "Hold a mouse button: a rope shoots towards the pointer and pulls you",
            "Halte eine Maustaste: Ein Seil schießt zum Zeiger und zieht dich");
        s.Tower(-4f, 8f, 16f);
        s.Tower(6f, 6f, 19f);
        s.Building(8f, 12f, 5f, Brick);
        s.Hint(10f, "Ropes also catch on the towers behind the street", "Seile halten auch an den Türmen hinter der Straße");
        s.Tower(18f, 8f, 20f);
        s.Building(26f, 8f, 8f, Glass);
        s.Tower(34f, 6f, 22f);
        s.Hint(36f, "Goons shoot. Click one quickly to hook it and shoot it", "Gegner schießen. Klicke kurz auf einen, um ihn zu treffen");
        s.Building(40f, 16f, 5f, Concrete);
        s.Bush(44f);
        s.Goon(52f, 0);
        s.Tower(58f, 8f, 20f);
        s.Easy(s.Beam(62f, 13f));
        s.Building(66f, 12f, 2f, Brick);
        s.Pickup(71f);
        s.Tower(76f, 6f, 17f);
        s.Building(84f, 8f, 8f, Glass);
        s.Tower(92f, 6f, 23f);
        s.Building(98f, 16f, 11f, Concrete);
        s.Tree(103f);
        s.Goon(110f, 1);
        s.Tower(112f, 8f, 26f);
        s.Building(120f, 8f, 8f, Brick);
        s.Easy(s.Pickup(126f, 15f));
        s.Tower(128f, 6f, 20f);
        s.Building(134f, 12f, 5f, Glass);
        s.Crate(138f);
        s.Tower(148f, 6f, 20f);
        s.Container(154f, 10f);
        s.Hint(156f, "Hooked a goon? Click elsewhere with the other button to fling it there",
            "Einen Gegner am Seil? Klicke mit der anderen Taste woandershin, um ihn dorthin zu schleudern");
        s.Building(162f, 16f, 8f, Concrete);
        s.Goon(170f, 2);
        s.Tower(180f, 8f, 23f);
        s.Building(186f, 8f, 5f, Brick);
        s.Tower(196f, 6f, 20f);
        s.Beam(200f, 12f);
        s.Building(206f, 12f, 8f, Glass);
        s.Goon(212f, 0, 1);
        s.Tower(218f, 6f, 20f);
        s.Easy(s.Pickup(223f, 12f));
        s.Building(226f, 20f, 5f, Concrete);
        s.Hint(228f, "The lit door leads on", "Die leuchtende Tür führt weiter");
        s.Exit(ExitX);

        play.AddDoll(Spawn);
        play.CutScene(SoundNames.IntroCity, IntroSeconds, (0f, ExitX, 8f), (2.4f, 175f, 11f), (5.4f, 60f, 8f), (8f, Spawn.X + 12f, 3f));
        play.Finish();
    }
}
