using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Engine.UI;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Health;

/// <summary>
/// The doll's health, a fraction from 1 down to 0, on the rig's root so a hit on any part finds it upward. Damage is
/// ignored without a health bar or once the doll is dying (0.01 or less); then the mode's death sequence runs.
/// </summary>
public sealed class PlayerHealth : Component
{
    public const float DeathLevel = 0.01f;

    public UiImage? healthBar;
    public float health = 1f;
    public AudioManager? audioManager;

    /// <summary>The forest's death sequence is used.</summary>
    public bool forestHealth;

    /// <summary>The arena's death sequence is used.</summary>
    public bool figthingModeHealth;

    public RopeController? swingingScript;

    public bool IsDying => !(health > DeathLevel);

    protected override void OnCreated()
    {
        audioManager = FindObjectOfType<AudioManager>();
        swingingScript = GetComponentInChildren<RopeController>(includeInactive: true);
    }

    public void Damage(float amount)
    {
        if (healthBar == null || IsDying) return;
        health -= amount;
        healthBar.FillAmount = health;
        if (health > DeathLevel) return;
        if (forestHealth) StartRoutine(SpiderDeadForest());
        else if (figthingModeHealth) StartRoutine(SpiderDeadFigthingMode());
        else StartRoutine(spiderDead());
    }

    /// <summary>Back to full health, however far below zero the last hit took it.</summary>
    public void HealToFull()
    {
        health = 1f;
        if (healthBar != null) healthBar.FillAmount = health;
    }

    public void HealUp(float amount)
    {
        if (!(health < 1f)) return;
        health = MathF.Min(health + amount, 1f);
        if (healthBar != null) healthBar.FillAmount = health;
    }

    /// <summary>Story scenes: the scene starts again. In the city chase the run ends with its game-over panel instead.</summary>
    private IEnumerator<Wait> spiderDead()
    {
        yield return Wait.For(Collapse());
        var city = Keeper(ScoreKeeperKind.City);
        if (city != null) city.DeathGameOver();
        else Scenes.Load(Scenes.ActiveBuildIndex);
    }

    private IEnumerator<Wait> SpiderDeadForest()
    {
        yield return Wait.For(Collapse());
        Keeper(ScoreKeeperKind.Forest)?.DeathGameOver();
    }

    private IEnumerator<Wait> SpiderDeadFigthingMode()
    {
        yield return Wait.For(Collapse());
        Keeper(ScoreKeeperKind.Arena)?.DeathGameOver();
    }

    /// <summary>Both ropes let go, the balance gives out, the fall sounds, and a second passes.</summary>
    private IEnumerator<Wait> Collapse()
    {
        swingingScript?.LooseConection();
        yield return Wait.PhysicsStep;
        var balance = GetComponentInChildren<BalanceController>(includeInactive: true);
        if (balance != null)
        {
            balance.SetGroundedFalse();
            balance.Enabled = false;
        }
        audioManager?.Play(SoundNames.SpideyFall, 1f);
        yield return Wait.Seconds(1f);
    }

    private IRunEnder? Keeper(ScoreKeeperKind kind) => ScoreKeepers.Find<IRunEnder>(Scene, kind);
}
