using Tetherfall.Engine.Objects;

namespace Tetherfall.Level;

/// <summary>
/// A place in the arena where enemies drop in, one at a time: its warning shows, 0.4 s later a copy of one of its
/// templates stands there, and the point stays busy until that enemy is switched off (defeated, or fallen out).
/// Copies that leave play go onto the scene's copy shelf, so a later spawn brings one back instead of building one.
/// </summary>
public sealed class FigthingSpawnPoint : Component
{
    public const float WarningSeconds = 0.4f;

    /// <summary>The enemy templates this point may make; one is drawn for each spawn.</summary>
    public List<Template> enemiesList = new();

    /// <summary>The warning shown before an enemy comes; it plays when switched on and switches itself off.</summary>
    public GameObject? childParticleEffect;

    /// <summary>This point's enemy is in play.</summary>
    public bool hasSpawnedEnemy;

    /// <summary>The enemy this point made last.</summary>
    public GameObject? activeEnemy;

    // every copy this point made that is still in play: the one it remembers, and any that a second spawn within
    // the warning's 0.4 s made it forget; each goes back to the shelf once switched off
    private readonly List<GameObject> inPlay = new(4);

    private Action drop = null!;

    protected override void OnCreated() => drop = Drop;

    public void SpawnEnemy() => SpawnEnemyEffect();

    /// <summary>
    /// The warning now, the enemy 0.4 s of game time later: a delayed call of a delegate made once, so a spawn
    /// allocates nothing (a routine object per spawn would); two spawns within the 0.4 s make two enemies.
    /// </summary>
    public void SpawnEnemyEffect()
    {
        ShowWarning();
        Invoke(drop, WarningSeconds);
    }

    private void Drop()
    {
        if (enemiesList.Count == 0) return;
        var template = enemiesList[Random.Range(0, enemiesList.Count)];
        var copy = CopyShelf.Make(this, template, Transform.Position);
        activeEnemy = copy;
        hasSpawnedEnemy = true;
        inPlay.Add(copy);
    }

    /// <summary>At every spawn, also when the last warning is still showing (switching it on again would replay nothing).</summary>
    private void ShowWarning()
    {
        if (childParticleEffect == null) return;
        if (childParticleEffect.ActiveSelf) childParticleEffect.SetActive(false);
        childParticleEffect.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (hasSpawnedEnemy && !IsInPlay(activeEnemy)) hasSpawnedEnemy = false;
        for (int i = inPlay.Count - 1; i >= 0; i--)
        {
            var copy = inPlay[i];
            if (IsInPlay(copy)) continue;
            inPlay.RemoveAt(i);
            ShelvedCopy.Retire(copy);
        }
    }

    private static bool IsInPlay(GameObject? enemy) => enemy.Exists() && enemy!.ActiveSelf && !enemy.IsBeingDestroyed;
}
