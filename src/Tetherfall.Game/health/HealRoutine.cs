using Tetherfall.Engine.Routines;

namespace Tetherfall.Health;

/// <summary>
/// A hospital's healing while the doll stays in it: a tick of health every half second until the doll leaves or the
/// reserve is spent. Reused for every visit, so walking in and out makes nothing.
/// </summary>
public sealed class HealRoutine(Hospital hospital) : ReusableRoutine
{
    private PlayerHealth? patient;

    public HealRoutine Begin(PlayerHealth? health)
    {
        Restart();
        patient = health;
        return this;
    }

    protected override bool Advance()
    {
        if (!hospital.entered || hospital.healAmount <= 0f)
        {
            patient = null;
            return false;
        }
        hospital.TickOnce(patient);
        Current = Wait.Seconds(Hospital.TickSeconds);
        return true;
    }
}
