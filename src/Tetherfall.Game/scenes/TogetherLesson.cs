using System.Numerics;
using Tetherfall.Content.Art;
using Tetherfall.Enemies;
using Tetherfall.Engine.Scenes;
using Tetherfall.Health;

namespace Tetherfall.Scenes;

/// <summary>
/// The last lesson (scene 5), the real thing, with the main rope and balance: a short rooftop run where the doll
/// walks on by itself, a high wall it climbs, a goon that shoots back, a clinic to heal in, and the door out to the
/// practice ground.
/// </summary>
public static class TogetherLesson
{
    public const string Name = "Tutorial: all together";

    public static readonly Vector2 Spawn = new(-2f, 9f);

    public const float WallX = 28f, WallTop = 20f;
    public const float GoonX = 52f;
    public static readonly Vector2 ClinicAt = new(68f, 14f);
    public static readonly Vector2 ExitAt = new(92f, 12f);

    private static void Hint(StoryStage stage, float x, TutorialHint hint) => stage.Hint(x, hint.English, hint.German);

    public static void Build(Scene scene)
    {
        var stage = TutorialPlay.Begin(scene, 3, TutorialHints.TogetherLesson, TutorialHints.Walk, Spawn);
        stage.Street(-40f, 140f);
        stage.Tower(-16f, 8f, 22f);
        stage.Tower(36f, 8f, 32f);
        stage.Tower(74f, 8f, 28f);
        stage.Building(-8f, 16f, 6f, BuildingStyle.Concrete);
        stage.Building(14f, WallX - 14f, 6f, BuildingStyle.Brick);
        stage.Building(WallX, 10f, WallTop, BuildingStyle.Glass);
        stage.Building(44f, 12f, 16f, BuildingStyle.Concrete);
        stage.Building(ClinicAt.X - 6f, 14f, ClinicAt.Y, BuildingStyle.Brick);
        stage.Building(ExitAt.X - 8f, 14f, ExitAt.Y, BuildingStyle.Concrete);

        EnemyTemplates.For(Enemy.TypeSingle).Instantiate(scene, new Vector3(GoonX, stage.RoofAt(GoonX) + EnemyTuning.StandingHeight, 0f));
        stage.Clinic(ClinicAt.X);
        stage.Exit(ExitAt.X);

        Hint(stage, 18f, TutorialHints.Climb);
        Hint(stage, 40f, TutorialHints.ShootBack);
        Hint(stage, ClinicAt.X - 5f, TutorialHints.Heal);
        // before the gap to the last roof, so it is read before the door is reached
        Hint(stage, ExitAt.X - 15f, TutorialHints.Practice);

        var body = TutorialPlay.AddDoll(stage, PlayerDoll.Template, Spawn);
        HealthBarWidget.Add(scene, body.Root.GetComponent<PlayerHealth>()!);
    }
}
