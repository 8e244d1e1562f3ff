using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>The story scenes' attack helicopter: a rope slows it, and when beaten it leaves its wreck and is gone for good.</summary>
public sealed class Helicopter : AttackHelicopter, IHeliLink
{
    public const float BlastDamage = 0.4f;

    bool IHeliLink.spideyConnection
    {
        get => spideyConnection;
        set => spideyConnection = value;
    }

    /// <summary>What one bullet takes off a story helicopter at this difficulty.</summary>
    public static float BulletDamage(int difficulty) => 0.015f * difficulty + 0.05f;

    protected override bool PlaysSoundWhenEnabled => true;

    public override float AttackWait() => health * 2f + 2f + PlayDifficulty.Read(Store) / 2;

    protected override void Beaten()
    {
        audioManager?.Stop(SoundNames.Helicopter);
        LeaveWreck();
        Destroy(GameObject);
    }
}
