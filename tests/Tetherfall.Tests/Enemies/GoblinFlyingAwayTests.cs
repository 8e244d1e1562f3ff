/*
 * Checks the speed, handicap, gap display and catch of the fleeing glider. Open builds it over a
 * player who stands still, wires in the line, face and timeline, and registers a scene to hand
 * over to. Some tests let the field run and read the glider. Others switch the opening dash off
 * and call Fly directly with a gap and a step, where each call carries on from the velocity the
 * last one left, so their order matters.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.UI;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

/// <summary>The fleeing glider's law, its handicap, its gap line and its catch, on the glider the chase scene builds.</summary>
public class GoblinFlyingAwayTests
{
    private const float H = 0.02f;
    /// <summary>
    /// The share of speed left after one step of damping, about 0.95. It is worked out from H, so
    /// expected speeds follow if the step is changed.
    /// </summary>
    private static readonly float K = MathF.Pow(0.78f, 10f * H);

    /// <summary>
    /// Has to be the build index the glider loads after the catch, since the test waits for this
    /// scene to become active.
    /// </summary>
    private const int Next = 53;

    private sealed class Chase : IDisposable
    {
        public CombatField Field = null!;
        public GoblinFlyingAway Glider = null!;
        public GameObject Player = null!;
        public UiImage Line = null!;
        public UiRect Face = null!;
        public TimelinePlayer Timeline = null!;

        public void Dispose() => Field.Dispose();
    }

    /// <summary>The glider at (gap, 4) over a player standing at the origin; the scene after this one is registered.</summary>
    private static Chase Open(float gap = 50f, int difficulty = 0)
    {
        var c = new Chase();
        // The parts are wired inside the callback, so the glider has them when it first updates.
        // The player comes first because the glider's builder takes it.
        c.Field = CombatField.Open(s =>
        {
            c.Player = new GameObject(s, PlayerDoll.BodyName);
            c.Glider = GoblinBuild.Fleeing(s, new Vector2(gap, 4f), c.Player);
            c.Line = new GameObject(s, "Line").Add(new UiImage());
            c.Face = new GameObject(s, "Face").Add(new UiRect());
            // The length of 2 is what the catch test waits for before the next scene.
            c.Timeline = new GameObject(s, "Catch").Add(new TimelinePlayer { Timeline = new Timeline { Duration = 2f } });
            c.Glider.lineImage = c.Line;
            c.Glider.SpiderFace = c.Face;
            c.Glider.endTimeline = c.Timeline;
        }, difficulty: difficulty, beforeLoad: run => run.Host.Scenes.Register(Next, "next", _ => { }));
        return c;
    }

    /// <summary>
    /// The pace is 8 in the dash and 4 after it, then doubled and damped: about 15.2 and 7.6. A gap
    /// of 200 keeps the near-range burst out of it.
    /// </summary>
    [Fact]
    public void The_opening_dash_flies_at_twice_eight_damped_and_ends_after_five_seconds()
    {
        using var c = Open(gap: 200f);
        Assert.True(c.Glider.firstFiveSeconds);
        Assert.Equal(2f * 8f * K, c.Glider.rb!.Velocity.X, 3);
        Assert.Equal(0f, c.Glider.rb.Velocity.Y, 4);
        c.Field.Run.RunFor(5.1f);
        Assert.False(c.Glider.firstFiveSeconds);
        Assert.Equal(2f * 4f * K, c.Glider.rb.Velocity.X, 3);
    }

    /// <summary>
    /// The far pace is 4 less the whole part of D / 4. Level 9 would lose 2 if taken as it is, so
    /// the expected 3 shows that it is capped at 4 first.
    /// </summary>
    [Theory]
    [InlineData(4, 3f)] // D / 4 takes 1 off
    [InlineData(3, 4f)] // and 0 below 4
    [InlineData(2, 4f)]
    [InlineData(9, 3f)] // a hand-edited level counts as the hardest the game knows
    public void The_difficulty_slows_the_far_pace_by_a_quarter_truncated(int difficulty, float expected)
    {
        using var c = Open(difficulty: difficulty);
        // The dash has its own pace, so it has to be switched off before the far pace can be seen.
        c.Glider.firstFiveSeconds = false;
        Assert.Equal(expected * K * 2f, c.Glider.Fly(50f, 4f, H).X, 4);
    }

    [Fact]
    public void The_handicap_and_difficulty_never_slow_it_below_half_a_unit()
    {
        using var c = Open(difficulty: 4);
        c.Glider.firstFiveSeconds = false;
        // Level 4 leaves a pace of 3, and this takes it to 0, below the floor. The largest
        // handicap reached in play, 2.5, would land exactly on 0.5 and prove nothing.
        c.Glider.noobfactor = 3f;
        Assert.Equal(0.5f * K * 2f, c.Glider.Fly(50f, 4f, H).X, 4);
    }

    /// <summary>
    /// Exactly 20 is neither near nor far: no pace is set, so the old velocity is just damped once
    /// more.
    /// </summary>
    [Fact]
    public void Within_twenty_units_it_bursts_once_then_runs_at_six_and_a_gap_of_exactly_twenty_keeps_the_pace()
    {
        using var c = Open();
        c.Glider.firstFiveSeconds = false;
        c.Glider.Fly(50f, 4f, H);
        float far = c.Glider.horizontaVelocity;
        // the bonus takes the old velocity and then some: one fast step
        float burst = c.Glider.Fly(10f, 4f, H).X / 2f;
        // One near step adds 11 * 0.02 = 0.22 and a bonus of 4 to the velocity it had, then damps
        // the sum. The second near step no longer has this and settles at 6.
        Assert.Equal((far + 11f * H + 4f) * K, burst, 4);
        Assert.Equal(6f * K, c.Glider.Fly(10f, 4f, H).X / 2f, 4);
        float before = c.Glider.horizontaVelocity;
        Assert.Equal(before * K, c.Glider.Fly(20f, 4f, H).X / 2f, 4);
        // past twenty again, the bonus is gone
        c.Glider.Fly(21f, 4f, H);
        Assert.Equal(0f, c.Glider.horizontalVelocityBonus);
    }

    /// <summary>
    /// The dash takes 5 seconds, so the first rise is due at 20 and the second at 35. Ten rises
    /// reach 2.5 at 155 seconds. The run goes on to about 185, where two more would have made 3, so
    /// the cap is really met.
    /// </summary>
    [Fact]
    public void The_handicap_grows_by_a_quarter_every_fifteen_seconds_after_the_dash_up_to_two_and_a_half()
    {
        using var c = Open(gap: 5000f);
        c.Field.Run.RunFor(19.9f);
        Assert.Equal(0f, c.Glider.noobfactor);
        c.Field.Run.RunFor(0.2f);
        Assert.Equal(0.25f, c.Glider.noobfactor);
        c.Field.Run.RunFor(15f);
        Assert.Equal(0.5f, c.Glider.noobfactor);
        c.Field.Run.RunFor(150f);
        Assert.Equal(2.5f, c.Glider.noobfactor);
    }

    /// <summary>
    /// A gap of 55 is 50 beyond the first five, half of the 100 the line covers, hence a fill of
    /// 0.5. At 205 both line and face stay where they were at 105.
    /// </summary>
    [Theory]
    [InlineData(105f, -960f, 1f)]
    [InlineData(205f, -960f, 1f)] // the face stops at the line's far end
    [InlineData(55f, -528f, 0.5f)]
    [InlineData(5f, -88f, 0f)]
    public void The_line_shows_the_gap_beyond_five_and_the_face_slides_along_it(float gap, float faceX, float fill)
    {
        using var c = Open(gap);
        Assert.Equal(gap, c.Glider.distance, 3);
        Assert.Equal(faceX, c.Face.AnchoredPosition.X, 2);
        Assert.Equal(-74f, c.Face.AnchoredPosition.Y);
        Assert.Equal(fill, c.Line.ClampedFill, 3);
        // exactly five is not yet a catch
        Assert.False(c.Glider.caught);
    }

    /// <summary>
    /// The gap stays below five throughout, so the glider could be caught again each frame. The
    /// load count rising by just one shows that it is not.
    /// </summary>
    [Fact]
    public void A_gap_below_five_plays_the_catch_once_and_the_next_scene_loads_two_seconds_later()
    {
        using var c = Open(gap: 4f);
        var run = c.Field.Run;
        Assert.True(c.Glider.caught);
        Assert.True(c.Timeline.IsPlaying);
        int loads = run.Host.Scenes.LoadCount;
        run.RunFor(2.1f);
        Assert.Equal(loads, run.Host.Scenes.LoadCount);
        // The load must come between 2.1 and 2.4 seconds after the catch.
        Assert.True(run.RunUntil(() => run.Host.Scenes.ActiveBuildIndex == Next, 0.3f));
        Assert.Equal(0, StoredKeys.CutScene.Read(run.Host.Store));
        Assert.Equal(loads + 1, run.Host.Scenes.LoadCount);
    }

    [Fact]
    public void Nothing_a_rope_or_bullet_looks_for_is_on_the_glider()
    {
        using var c = Open(gap: 10f);
        var at = c.Glider.Transform.Position2;
        // A circle cast with no direction and no length tests what overlaps the circle where it
        // stands, here within 3 units on the layers of the full mask.
        Assert.False(c.Field.Run.Host.World.CircleCast(at, 3f, Vector2.Zero, 0f, LayerMask.All, out _));
        // The cast sees just its own radius, so the glider's children are also searched for
        // colliders directly.
        Assert.Empty(c.Glider.GameObject.GetComponentsInChildren<Collider>());
    }
}
