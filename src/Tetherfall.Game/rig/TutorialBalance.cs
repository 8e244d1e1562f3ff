namespace Tetherfall.Rig;

/// <summary>
/// The tutorials' balance controller: the doll stands still once it has landed and never walks or climbs. Limp in
/// the air; on the ground the servos come on once the contact has lasted longer than half a second, in the same
/// window as the main controller's, and nothing else follows.
/// </summary>
public sealed class TutorialBalance : BalanceController
{
    protected override void OnPhysicsStep()
    {
        if (OnGround())
        {
            groundedTimer += Time.FixedDeltaTime;
            if (groundedTimer > RagdollBalanceControll.SettleSeconds && groundedTimer <= RagdollBalanceControll.FirstKick)
            {
                SetServos(true);
                grounded = true;
            }
            return;
        }
        SetServos(false);
        groundedTimer = 0f;
        grounded = false;
    }
}
