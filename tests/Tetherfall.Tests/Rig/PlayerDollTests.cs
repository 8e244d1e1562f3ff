/*
 * Checks the doll two frames after RigCourse opens it at height 5, by reading its hierarchy and
 * the references its controllers hold. One test covers the parts, their hinges and their servos;
 * the other covers the hands, the rope lines and the rigid bodies tied to them.
 */
using Tetherfall.Engine.Physics;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Rig;

/// <summary>The doll's structure, which later parts rely on to find its controllers and health.</summary>
public class PlayerDollTests
{
    [Fact]
    public void The_doll_is_six_hinged_parts_tagged_Player_with_the_body_first()
    {
        using var c = RigCourse.Open(new System.Numerics.Vector2(0f, 5f));
        var root = c.Doll.Transform;
        Assert.Equal(6, root.ChildCount);
        Assert.Equal(PlayerDoll.BodyName, root.GetChild(0).GameObject.Name);
        Assert.NotNull(root.GetChild(0).GameObject.GetComponent<RagdollBalanceControll>());
        Assert.NotNull(root.GetChild(0).GameObject.GetComponent<SwingingScript>());
        Assert.NotNull(c.Doll.FindChild(PlayerDoll.HeadName));
        for (int i = 0; i < 6; i++)
        {
            var part = root.GetChild(i).GameObject;
            Assert.Equal(ObjectTags.Player, part.Tag);
            Assert.NotNull(part.GetComponent<RigidBody>());
            Assert.NotNull(part.GetComponent<Balance>());
            // Part 0 is the body that the other five hinge to, so it is left out of the joint
            // check.
            if (i > 0) Assert.Same(c.BodyRb, part.GetComponent<HingeJoint>()!.ConnectedBody);
        }
        Assert.Equal(6, c.Balance.balanceScripts.Count);
        Assert.Same(c.Doll.FindChild(PlayerDoll.HeadName)!.GetComponent<Balance>(), c.Balance.headBalance);
    }

    [Fact]
    public void Each_arm_ends_in_a_hand_that_carries_its_rope_and_the_rope_pulls_that_arm()
    {
        using var c = RigCourse.Open(new System.Numerics.Vector2(0f, 5f));
        for (int a = 0; a < 2; a++)
        {
            var line = c.Rope.lines[a]!;
            var hand = line.GameObject;
            Assert.Equal(PlayerDoll.HandName, hand.Name);
            // The hand is a child of the arm, so the rigid body listed for rope a has to be the
            // one on the hand's parent; otherwise a rope would pull a limb other than the one it
            // leaves from.
            Assert.Same(c.Rope.rbs[a], hand.Parent!.GetComponent<RigidBody>());
            Assert.False(line.Enabled);
        }
        Assert.NotSame(c.Rope.rbs[0], c.Rope.rbs[1]);
    }
}
