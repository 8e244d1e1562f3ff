/*
 * Drives a helicopter's attacks as a hand-written state machine: Advance resumes at the stage kept
 * in a field, and the shared timer carries a burst or a missile's hold across physics steps. Each
 * wait leads to StartBullets or StartMissile, which reset that timer and set the firing stage, and
 * both firing stages lead back to the wait. Target, rack and rope flag are read from the
 * helicopter at each use, so changes to them count in mid-cycle.
 */
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Level;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// A helicopter's weapon cycle as one reused routine: wait (0.5 s when a rope holds it, else the variant's wait),
/// then a burst of ten bullets or a missile held two seconds on the rack, and round again. A rope on the helicopter
/// at the start of a wait makes it answer with a burst. One instance per helicopter, so attacking allocates nothing.
/// </summary>
internal sealed class HeliWeaponCycle : ReusableRoutine
{
    private readonly AttackHelicopter heli;
    private Stage stage;
    private float timer;
    private int bulletsFired;
    private GameObject? missile;

    public HeliWeaponCycle(AttackHelicopter heli) => this.heli = heli;

    /// <summary>Rewinds to the wait before the first attack.</summary>
    public HeliWeaponCycle Begin()
    {
        // The timer and bullet count need no reset here, since each attack's start clears what it
        // uses. A missile still on the rack is only forgotten, neither detached nor launched.
        Restart();
        stage = Stage.WeaponManager;
        missile = null;
        return this;
    }

    /// <summary>
    /// Returning true with Current set pauses the routine; a break loops on to the next stage
    /// within the same call. It never returns false, so the cycle does not end by itself.
    /// </summary>
    protected override bool Advance()
    {
        while (true)
        {
            switch (stage)
            {
                case Stage.WeaponManager:
                    if (heli.spideyConnection)
                    {
                        stage = Stage.HeldAnswer;
                        Current = Wait.Seconds(AttackHelicopter.HeldAnswerSeconds);
                    }
                    else
                    {
                        stage = Stage.Choose;
                        Current = Wait.Seconds(heli.AttackWait());
                    }
                    return true;

                case Stage.HeldAnswer:
                    StartBullets();
                    // Cleared only after the wait, so a rope caught during that wait gets no
                    // second answer, while one caught during the burst is answered next.
                    heli.spideyConnection = false;
                    break;

                case Stage.Choose:
                    if (heli.Roll() > AttackHelicopter.BurstChance) StartBullets();
                    else StartMissile();
                    break;

                case Stage.ShootBullets:
                    if (bulletsFired >= AttackHelicopter.BurstSize)
                    {
                        stage = Stage.WeaponManager;
                        break;
                    }
                    // A step either adds time or fires, so the first bullet also waits out the
                    // interval, and the firing step itself counts for nothing towards the next.
                    if (timer < AttackHelicopter.BulletInterval) timer += heli.StepLength;
                    else FireBullet();
                    Current = Wait.PhysicsStep;
                    return true;

                case Stage.ShootMissile:
                    if (timer >= AttackHelicopter.MissileHoldSeconds)
                    {
                        ReleaseMissile();
                        stage = Stage.WeaponManager;
                        break;
                    }
                    // it rides on the rack, turning with it
                    if (missile.Exists()) missile!.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                    timer += heli.StepLength;
                    Current = Wait.PhysicsStep;
                    return true;
            }
        }
    }

    private void StartBullets()
    {
        timer = 0f;
        bulletsFired = 0;
        stage = Stage.ShootBullets;
    }

    private void FireBullet()
    {
        heli.audioManager?.Play(SoundNames.Shoot, 0f);
        var muzzle = heli.shotParticles;
        muzzle?.SetActive(true);
        var target = heli.playerBody != null ? heli.playerBody.Transform.Position2 : heli.Transform.Position2;
        var at = muzzle != null ? muzzle.Transform.Position2 : heli.Transform.Position2;
        var bullet = heli.objectPooler?.SpawnFromPool(PoolTags.EnemyBullet, at, heli.LookAtAngle(target));
        var from = heli.riffleRb != null ? heli.riffleRb.Transform.Position2 : heli.Transform.Position2;
        bullet?.GetComponent<Rig.IPlayerBullet>()?.setValues(Vectors.Unit(from, target).WithZ(), System.Numerics.Vector3.Zero);
        // Counted even when the pool hands out no bullet, otherwise the burst would never end.
        bulletsFired++;
        timer = 0f;
    }

    private void StartMissile()
    {
        timer = 0f;
        stage = Stage.ShootMissile;
        // Stage and field are set before the early return: with no template or rack the cycle
        // still sits out the hold, empty-handed.
        missile = null;
        if (heli.MissileTemplate == null || heli.MissilePosition == null) return;
        var rack = heli.MissilePosition.Transform;
        missile = CopyShelf.Make(heli, heli.MissileTemplate, rack.Position, heli.Transform.Rotation, rack);
    }

    private void ReleaseMissile()
    {
        timer = 0f;
        // The missile may be gone before the hold ends; then there is nothing to launch and the
        // cycle simply goes on.
        if (!missile.Exists()) return;
        missile!.Transform.SetParent(null);
        heli.ReleaseMissile(missile);
        missile = null;
    }

    private enum Stage
    {
        WeaponManager,
        HeldAnswer,
        Choose,
        ShootBullets,
        ShootMissile,
    }
}
