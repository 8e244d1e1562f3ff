using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Enemies;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;
using static Tetherfall.Scenes.ForestTree;

namespace Tetherfall.Scenes;

/// <summary>
/// Build index 11: the titan. Deep in the forest the giant rises behind the doll and follows it through the trees at
/// a steady pace, felling every tree it walks into; it waits rather than catch the doll, and its steps thunder all
/// the way. The cut scene turns round to show it, to the forest's sting; the timber gate at the far end leads on.
/// </summary>
public static class TitanWalkScene
{
    public const int BuildIndex = SceneIndex.FirstStory + 4;
    public const string Name = "TheTitan";

    public static readonly Vector2 Spawn = new(-34f, 3f);

    /// <summary>Where the giant starts: far enough behind that the cut scene ends before it comes near.</summary>
    public const float TitanStartBehind = 56f;

    /// <summary>The giant's pace, world units per second, and how close behind the doll it comes.</summary>
    public const float Pace = 8f, HoldBack = 12f;

    /// <summary>A wider view with the doll in its middle, so the giant close behind is in it.</summary>
    public const float OrthographicSize = 10f, ScreenX = 0.5f, ScreenY = 0.3f;

    public const float ExitX = 290f;

    /// <summary>The forest sting's tune, without its fading tail.</summary>
    public const float IntroSeconds = 7.6f;

    public static void Build(Scene scene)
    {
        var play = StoryPlay.Begin(scene, 5, "The titan", "Der Titan", SoundNames.IntroForest, SoundNames.Forest,
            (SoundNames.TitanRoar, 1f), (SoundNames.TitanStep, 1f), (SoundNames.WoodCrack, 1f), (SoundNames.Forrest, 0.8f));
        var s = play.Stage;
        var level = s.Root;
        play.Backdrop = StoryBackdrop.Woods(scene, Spawn, OrthographicSize);
        float titanX = Spawn.X - TitanStartBehind;

        ForestEdgeScene.Floor(s, titanX - 40f, 70f, bankLeft: false);
        for (float x = titanX + 6f; x < -44f; x += 14f) ForestProps.Tree(level, x, x % 28f < 14f ? Pine : TallRound);
        s.Hint(Spawn.X, "Something huge is coming. Keep moving", "Etwas Riesiges kommt. Bleib in Bewegung");
        ForestProps.Tree(level, -30f, TallBroad);
        ForestProps.Tree(level, -16f, TallRound);
        ForestProps.Foliage(level, -10f, fern: true);
        ForestProps.Tree(level, -2f, TallBroad);
        ForestProps.Tree(level, 12f, ShortRound);
        ForestProps.Log(level, 20f);
        ForestProps.Tree(level, 26f, TallBroad);
        ForestProps.Tree(level, 40f, TallRound);
        ForestProps.Mushrooms(level, 46f);
        ForestProps.Tree(level, 54f, TallBroad);
        ForestProps.Tree(level, 66f, ShortBroad);
        s.Hint(60f, "Every tree it reaches falls: find the next one", "Jeder Baum, den er erreicht, fällt: such dir den nächsten");

        ForestEdgeScene.Floor(s, 82f, 170f);
        s.Easy(s.Pickup(76f, 10f));
        ForestProps.Tree(level, 86f, TallBroad);
        ForestProps.Tree(level, 100f, TallRound);
        ForestProps.Rock(level, 108f, big: false);
        ForestProps.Tree(level, 114f, TallBroad);
        ForestProps.Tree(level, 128f, Pine);
        ForestProps.Tree(level, 134f, TallRound);
        ForestProps.Foliage(level, 140f, fern: false);
        ForestProps.Tree(level, 148f, TallBroad);
        s.Pickup(156f, 11f);
        ForestProps.Tree(level, 162f, ShortBroad);

        ForestEdgeScene.Floor(s, 180f, 330f, bankRight: false);
        s.Easy(ForestProps.Tree(level, 182f, ShortRound));
        ForestProps.Tree(level, 192f, TallBroad);
        ForestProps.Tree(level, 206f, TallRound);
        ForestProps.Log(level, 214f);
        ForestProps.Tree(level, 220f, TallBroad);
        ForestProps.Tree(level, 234f, Pine);
        ForestProps.Tree(level, 240f, TallRound);
        ForestProps.Mushrooms(level, 248f);
        ForestProps.Tree(level, 254f, TallBroad);
        ForestProps.Tree(level, 268f, ShortBroad);
        ForestProps.Tree(level, 280f, TallRound);
        s.Hint(276f, "The way out of the forest", "Der Weg aus dem Wald");
        ForestProps.Tree(level, 304f, Pine);
        s.Exit(ExitX, GameArt.Shared.Story.Gate);

        play.AddDoll(Spawn);
        play.Camera.Lens.OrthographicSize = OrthographicSize;
        play.Camera.ScreenX = ScreenX;
        play.Camera.ScreenY = ScreenY;
        var titan = ForestTitan.Build(scene, new Vector2(titanX, 0f));
        titan.intro = true;
        titan.speed = Pace;
        new GameObject(scene, "TitanPace").Add(new TitanPace { titan = titan, pace = Pace, holdBack = HoldBack, player = play.Body });

        // the camera turns round to the giant rising behind and follows its first strides back to the doll
        play.CutScene(SoundNames.IntroForest, IntroSeconds,
            (0f, Spawn.X + 4f, 4f), (2.2f, titanX + 8f, 9f), (4.6f, titanX + 30f, 9f), (IntroSeconds, Spawn.X + 6f, 3f));
        play.Finish(missiles: 0, charges: 0, blasts: 0);
    }
}
