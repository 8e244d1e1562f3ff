using Tetherfall.Engine.Objects;

namespace Tetherfall.Rig;

/// <summary>
/// A doll set down on its feet holds its stance through the start delay: its limb servos are on while the rope and
/// balance controllers wait, so the balance controller takes over a doll that stands rather than one on its face.
/// Sits on the body, beside <see cref="ActivateSwinging"/>.
/// </summary>
public sealed class StandingStart : Component
{
    protected override void OnStarted()
    {
        if (GetComponent<BalanceController>() is not { } balance) return;
        for (int i = 0; i < balance.balanceScripts.Count; i++)
        {
            balance.balanceScripts[i].WallBalance = false;
            balance.balanceScripts[i].Enabled = true;
        }
    }
}
