using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// Points a native joint that is out of the world at another first body, so a joint that hooks one body after another
/// (a rope's hit joint) keeps one native joint. The physics library sets that body only inside itself; the setter is
/// found once, and when it is not there a new native joint is built instead, as before.
/// </summary>
internal static class NativeJointBodies
{
    private static readonly Action<AJoint, ABody>? SetA = Compile();

    /// <summary>Makes <paramref name="body"/> the joint's first body; false when that cannot be done.</summary>
    public static bool TrySetBodyA(AJoint joint, ABody body)
    {
        if (joint.BodyA == body) return true;
        if (SetA == null || joint.World != null) return false;
        SetA(joint, body);
        return true;
    }

    // a delegate straight onto the setter: compiling an expression for it cost the first hook 15 ms of one frame
    private static Action<AJoint, ABody>? Compile()
        => typeof(AJoint).GetProperty(nameof(AJoint.BodyA))?.GetSetMethod(nonPublic: true)?.CreateDelegate<Action<AJoint, ABody>>();
}
