/*
 * Checks the enemy templates as built objects: their parts and equipment, whether they stay
 * upright, how they pick a target, and how they recover when switched on again. OnRoof builds a
 * goon of a given type on a slab with gravity on, for the tests that need it to stand or fall. The
 * targeting test leaves gravity off and has no roof, so both figures stay at the height where they
 * are placed.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

public class EnemyTemplateTests
{
    private const float RoofTop = 5f;

    /// <summary>
    /// The slab is 10 high and centred 5 below RoofTop, so its upper face lies exactly at RoofTop.
    /// The goon starts StandingHeight above that face.
    /// </summary>
    private static CombatField OnRoof(int type, out GameObject goon)
    {
        GameObject made = null!;
        var field = CombatField.Open(s =>
        {
            CombatField.Slab(s, "Roof", new Vector2(0f, RoofTop - 5f), new Vector2(12f, 10f));
            made = EnemyTemplates.For(type).Instantiate(s, new Vector3(0f, RoofTop + EnemyTuning.StandingHeight, 0f));
        }, gravity: true);
        goon = made;
        return field;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_goon_is_a_rig_of_enemy_parts_led_by_its_shooter_and_stands_on_its_roof(int type)
    {
        using var field = OnRoof(type, out var goon);
        var enemy = EnemyTemplates.EnemyOf(goon);
        Assert.Equal(type, enemy.EnemyType);
        Assert.Equal(6, goon.Transform.ChildCount);
        for (int i = 0; i < goon.Transform.ChildCount; i++)
        {
            var part = goon.Transform.GetChild(i).GameObject;
            Assert.Equal(ObjectTags.Enemy, part.Tag);
            Assert.NotNull(part.GetComponent<RigidBody>());
        }
        // Only the missile and throwing types may have both a missile template and a launch point;
        // for the others at least one must be missing.
        Assert.Equal(type is Enemy.TypeMissile or Enemy.TypeThrow, enemy.MissileTemplate != null && enemy.MissilePosition != null);
        Assert.Equal(type != Enemy.TypeThrow, enemy.shotParticles != null);

        // Two seconds under gravity give a badly balanced rig time to topple before its height and
        // tilt are checked.
        field.Run.RunFor(2f);
        var torso = enemy.Transform;
        Assert.InRange(torso.Position.Y, RoofTop + 0.8f, RoofTop + 1.2f);
        // The shortest difference is used so that a slight lean past zero, such as 359 degrees,
        // counts as 1 degree and not 359.
        Assert.True(MathF.Abs(Angles.ShortestDifference(torso.Rotation, 0f)) < 5f, $"torso at {torso.Rotation}");
        Assert.All(enemy.balanceScripts, b => Assert.True(b.Enabled));
    }

    [Fact]
    public void A_doll_part_entering_the_trigger_becomes_the_target_and_leaving_it_clears_the_target()
    {
        GameObject body = null!;
        // The doll starts 40 units off, outside the trigger, so that the first check sees no
        // target.
        using var field = CombatField.Open(s => body = CombatField.DollBody(s, new Vector2(40f, RoofTop), out _, out _));
        GameObject goon = EnemyTemplates.For(0).Instantiate(field.Scene, new Vector3(0f, RoofTop, 0f));
        var enemy = EnemyTemplates.EnemyOf(goon);
        field.Run.Step(2);
        Assert.Null(enemy.player);
        // Only the body part is moved, not the doll's root, and the target must be that very part.
        body.Transform.Position = new Vector3(10f, RoofTop, 0f);
        field.Run.Step(2);
        Assert.Same(body, enemy.player);
        body.Transform.Position = new Vector3(30f, RoofTop, 0f);
        field.Run.Step(2);
        Assert.Null(enemy.player);
    }

    [Fact]
    public void A_goon_switched_on_again_has_every_part_back_where_it_was_made()
    {
        using var field = OnRoof(1, out var goon);
        var reset = goon.GetComponent<EnemyReset>()!;
        Assert.Equal(6, reset.bodyParts.Count);
        // recorded as made: the torso at the copy's own position, the parts upright
        Assert.Equal(new Vector3(0f, RoofTop + EnemyTuning.StandingHeight, 0f), reset.bodyPositions[0]);
        Assert.All(reset.bodyRotations, r => Assert.Equal(0f, r));
        // Copies the recorded pairs now, so the final comparison uses the values from before the
        // goon was disturbed.
        var start = reset.bodyPositions.Zip(reset.bodyRotations).ToList();
        // knocked about, then switched off and on, as a reused segment is
        EnemyTemplates.EnemyOf(goon).GotShot();
        goon.Transform.GetChild(0).GameObject.GetComponent<RigidBody>()!.AddForce(new Vector2(40f, 30f), ForceMode.Impulse);
        field.Run.RunFor(0.6f);
        // Proves the torso really moved more than a unit; otherwise the comparison after switching
        // on would pass without any reset.
        Assert.True(Vector3.Distance(start[0].First, goon.Transform.GetChild(0).Position) > 1f);
        goon.SetActive(false);
        // No frame is stepped after this, so the parts must be put back during activation itself.
        goon.SetActive(true);
        for (int i = 0; i < goon.Transform.ChildCount; i++)
        {
            Assert.True(Vector3.Distance(start[i].First, goon.Transform.GetChild(i).Position) < 1e-4f, $"part {i}");
            Assert.Equal(start[i].Second, goon.Transform.GetChild(i).Rotation, 3);
        }
    }
}
