using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Level;

namespace Tetherfall.Enemies;

public partial class Enemy
{
    /// <summary>
    /// Back as if just made, at a new marker: armed for a first reload, aiming at the doll, servos on, nothing in
    /// hand, and every part at rest (their poses follow from <see cref="EnemyReset"/> when the copy is switched on).
    /// </summary>
    public virtual void Reused(Vector3 moved)
    {
        shootable = false;
        aimable = true;
        firstShot = true;
        monkeyThrowing = false;
        shooResetRoutine = RoutineHandle.None;
        // only what is still in its hand; a thrown charge flies on, or belongs to someone else by now
        if (missileShot.Exists() && missileShot!.Root == GameObject.Root) ShelvedCopy.Retire(missileShot!);
        missileShot = null;
        if (dollBody.Exists()) player = dollBody;
        if (player.Exists()) lastTarget = player!.Transform.Position2;
        SetBodyBalance(true);
        if (armBalance != null) armBalance.Enabled = true;
        if (armRb != null) armRb.Transform.LocalScale = Vector3.One;
        if (HeldPicture is { } picture) picture.Enabled = heldPictureAtStart;
    }
}
