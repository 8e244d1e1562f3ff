using System.Numerics;
using Tetherfall.Health;
using Tetherfall.Modes;
using Tetherfall.Rig;

namespace Tetherfall.Autopilot;

/// <summary>
/// For long autopilot runs of the forest (benchmarks and soaks): the forest has no revive, so when a run ends its
/// panel is put away and the run goes on as one: the giant stands 100 units behind the doll again, a doll whose
/// health ran out stands up whole, the giant walks at its starting pace again, and the camera follows once more.
/// </summary>
public static class ForestRunResume
{
    public const float GiantBehind = 100f;
    public const float StartSpeed = 10f;

    public static void Resume(PointSystemForrest keeper)
    {
        if (keeper.spiderBody is not { } body || keeper.titanScript is not { } titan) return;
        keeper.gameOverMenu?.SetActive(false);
        keeper.gameOver = false;
        titan.Transform.Position = new Vector3(body.Transform.Position.X - GiantBehind, titan.Transform.Position.Y, 0f);
        keeper.distance = GiantBehind;
        keeper.titanSpeed = StartSpeed;
        var health = body.GetComponentInParent<PlayerHealth>(includeInactive: true);
        if (health != null && health.IsDying)
        {
            health.StopAllRoutines();
            health.HealToFull();
            if (body.GetComponent<BalanceController>() is { } balance) balance.Enabled = true;
        }
        if (keeper.cam != null)
        {
            keeper.cam.Enabled = true;
            keeper.cam.Snap();
        }
        keeper.GameObject.Scene.Host.Time.TimeScale = 1f;
    }
}
