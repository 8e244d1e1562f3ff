using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

// The six attack patterns and the shot they share.
public partial class Enemy
{
    public const int BurstShots = 4;
    public const int LongBurstShots = 7;

    /// <summary>Type 0: one bullet, at once; every routine of the enemy stops, reloads included.</summary>
    internal void Shoot()
    {
        audioManager?.Play(SoundNames.Shoot, 0f);
        StopAllRoutines();
        shootable = false;
        FireOneShot();
    }

    /// <summary>Type 1: four bullets about 0.1 s apart.</summary>
    internal IEnumerator<Wait> Shoot1() => bursts.Free().Begin(BurstShots);

    /// <summary>Type 2: five to seven bullets, one a frame, fanned up and down around the aim line.</summary>
    internal IEnumerator<Wait> Shoot2() => scatters.Free().Begin();

    /// <summary>Type 3: a missile rides on the arm for a second, then flies off homing.</summary>
    internal IEnumerator<Wait> Shoot3() => holds.Free().Begin();

    /// <summary>Type 4: seven bullets about 0.1 s apart; a knock-out does not stop it.</summary>
    internal IEnumerator<Wait> Shoot4() => bursts.Free().Begin(LongBurstShots);

    /// <summary>Type 5: the arm winds up and throws the charge at the doll.</summary>
    internal IEnumerator<Wait> Shoot5() => throws.Free().Begin();

    /// <summary>Sound, flash and one bullet, as each shot of a burst.</summary>
    internal void FireOneShot()
    {
        ShowMuzzleFlash();
        StandardShot(Vector2.Zero);
    }

    internal void ShowMuzzleFlash() => shotParticles?.SetActive(true);

    /// <summary>
    /// An enemy bullet from the muzzle, turned to face the target, flying from the arm towards the target; the
    /// scatter is added to that unit direction (the bullet normalises the sum).
    /// </summary>
    internal void StandardShot(Vector2 scatter)
    {
        var target = TargetPoint;
        var from = shotParticles?.Transform.Position2 ?? armRb?.Position ?? Transform.Position2;
        var bullet = objectPooler?.SpawnFromPool(PoolTags.EnemyBullet, from, LookAtAngle(target));
        var arm = armRb?.Position ?? Transform.Position2;
        var aim = Vectors.Unit(arm, target) + scatter;
        bullet?.GetComponent<Bullet>()?.setValues(aim.WithZ(), Vector3.Zero);
    }
}
