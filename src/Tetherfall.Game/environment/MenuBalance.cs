using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Routines;
using Tetherfall.Rig;

namespace Tetherfall.Environment;

/// <summary>
/// The menu doll's idle: it stands for two seconds, is nudged and goes limp for two, is nudged and stands up again,
/// over and over. The nudges lean back towards its home spot, so it never wanders off. While held (the skin page
/// shows its skins on it) it only stands.
/// </summary>
public sealed class MenuBalance : Component
{
    public const float Phase = 2f;

    /// <summary>The doll's limb servos.</summary>
    public List<Balance> balanceScripts = new();

    private RigidBody? rb;
    private bool holding;


    /// <summary>Holds the doll standing (its servos on, no nudges) or lets it idle again.</summary>
    public void Hold(bool on)
    {
        holding = on;
        if (on) SetServos(true);
    }

    protected override void OnStarted()
    {
        rb = GetComponent<RigidBody>();
        StartRoutine(Idle());
    }

    private IEnumerator<Wait> Idle()
    {
        SetServos(true);
        yield return Wait.Seconds(Phase);
        while (true)
        {
            if (!holding)
            {
                Push();
                SetServos(false);
            }
            yield return Wait.Seconds(Phase);
            if (!holding) Push();
            SetServos(true);
            yield return Wait.Seconds(Phase);
        }
    }

    /// <summary>The nudge for a doll this far from home: back towards it beyond one unit, a random one near it.</summary>
    public Vector2 PushFor(float localX)
    {
        if (localX > 1f) return new Vector2(-10f, 0f);
        if (localX < -1f) return new Vector2(10f, 0f);
        return new Vector2(5f * Random.Range(-1f, 1f), 0f);
    }

    private void Push() => rb?.AddForce(PushFor(Transform.LocalPosition.X), ForceMode.Impulse);

    private void SetServos(bool on)
    {
        foreach (var servo in balanceScripts)
            if (servo.Exists()) servo.Enabled = on;
    }
}
