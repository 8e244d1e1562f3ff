using System.Numerics;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;
using static Tetherfall.Content.Art.BuildingStyle;

namespace Tetherfall.Scenes;

/// <summary>
/// Build index 8: the construction yard at dusk. Bare steel frames between finished towers, beams and containers
/// hung on cables, crane jibs with tyres to swing from, a clinic half-way, and goons with missiles, long bursts and
/// thrown charges. The cut scene runs over the yard from the exit back to the doll.
/// </summary>
public static class ConstructionYardScene
{
    public const int BuildIndex = SceneIndex.FirstStory + 1;
    public const string Name = "ConstructionYard";

    public static readonly Vector2 Spawn = new(-34f, 4.5f);

    public const float ExitX = 222f;

    public static void Build(Scene scene)
    {
        var play = StoryPlay.Begin(scene, 2, "The construction yard", "Die Baustelle");
        var s = play.Stage;
        play.Backdrop = StoryBackdrop.Yard(scene, Spawn);
        s.Street(-90f, 260f);

        s.Building(-40f, 24f, 2f, Concrete);
        s.Building(-16f, 12f, 2f, Concrete);
        s.Barrier(-8f);
        s.Hint(Spawn.X, "Hung beams, containers and tyres swing: ride them across", "Hängende Träger, Container und Reifen schwingen: reite auf ihnen hinüber");
        s.Tower(-6f, 8f, 16f);
        var jib = s.Jib(0f, 12f, 22f);
        s.Tyre(jib, 6f, 12f, 5f);
        s.Tyre(jib, 14f, 12f, 6f);
        s.Hint(16f, "Missiles follow you. Hook one and fling it back", "Raketen verfolgen dich. Fang eine mit dem Seil und schleudere sie zurück");
        s.Frame(22f, 12f, 12);
        s.Goon(30f, 3);
        s.Tower(34f, 6f, 20f);
        s.Beam(42f, 12f);
        s.Frame(50f, 8f, 13);
        s.Tower(58f, 6f, 22f);
        s.Container(68f, 11f);
        s.Easy(s.Beam(76f, 14f));
        s.Building(80f, 16f, 5f, Brick);
        s.Clinic(88f);
        s.Hint(82f, "Stand in the clinic to heal", "Stell dich in die Klinik, um zu heilen");
        s.Tower(96f, 8f, 20f);
        s.Frame(102f, 12f, 14);
        s.Goon(108f, 4);
        s.Tower(114f, 6f, 24f);
        var crane = s.Jib(118f, 16f, 20f);
        s.Tyre(crane, 124f, 16f, 5f);
        s.Tyre(crane, 132f, 16f, 4f);
        s.Frame(140f, 8f, 12);
        s.Barrel(143f);
        s.Container(154f, 9f);
        s.Easy(s.Pickup(158f, 12f));
        s.Hint(160f, "Throwers toss charges: keep moving", "Werfer schleudern Ladungen: bleib in Bewegung");
        s.Building(164f, 12f, 5f, Concrete);
        s.Crate(166f);
        s.Goon(172f, 5);
        s.Tower(178f, 6f, 20f);
        s.Beam(182f, 12f);
        s.Frame(188f, 12f, 13);
        s.Goon(194f, 3, 4);
        s.Tower(200f, 8f, 23f);
        s.Easy(s.Pickup(202f, 13f));
        s.Building(206f, 24f, 5f, Concrete);
        s.Barrier(212f);
        s.Exit(ExitX);

        play.AddDoll(Spawn);
        play.CutScene(null, 0f, (0f, ExitX, 8f), (2.2f, 120f, 13f), (5f, Spawn.X + 8f, 3f));
        play.Finish(missiles: 6, charges: 4);
    }
}
