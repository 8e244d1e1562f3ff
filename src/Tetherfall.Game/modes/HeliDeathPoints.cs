using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Level;
using Tetherfall.Rig;

namespace Tetherfall.Modes;

/// <summary>A downed city helicopter's wreck pays ten bonuses of 1000 scattered around it, then goes.</summary>
public sealed class HeliDeathPoints : Component
{
    public IScoreKeeper? pointSystem;

    public const int Bonuses = 10;
    public const float Every = 0.1f, Linger = 1f;

    private Action payOne = null!, leave = null!;

    protected override void OnCreated()
    {
        pointSystem = ScoreKeepers.Find(Scene, ScoreKeeperKind.City);
        payOne = PayOne;
        leave = () => ShelvedCopy.Retire(GameObject);
    }

    // each time a wreck appears, also when it is made again from a shelf: a bonus now and every 0.1 s, then gone
    protected override void OnEnabled()
    {
        if (ShelvedCopy.IsPreparing(this)) return;
        PayOne();
        for (int i = 1; i < Bonuses; i++) Invoke(payOne, i * Every);
        Invoke(leave, Bonuses * Every + Linger);
    }

    private void PayOne()
    {
        var scatter = new Vector3(Random.Range(-2f, 2f), Random.Range(-2f, 2f), 0f);
        pointSystem?.AddPoints(Transform.Position + scatter, 1000);
    }
}
