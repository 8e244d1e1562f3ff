/*
 * Plays the tutorial's lessons headless and checks their hand-overs, hints, trapdoor and dummies.
 * The lessons form a chain that ends in the practice scene; the table gives each one's successor
 * and time limit, and the menu test goes through the whole chain in one run. Where a full lesson
 * is played, an autopilot replaces the input source after loading, while the other tests move the
 * doll or the dummies by hand and press nothing.
 */
using System.Numerics;
using Tetherfall.Autopilot;
using Tetherfall.Enemies;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

/// <summary>The tutorial's three lessons, each played headless from its start to its hand-over.</summary>
public class TutorialSceneTests
{
    /// <summary>
    /// Settings and language are put in place before the load, so that the scene finds them while
    /// it starts. No step is taken here, so callers see the scene just as the load leaves it.
    /// </summary>
    private static HeadlessRunner Open(int scene, int language = 0, bool oneButton = false)
    {
        var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        run.Host.SetShared(new GameSettings { OneButtonMouse = oneButton });
        StoredKeys.Language.Write(run.Host.Store, language);
        run.Load(scene);
        return run;
    }

    private static string Hint(HeadlessRunner run) => run.Find(TutorialInterface.HintName)!.GetComponent<UiText>()!.Text;

    /// <summary>The lesson's controllers, as (rope, balance).</summary>
    public static TheoryData<int, int, float, Type, Type> Lessons => new()
    {
        { SceneIndex.Tutorial, SceneIndex.ShootingTutorial, 30f, typeof(ConnectionTutorial), typeof(TutorialBalance) },
        { SceneIndex.ShootingTutorial, SceneIndex.AfterShootingTutorial, 20f, typeof(ShootTutorial), typeof(TutorialBalance) },
        { SceneIndex.AfterShootingTutorial, SceneIndex.Practice, 40f, typeof(SwingingScript), typeof(RagdollBalanceControll) },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Each_lesson_is_played_from_its_start_to_its_hand_over(int lesson, int next, float seconds, Type rope, Type balance)
    {
        using var run = Open(lesson);
        var body = run.Find(PlayerDoll.BodyName)!;
        // The component is fetched by its base class and then compared by exact type, so a lesson
        // that was given another lesson's controller fails here.
        Assert.IsType(rope, body.GetComponent<RopeController>());
        Assert.IsType(balance, body.GetComponent<BalanceController>());
        Assert.Equal(1, StoredKeys.Beginner.Read(run.Host.Store));
        // Set to 1 only after the lesson has loaded, so the 0 read at the end shows that the key
        // was cleared between here and the hand-over.
        StoredKeys.CutScene.Write(run.Host.Store, 1);
        int loads = run.Host.Scenes.LoadCount;
        run.Host.InputSource = new AutopilotInput(run.Host, run.Input, active: true);

        Assert.True(run.RunUntil(() => run.Host.Scenes.ActiveBuildIndex == next, seconds), $"still in scene {run.Host.Scenes.ActiveBuildIndex}");
        // once, without a fall that started the lesson again
        Assert.Equal(loads + 1, run.Host.Scenes.LoadCount);
        Assert.Equal(0, StoredKeys.CutScene.Read(run.Host.Store));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void The_hints_are_worded_in_the_stored_language_for_the_chosen_mouse(int language, bool oneButton)
    {
        using var run = Open(SceneIndex.Tutorial, language, oneButton);
        string Worded(TutorialHint h) => language == 0 ? h.English : h.German;
        // Read without a step in between, so the first hint must already be worded when the load
        // returns.
        Assert.Equal(Worded(TutorialHints.Hold(oneButton)), Hint(run));

        // the doll put down on the last roof passes the zone at its start
        var root = run.Find(PlayerDoll.BodyName)!.Root;
        root.Transform.Position = new Vector3(RopesLesson.LastLeft + 1f, RopesLesson.LastRoof + 2f, 0f);
        run.Step(3);
        Assert.Equal(Worded(TutorialHints.Fling(oneButton)), Hint(run));
    }

    [Fact]
    public void The_trapdoor_opens_only_once_the_last_dummy_is_off_its_post()
    {
        using var run = Open(SceneIndex.ShootingTutorial);
        run.RunFor(2f);
        var trapdoor = run.Find("Trapdoor")!;
        var torsos = run.Scene.FindObjectsOfType<Enemy>().Select(e => e.GameObject).ToList();
        Assert.Equal(ShootingLesson.Posts.Length, torsos.Count);
        // Moves the whole dummy straight down by its torso's height above the low roof: a torso at
        // height 7 over a roof at 3 is shifted by -4, with X unchanged. The torso itself ends up
        // at the roof's height.
        void KnockOff(GameObject torso) => torso.Root.Transform.Position += new Vector3(0f, ShootingLesson.LowRoof - torso.Transform.Position.Y, 0f);

        // All but the first dummy go down, and the half second that follows gives a trapdoor that
        // opens too early the time to show it.
        foreach (var torso in torsos.Skip(1)) KnockOff(torso);
        run.RunFor(0.5f);
        Assert.True(trapdoor.ActiveSelf);
        Assert.Equal(SceneIndex.ShootingTutorial, run.Host.Scenes.ActiveBuildIndex);

        KnockOff(torsos[0]);
        run.Step(2);
        Assert.False(trapdoor.ActiveSelf);
        // Nothing is pressed in this test, so with the trapdoor gone the next lesson must load by
        // itself within five seconds.
        Assert.True(run.RunUntil(() => run.Host.Scenes.ActiveBuildIndex == SceneIndex.AfterShootingTutorial, 5f));
    }

    [Fact]
    public void The_dummies_never_attack()
    {
        using var run = Open(SceneIndex.Tutorial);
        // the doll stands among the dummies for a while
        var root = run.Find(PlayerDoll.BodyName)!.Root;
        root.Transform.Position = new Vector3(RopesLesson.DummyX[0] - 3f, RopesLesson.LastRoof + 2f, 0f);
        var pool = ObjectPooler.Instance!;
        run.RunFor(6f);
        // The pool is looked at once, after the six seconds; the untouched health below speaks for
        // the time before that.
        Assert.DoesNotContain(pool.poolDictionairy![PoolTags.EnemyBullet], b => b.ActiveSelf);
        Assert.Equal(1f, root.GetComponent<PlayerHealth>()!.health);
        Assert.All(run.Scene.FindObjectsOfType<Enemy>(), e => Assert.Null(e.missileShot));
    }

    [Fact]
    public void The_menu_s_tutorial_button_leads_through_the_three_lessons_to_practice()
    {
        using var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        run.Host.SetShared(new GameSettings { Advertising = "none" });
        StoredKeys.InitLanguage.Write(run.Host.Store, 1);
        run.Load(SceneIndex.Menu);
        run.Step(2);
        var invite = run.Find("TutorialInvite")!;
        invite.GetComponent<UiButton>()!.Click();
        Assert.True(run.RunUntil(() => run.Host.Scenes.ActiveBuildIndex == SceneIndex.Tutorial, 1f));
        // Installed once, on the host and not in a scene, so the same autopilot plays all three
        // lessons across their scene changes.
        run.Host.InputSource = new AutopilotInput(run.Host, run.Input, active: true);
        // The 90 seconds are the sum of the limits in the lessons' table: 30, 20 and 40.
        Assert.True(run.RunUntil(() => run.Host.Scenes.ActiveBuildIndex == SceneIndex.Practice, 90f), $"still in scene {run.Host.Scenes.ActiveBuildIndex}");
        // a returning player now sees the plain tutorial button
        Assert.Equal(1, StoredKeys.Beginner.Read(run.Host.Store));
    }
}
