/*
 * Checks which enemy template a spawn point picks and how the copy is placed. A marker with four
 * empty templates is loaded, and enabling it makes a copy, so switching the marker off and on
 * gives one draw per cycle. One test counts the copies by name, and the other compares a copy's
 * transform with the marker's.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Level;

namespace Tetherfall.Tests.Level;

public class EnemySpawnPointTests
{
    private static readonly Template[] Four = new[] { "A", "B", "C", "D" }.Select(n => new Template(n, _ => { })).ToArray();

    private static (HeadlessRunner, GameObject) Marker(Vector3 at, float rotation)
    {
        var run = new HeadlessRunner();
        GameObject marker = null!;
        run.Load(2, "spawns", s =>
        {
            marker = new GameObject(s, "Marker");
            marker.Transform.SetPositionAndRotation(at, rotation);
            marker.Add(new EnemySpawnPoint { enemy = Four });
        });
        return (run, marker);
    }

    [Fact]
    public void With_four_templates_the_first_comes_with_0_475_and_each_other_with_0_175()
    {
        var (run, marker) = Marker(Vector3.Zero, 0f);
        using var _ = run;
        const int enables = 4000;
        // the scene start made one; a reused segment switches its markers off and on
        for (int i = 1; i < enables; i++)
        {
            marker.SetActive(false);
            marker.SetActive(true);
        }
        var made = run.Scene.AllObjects().Where(o => o != marker).GroupBy(o => o.Name).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(enables, made.Values.Sum());
        // The shares add up to one, 0.475 + 3 × 0.175. With 4000 draws the standard deviation is
        // about 0.008 here and 0.006 for the others, so the bounds lie roughly four deviations
        // out.
        Assert.InRange(made["A"] / (float)enables, 0.445f, 0.505f);
        foreach (var other in new[] { "B", "C", "D" }) Assert.InRange(made[other] / (float)enables, 0.15f, 0.2f);
    }

    [Fact]
    public void The_copy_stands_at_the_marker_unturned_and_on_its_own()
    {
        var (run, marker) = Marker(new Vector3(7f, 3f, 0f), 30f);
        using var _ = run;
        // Find gives null for the three templates that were not drawn, and Single fails if more
        // than one copy was made.
        var copy = Four.Select(t => run.Scene.Find(t.Name)).Single(o => o != null)!;
        Assert.Equal(new Vector3(7f, 3f, 0f), copy.Transform.Position);
        Assert.Equal(0f, copy.Transform.Rotation);
        Assert.Null(copy.Parent);
    }
}
