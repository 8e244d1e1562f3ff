using Tetherfall.Engine.Objects;

namespace Tetherfall.Rig;

/// <summary>
/// Lets the doll fall limp into a scene: the rope and balance controllers on this object stay off for
/// <see cref="activationTime"/> seconds after the scene starts, then take over.
/// </summary>
public sealed class ActivateSwinging : Component
{
    public float activationTime = 1.2f;

    // made with the doll: a call found by name is looked up (and allocated) the first time in play
    private Action? activate;

    protected override void OnCreated() => activate = Activate;

    protected override void OnStarted()
    {
        SetControllers(false);
        Invoke(activate!, activationTime);
    }

    private void Activate() => SetControllers(true);

    private void SetControllers(bool on)
    {
        if (GetComponent<RopeController>() is { } rope) rope.Enabled = on;
        if (GetComponent<BalanceController>() is { } balance) balance.Enabled = on;
    }
}
