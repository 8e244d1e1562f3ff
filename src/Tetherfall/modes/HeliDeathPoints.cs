/*
 * Looks up the scene's PointSystem once on creation, then lets a single routine pay the points and
 * destroy the object; with no PointSystem the timing still runs.
 */
using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;

namespace Tetherfall.Modes;

/// <summary>A downed city helicopter's wreck pays ten bonuses of 1000 scattered around it, then goes.</summary>
public sealed class HeliDeathPoints : Component
{
    public PointSystem? pointSystem;

    protected override void OnCreated()
    {
        pointSystem = FindObjectOfType<PointSystem>();
        StartRoutine(Payout());
    }

    private IEnumerator<Wait> Payout()
    {
        for (int i = 0; i < 10; i++)
        {
            var scatter = new Vector3(Random.Range(-2f, 2f), Random.Range(-2f, 2f), 0f);
            pointSystem?.AddPoints(Transform.Position + scatter, 1000);
            yield return Wait.Seconds(0.1f);
        }
        // The last payment falls at about 0.9 s and the loop ends at 1.0 s, so removal comes at
        // about 2 s.
        yield return Wait.Seconds(1f);
        Destroy(GameObject);
    }
}
