/*
 * Exercises the ways one scene hands over to another, and what is written to the store on the way:
 * exit triggers, timers, a missing scene and the end of the story. The Chain fixture registers the
 * scenes, Open loads the first, and movers are then placed into triggers while the runner steps.
 * Results are read from the active build index, the list of built scenes and the stored keys. The
 * hint zone test uses the same trigger set-up to check a language choice.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Level;
using Tetherfall.Services;

namespace Tetherfall.Tests.Level;

/// <summary>
/// The story's chain in small: scenes 7 and 8 and the menu registered as bare scenes; a "Player" part and a crate
/// moved into the triggers, with no gravity.
/// </summary>
public class SceneFlowTests
{
    private const int First = 7, Second = 8, Menu = 1;

    private sealed class Chain : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public readonly List<int> Built = new();
        /// <summary>
        /// Runs inside the first scene's builder, so it must be set before Open to have an effect.
        /// </summary>
        public Action<Scene>? Extra;

        public Chain()
        {
            // The builders only note their index, so Built records which scenes were made and in
            // what order.
            Run.Host.Scenes.Register(Menu, "menu", _ => Built.Add(Menu));
            Run.Host.Scenes.Register(Second, "second", _ => Built.Add(Second));
            Run.Host.Scenes.Register(First, "first", s =>
            {
                Built.Add(First);
                s.Host.World.Gravity = Vector2.Zero;
                new GameObject(s, "Recorder").Add(new SetCurrentScene());
                Trigger(s, "Exit", new Vector2(10f, 0f)).Add(new LoadNextScene());
                Extra?.Invoke(s);
            });
        }

        public void Open() => Run.Load(First);

        public static GameObject Trigger(Scene s, string name, Vector2 at)
        {
            var o = new GameObject(s, name);
            o.Transform.Position = at.WithZ();
            // The box reaches 1 to either side: the exit at x 10 covers 9 to 11.
            o.Add(new BoxCollider { Size = new Vector2(2f, 2f), IsTrigger = true });
            return o;
        }

        /// <summary>
        /// Adds to the scene that is current at the time of the call, so call it after Open.
        /// </summary>
        public GameObject Mover(string name, string tag, float x)
        {
            var o = new GameObject(Run.Scene, name) { Tag = tag };
            o.Transform.Position = new Vector3(x, 0f, 0f);
            o.Add(new RigidBody { GravityScale = 0f });
            o.Add(new CircleCollider { Radius = 0.3f });
            return o;
        }

        /// <summary>
        /// Places the object directly and runs one step of 0.02 seconds, in which the physics can
        /// notice the overlap.
        /// </summary>
        public void MoveTo(GameObject o, float x)
        {
            o.Transform.Position = new Vector3(x, 0f, 0f);
            Run.StepSeconds(0.02f);
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void A_doll_part_at_the_exit_twice_loads_the_next_scene_once_and_clears_the_cut_scene()
    {
        using var chain = new Chain();
        chain.Open();
        // Set to 1 beforehand so that the 0 read at the end proves a write.
        StoredKeys.CutScene.Write(chain.Run.Host.Store, 1);
        var body = chain.Mover("Body", "Player", 0f);
        var head = chain.Mover("Head", "Player", 0f);
        var exit = chain.Run.Find<LoadNextScene>()!;
        chain.Run.StepSeconds(0.02f);

        // both parts touch the exit in the same step
        body.Transform.Position = new Vector3(10f, 0f, 0f);
        head.Transform.Position = new Vector3(10.2f, 0f, 0f);
        int loads = 0;
        // Subscribed after Open, so the load of the first scene is not counted.
        chain.Run.Host.Scenes.Loaded += _ => loads++;
        chain.Run.StepSeconds(0.02f);

        // onlyOnce starts true and is cleared by the first touch, which is why the second part in
        // the same step starts no second load. The component is still readable through this
        // reference after its scene has been replaced.
        Assert.False(exit.onlyOnce);
        Assert.Equal(1, loads);
        Assert.Equal(Second, chain.Run.Host.Scenes.ActiveBuildIndex);
        Assert.Equal(0, StoredKeys.CutScene.Read(chain.Run.Host.Store));
        Assert.Equal([First, Second], chain.Built);
    }

    [Fact]
    public void Only_the_doll_opens_the_exit()
    {
        using var chain = new Chain();
        chain.Open();
        var crate = chain.Mover("Crate", "MovableObject", 0f);
        chain.Run.StepSeconds(0.02f);
        chain.MoveTo(crate, 10f);
        chain.Run.StepSeconds(0.02f, 5);
        Assert.Equal(First, chain.Run.Host.Scenes.ActiveBuildIndex);
        // Six steps inside the trigger leave the latch set, so a crate does not use up the exit
        // for the doll.
        Assert.True(chain.Run.Find<LoadNextScene>()!.onlyOnce);
    }

    [Fact]
    public void A_story_scene_records_itself_for_Continue()
    {
        using var chain = new Chain();
        chain.Open();
        Assert.Equal(First, StoredKeys.CurrentScene.Read(chain.Run.Host.Store));
    }

    [Fact]
    public void A_scene_that_moves_on_by_itself_loads_the_next_two_seconds_after_it_is_made()
    {
        using var chain = new Chain();
        chain.Open();
        StoredKeys.CutScene.Write(chain.Run.Host.Store, 1);
        new GameObject(chain.Run.Scene, "Wreck").Add(new LoadNextLevel());
        chain.Run.RunFor(1.9f);
        // The clock stands at 1.9 seconds here and at 2.05 after the next run, either side of the
        // two-second delay.
        Assert.Equal(First, chain.Run.Host.Scenes.ActiveBuildIndex);
        chain.Run.RunFor(0.15f);
        Assert.Equal(Second, chain.Run.Host.Scenes.ActiveBuildIndex);
        // a hand-over by a timer or a boss plays the next scene's cut scene as an exit would
        Assert.Equal(0, StoredKeys.CutScene.Read(chain.Run.Host.Store));
    }

    [Fact]
    public void A_hand_over_to_a_scene_the_build_does_not_hold_goes_to_the_menu()
    {
        using var chain = new Chain();
        chain.Open();
        // 12 is not registered, so the request falls back to the menu. The load is checked after a
        // frame has run.
        SceneHandOver.To(chain.Run.Scene, 12);
        chain.Run.Step();
        Assert.Equal(Menu, chain.Run.Host.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void Finishing_the_story_pays_1000_coins_sets_Continue_to_the_menu_and_opens_it_after_6_3_seconds()
    {
        using var chain = new Chain();
        chain.Open();
        StoredKeys.Money.Write(chain.Run.Host.Store, 250);
        new GameObject(chain.Run.Scene, "Finale").Add(new GameFinished());
        // Read without a step in between: the reward, 250 + 1000, is booked as soon as the
        // component is added.
        Assert.Equal(1250, StoredKeys.Money.Read(chain.Run.Host.Store));
        // The fallback of 0 differs from the menu's index 1, so a key that was never written could
        // not pass.
        Assert.Equal(Menu, StoredKeys.CurrentScene.Read(chain.Run.Host.Store, 0));
        chain.Run.RunFor(6.2f);
        Assert.Equal(First, chain.Run.Host.Scenes.ActiveBuildIndex);
        chain.Run.RunFor(0.15f);
        Assert.Equal(Menu, chain.Run.Host.Scenes.ActiveBuildIndex);
    }

    /// <summary>
    /// The rows put the threshold at 2: levels 0 and 1 unlock StoryE alone, 2 and 4 unlock StoryD
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    public void Finishing_the_story_unlocks_its_skin_and_at_the_hardest_level_the_other_too(int difficulty, bool hardest)
    {
        using var chain = new Chain();
        chain.Open();
        var store = chain.Run.Host.Store;
        // Has to be stored before GameFinished is added, because the unlocks are expected
        // immediately.
        StoredKeys.Difficulty.Write(store, difficulty);
        new GameObject(chain.Run.Scene, "Finale").Add(new GameFinished());
        Assert.Equal(1, StoredKeys.StoryE.Read(store));
        Assert.Equal(hardest ? 1 : 0, StoredKeys.StoryD.Read(store));
    }

    [Fact]
    public void The_last_scene_opened_again_after_it_set_Continue_to_the_menu_pays_nothing_more()
    {
        using var chain = new Chain();
        chain.Open();
        var store = chain.Run.Host.Store;
        StoredKeys.Money.Write(store, 250);
        var first = new GameObject(chain.Run.Scene, "Finale").Add(new GameFinished());
        Assert.True(first.Paid);
        // The first finale has already set the stored scene to the menu, and that is the state in
        // which the second one declines to pay, leaving 1250 rather than 2250.
        var again = new GameObject(chain.Run.Scene, "Finale again").Add(new GameFinished());
        Assert.False(again.Paid);
        Assert.Equal(1250, StoredKeys.Money.Read(store));
    }

    /// <summary>
    /// Only 0 gives the English wording in these rows. 7 gives the German one just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(0, "Swing on")]
    [InlineData(1, "Schwing dich")]
    [InlineData(7, "Schwing dich")]
    public void A_hint_zone_shows_its_wording_in_the_stored_language_for_any_collider(int language, string expected)
    {
        using var chain = new Chain();
        UiText hint = null!;
        chain.Extra = s =>
        {
            hint = new GameObject(s, "Hint").Add(new UiText { Text = "before" });
            Chain.Trigger(s, "HintZone", new Vector2(-10f, 0f)).Add(new SwitchText { text = hint, newEnglishText = "Swing on", newGermanText = "Schwing dich" });
        };
        chain.Open();
        // Stored after the scene was built, so the zone cannot have settled its wording during the
        // build.
        StoredKeys.Language.Write(chain.Run.Host.Store, language);
        var crate = chain.Mover("Crate", "MovableObject", 0f);
        chain.Run.StepSeconds(0.02f);
        // The crate at x 0 lies outside the zone, which covers -11 to -9, so the text must still
        // be untouched.
        Assert.Equal("before", hint.Text);
        chain.MoveTo(crate, -10f);
        Assert.Equal(expected, hint.Text);
    }
}
