/*
 * Follows a spawn point through its cycle: SpawnEnemy shows a warning effect, an enemy appears 0.4
 * seconds later, and the point counts as busy until that enemy is switched off. The scene also
 * holds a copy shelf, so the tests can see switched-off enemies being parked and taken again. Time
 * is advanced by the runner, with checks on both sides of the delay.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Level;

namespace Tetherfall.Tests.Level;

public class FigthingSpawnPointTests
{
    private static readonly Template Goon = new("Goon", root => root.AddChild("Torso"));

    private static HeadlessRunner Scene(out FigthingSpawnPoint point, out CopyShelf shelf, out ParticleSystem warning)
    {
        var run = new HeadlessRunner();
        FigthingSpawnPoint made = null!;
        CopyShelf madeShelf = null!;
        ParticleSystem madeWarning = null!;
        run.Load(17, "hatch", s =>
        {
            madeShelf = new GameObject(s, "CopyShelf").Add(new CopyShelf());
            var o = new GameObject(s, "Hatch");
            o.Transform.Position = new Vector3(4f, 7f, 0f);
            var effect = o.AddChild("Warning");
            // Emission for 0.5 seconds and particles living 0.5 seconds end the effect after about
            // one second, and the stop action then switches its object off without the point's
            // help.
            madeWarning = effect.Add(new ParticleSystem { Looping = false, Duration = 0.5f, StartLifetime = 0.5f, StopAction = ParticleStopAction.Disable });
            effect.SetActive(false);
            made = o.Add(new FigthingSpawnPoint { enemiesList = [Goon], childParticleEffect = effect });
        });
        point = made;
        shelf = madeShelf;
        warning = madeWarning;
        return run;
    }

    [Fact]
    public void The_warning_shows_and_the_enemy_stands_at_the_point_four_tenths_later_keeping_it_busy_until_switched_off()
    {
        using var run = Scene(out var point, out var shelf, out var warning);
        point.SpawnEnemy();
        Assert.True(warning.GameObject.ActiveSelf);
        // 0.35 seconds is just short of the delay, and the next 0.1 carries the time to 0.45, just
        // past it.
        run.RunFor(0.35f);
        Assert.False(point.hasSpawnedEnemy);
        Assert.Null(point.activeEnemy);
        run.RunFor(0.1f);
        Assert.True(point.hasSpawnedEnemy);
        var enemy = point.activeEnemy!;
        Assert.Equal(new Vector3(4f, 7f, 0f), enemy.Transform.Position);
        run.RunFor(1f);
        Assert.True(point.hasSpawnedEnemy);
        Assert.False(warning.GameObject.ActiveSelf);

        // Switching the enemy off is the signal the point reacts to. One frame later it is free
        // again and the copy is on the shelf.
        enemy.SetActive(false);
        run.Step();
        Assert.False(point.hasSpawnedEnemy);
        Assert.Equal(1, shelf.ParkedCount);
    }

    [Fact]
    public void Chosen_again_within_the_warning_it_makes_two_enemies_remembers_the_second_and_replays_the_warning()
    {
        using var run = Scene(out var point, out var shelf, out var warning);
        point.SpawnEnemy();
        run.RunFor(0.3f);
        // Establishes that playback is well under way, so the small time after the second call can
        // only come from a restart.
        Assert.True(warning.PlaybackTime > 0.25f);
        point.SpawnEnemy();
        Assert.True(warning.IsPlaying);
        Assert.True(warning.PlaybackTime < 0.05f);

        // The enemies are due at 0.4 and 0.7 seconds, and this runs the clock to 0.8, so both
        // exist.
        run.RunFor(0.5f);
        var copies = run.Scene.FindObjectsOfType<ShelvedCopy>();
        Assert.Equal(2, copies.Count);
        var second = point.activeEnemy!;
        // activeEnemy holds the later of the two, so the earlier one has to be found among the
        // shelved copies.
        var first = copies.Single(c => c.GameObject != second).GameObject;

        // the one it forgot still goes back to the shelf when it is switched off; the point waits for the second
        first.SetActive(false);
        run.Step();
        Assert.True(point.hasSpawnedEnemy);
        Assert.Equal(1, shelf.ParkedCount);
        second.SetActive(false);
        run.Step();
        Assert.False(point.hasSpawnedEnemy);
        Assert.Equal(2, shelf.ParkedCount);

        // later drops take the parked copies instead of building more
        point.SpawnEnemy();
        run.RunFor(0.5f);
        // Made counts copies built, not copies handed out: it stays at 2 while the parked count
        // falls from 2 to 1.
        Assert.Equal(2, shelf.Made);
        Assert.Equal(1, shelf.ParkedCount);
    }
}
