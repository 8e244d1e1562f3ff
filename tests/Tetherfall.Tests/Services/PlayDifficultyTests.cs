/*
 * Checks that a stored difficulty beyond the allowed range is clamped when read, and that the
 * penalty for a fall uses the clamped level. The first test reads the level directly; the second
 * builds a doll far below the origin, lets SpiderDead act on it and compares the remaining health.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Physics;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Services;

/// <summary>A hand-edited "Difficulty" outside 0 to 4 is read as the nearest level, never as a bonus.</summary>
public class PlayDifficultyTests
{
    /// <summary>
    /// Both ends map to themselves, and values beyond them go to the nearer end.
    /// </summary>
    [Theory]
    [InlineData(-7, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(12, 4)]
    public void The_stored_level_is_kept_within_zero_to_four(int stored, int read)
    {
        using var run = new HeadlessRunner();
        StoredKeys.Difficulty.Write(run.Host.Store, stored);
        Assert.Equal(read, PlayDifficulty.Read(run.Host.Store));
    }

    [Fact]
    public void A_story_fall_at_an_edited_level_of_nine_costs_what_level_four_does()
    {
        using var run = new HeadlessRunner();
        // Stored before the load, so the level is in place whenever the scene reads it.
        StoredKeys.Difficulty.Write(run.Host.Store, 9);
        PlayerHealth health = null!;
        Engine.Objects.GameObject body = null!;
        run.Load(7, "fall", s =>
        {
            s.Host.World.Gravity = Vector2.Zero;
            var doll = PlayerDoll.Template.Instantiate(s, new Vector3(0f, -40f, 0f));
            body = PlayerDoll.BodyOf(doll);
            body.Add(new SpiderDead { buildingsLayer = GameLayers.Buildings, lines = PlayerDoll.RopeLines(doll) });
            health = doll.GetComponent<PlayerHealth>()!;
            HealthBarWidget.Add(s, health);
        });
        // With the rope off, gravity at zero and the velocities cleared, the doll is held still
        // and the fall penalty is what changes its health.
        body.GetComponent<RopeController>()!.Enabled = false;
        foreach (var rb in body.Root.GetComponentsInChildren<RigidBody>()) rb.Velocity = Vector2.Zero;
        run.RunFor(1.1f);
        // put back for 0.7 - 4/10; read as 9 the fall would heal the doll by 0.2
        Assert.Equal(0.7f, health.health, 4);
    }
}
