using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Environment;
using Tetherfall.Services;
using static Tetherfall.Content.Art.BuildingStyle;

namespace Tetherfall.Scenes;

/// <summary>
/// Build index 13: the glider's roost, the boss fight. A roof deck high over the city between two tall walls, a
/// crane jib across the top with the rider's flag and windsock on it, and the glider boss flying its attacks over
/// the deck (its coordinates: wander points within x -10..28 and y -9..5). The whole arena is in view. Bullets and
/// flung bombs wear it down; beaten, it falls off its glider and the story's end follows. The cut scene shows the
/// roost to the boss's sting; the boss waits for it to end.
/// </summary>
public static class GliderRoostScene
{
    public const int BuildIndex = SceneIndex.FirstStory + 6;
    public const string Name = "GliderRoost";

    /// <summary>The deck's top, and the inner faces of the two walls.</summary>
    public const float DeckY = -12f, LeftWall = -16f, RightWall = 32f;

    /// <summary>The crane jib across the top: ropes reach it from the deck.</summary>
    public const float JibY = 10f;

    public static readonly Vector2 Spawn = new(-6f, DeckY + 2f);
    public static readonly Vector2 BossStart = new(14f, 1f);

    /// <summary>The fixed view over the whole arena.</summary>
    public static readonly Vector2 ViewCentre = new(8f, -0.5f);
    public const float ViewSize = 14.5f;

    /// <summary>The boss sting's tune.</summary>
    public const float IntroSeconds = 10f;

    public static void Build(Scene scene)
    {
        var play = StoryPlay.Begin(scene, 7, "The roost", "Der Horst", SoundNames.IntroBoss, SoundNames.ArenaTheme,
            (SoundNames.Bomb, 0.8f), (SoundNames.EndlessBombs, 0.8f), (SoundNames.BombThrow, 0.9f), (SoundNames.Knifes, 0.9f),
            (SoundNames.Laugh1, 1f), (SoundNames.Laugh2, 1f), (SoundNames.Laugh3, 1f), (SoundNames.Laugh4, 1f), (SoundNames.Laugh5, 1f));
        play.Pool.pools.Add(new ObjectPooler.Pool(PoolTags.GoblinBomb, GoblinBuild.Bomb, GoblinBuild.BombPool));
        var s = play.Stage;
        play.Backdrop = StoryBackdrop.Sunset(scene, ViewCentre, ViewSize);
        Arena(s);

        // one hint, met at the start: the doll crosses the deck back and forth, and a second zone would bring the
        // banner back over the fight each time
        s.Hint(Spawn.X, "Click the glider to shoot it, or hook its bombs and fling them at it",
            "Klicke auf den Gleiter, um ihn zu treffen, oder schleudere seine Bomben auf ihn");
        s.Easy(s.Pickup(-11f));
        s.Easy(s.Pickup(29f));

        play.AddDoll(Spawn);
        // the whole arena in view, so every bomb and charge can be seen coming
        play.FixedView(ViewCentre, ViewSize);

        var (_, fill) = HelicopterHealthBar.Add(scene, GameArt.Shared.Goblin.Icon);
        var boss = GoblinBuild.Boss(scene, BossStart, play.Body, fill);
        boss.Enabled = false;
        new GameObject(scene, "BossStart").Add(new StartsAfterCutScene { target = boss });

        play.CutScene(SoundNames.IntroBoss, IntroSeconds,
            (0f, ViewCentre.X - 12f, ViewCentre.Y + 6f), (3.5f, BossStart.X, BossStart.Y + 1f), (7f, ViewCentre.X + 8f, ViewCentre.Y), (IntroSeconds, ViewCentre.X, ViewCentre.Y));
        play.Finish(missiles: 0, charges: 0, blasts: 6);
    }

    /// <summary>The deck (tagged "Ground", where bombs lie), the two walls, the jib with the flag and the windsock.</summary>
    private static void Arena(StoryStage s)
    {
        s.Street(-60f, 80f);
        // the deck in two halves of the kit's widest building
        float half = (RightWall - LeftWall) / 2f;
        s.Building(LeftWall, half, DeckY, Concrete).Tag = ObjectTags.Ground;
        s.Building(LeftWall + half, half, DeckY, Concrete).Tag = ObjectTags.Ground;
        s.Building(LeftWall - 12f, 12f, 18f, Brick);
        s.Building(RightWall, 12f, 18f, Glass);
        s.Tower(LeftWall - 22f, 8f, 8f);
        s.Tower(RightWall + 14f, 8f, 10f);
        var jib = s.Jib(LeftWall, JibY, RightWall - LeftWall);
        Decor(jib, GameArt.Shared.Goblin.Banner, -9f);
        Decor(jib, GameArt.Shared.Goblin.Windsock, 12f);
    }

    private static void Decor(GameObject jib, Sprite sprite, float x)
    {
        var o = jib.AddChild(sprite.Name);
        o.Transform.LocalPosition = new Vector3(x, GameArt.Shared.Props.Beam.Size.Y / 2f, 0f);
        o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = 2 });
    }
}
