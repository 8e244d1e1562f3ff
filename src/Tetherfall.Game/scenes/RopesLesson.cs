using System.Numerics;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Scenes;
using Tetherfall.Rig;

namespace Tetherfall.Scenes;

/// <summary>
/// The first lesson (scene 3), ropes and the fling: steel beams (crane arms) above the rooftops to swing from, first with a held
/// rope, then with a quick click's automatic swing; a gap too wide for one rope; then goon dummies on the last roof
/// before a high wall, to hook and fling onto it. The tie moves on to the shooting lesson.
/// </summary>
public static class RopesLesson
{
    public const string Name = "Tutorial: ropes";

    public const float Roof = 10f;

    public static readonly Vector2 Spawn = new(-2f, Roof + 3f);

    /// <summary>The crane arms, each as (left end, height, length): over the first roof's edge, over the second roof, over the wide gap.</summary>
    public static readonly Vector3[] Jibs = [new(10f, 23f, 8f), new(40f, 23f, 6f), new(66f, 25f, 6f)];

    /// <summary>The roofs, each as (left edge, width); all at <see cref="Roof"/> but the last.</summary>
    public static readonly Vector2[] Roofs = [new(-8f, 14f), new(12f, 20f), new(38f, 22f)];

    /// <summary>The last roof, beyond the wide gap (two buildings, as the kit's are at most 24 wide), and the wall at its end.</summary>
    public const float LastLeft = 80f, LastRoof = 4f, WallX = 116f, WallTop = 34f;

    /// <summary>Where the dummies stand on the last roof, well past where the doll lands.</summary>
    public static readonly float[] DummyX = [WallX - 9f, WallX - 5f];

    private static void Hint(StoryStage stage, float x, TutorialHint hint) => stage.Hint(x, hint.English, hint.German);

    public static Vector2 JibCentre(int i) => new(Jibs[i].X + Jibs[i].Z / 2f, Jibs[i].Y);

    public static void Build(Scene scene)
    {
        bool oneButton = TutorialPlay.OneButton(scene);
        var stage = TutorialPlay.Begin(scene, 1, TutorialHints.RopesLesson, TutorialHints.Hold(oneButton), Spawn);
        stage.Street(-40f, 160f);
        stage.Tower(-24f, 10f, 26f);
        stage.Tower(26f, 8f, 30f);
        stage.Tower(76f, 8f, 32f);
        BuildingStyle[] styles = [BuildingStyle.Concrete, BuildingStyle.Brick, BuildingStyle.Glass];
        for (int i = 0; i < Roofs.Length; i++) stage.Building(Roofs[i].X, Roofs[i].Y, Roof, styles[i]);
        foreach (var jib in Jibs)
        {
            // each arm on a dim mast behind it
            stage.Tower(jib.X - 1.5f, 3f, jib.Y);
            stage.Jib(jib.X, jib.Y, jib.Z);
        }
        stage.Building(LastLeft, 24f, LastRoof, BuildingStyle.Brick);
        stage.Building(LastLeft + 24f, WallX - LastLeft - 24f, LastRoof, BuildingStyle.Brick);
        stage.Building(WallX, 10f, WallTop, BuildingStyle.Concrete);
        foreach (float x in DummyX) TutorialPlay.Dummy(scene, new Vector2(x, stage.RoofAt(x)));

        Hint(stage, Roofs[1].X + 1f, TutorialHints.QuickClick);
        Hint(stage, Roofs[2].X + 1f, TutorialHints.TwoRopes(oneButton));
        Hint(stage, LastLeft + 1f, TutorialHints.Fling(oneButton));

        TutorialPlay.AddDoll(stage, PlayerDoll.With(static () => new ConnectionTutorial(), static () => new TutorialBalance()), Spawn);
    }
}
