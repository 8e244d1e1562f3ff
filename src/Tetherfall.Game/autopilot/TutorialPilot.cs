using System.Numerics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Autopilot;

/// <summary>
/// Plays the tutorial's first two lessons as their hints tell a player to, by touch: in the ropes lesson it holds
/// the first crane arm until the doll is over the next roof, quick-clicks the second, swings from the third and
/// ropes onto the far roof, then hooks a dummy and flings it onto the wall; in the shooting lesson it quick-clicks
/// each dummy still on its post. A plan starts again whenever its scene is loaded again (a fall restarts a lesson).
/// The last lesson is a rope scene like any other, which <see cref="CityAutopilot"/> plays.
/// </summary>
public sealed class TutorialPilot
{
    /// <summary>How long a quick click holds the button: well under the rope controller's tap limit.</summary>
    public const float TapHold = 0.08f;

    /// <summary>How long a hooked dummy is pulled before the fling.</summary>
    public static float HookPull { get; set; }

    private readonly TouchTracker tracker = new();
    private readonly bool[] down = new bool[2];
    private EngineHost? host;
    private IEnumerator<bool>? plan;
    private int planLoad = -1;
    private RopeController? rope;
    private GameObject? body;

    /// <summary>What the pilot is doing, for diagnostics.</summary>
    public string Step { get; private set; } = "";

    /// <summary>True while the running scene is one of the lessons this pilot plays.</summary>
    public static bool Plays(EngineHost host) => host.Scenes.ActiveBuildIndex is SceneIndex.Tutorial or SceneIndex.ShootingTutorial;

    /// <summary>Writes this frame's touches; call once per frame before the frame runs.</summary>
    public void Poll(EngineHost host, InputState input)
    {
        this.host = host;
        if (host.Scenes.LoadCount != planLoad)
        {
            planLoad = host.Scenes.LoadCount;
            LetGo();
            rope = host.Scene.FindObjectOfType<RopeController>();
            body = rope?.GameObject;
            plan = host.Scenes.ActiveBuildIndex == SceneIndex.Tutorial ? Ropes() : Shooting();
        }
        if (host.Time.TimeScale != 0f && rope != null) plan?.MoveNext();
        tracker.Apply(input);
    }

    /// <summary>Lifts every finger now.</summary>
    public void Lift(InputState input)
    {
        LetGo();
        tracker.Apply(input);
    }

    private Vector2 Body => body!.Transform.Position2;

    private bool Standing => rope!.IsActiveAndEnabled && rope.ragdollBalance is { grounded: true };

    private float Now => (float)host!.Time.Time;

    private IEnumerator<bool> Ropes()
    {
        Step = "wait to stand";
        while (!Standing) yield return true;

        // a held rope: the first crane arm until the doll is well over the second roof
        Step = "hold the first arm";
        Press(0, RopesLesson.JibCentre(0));
        float start = Now;
        while (Now - start < 3f && !(Body.X > RopesLesson.Roofs[1].X + 3f && Now - start > 1.2f)) yield return true;
        Release(0);
        Step = "land on the second roof";
        while (!(Standing && Body.X > RopesLesson.Roofs[1].X)) yield return true;

        // a quick click: the automatic swing carries the doll to the third roof
        Step = "quick-click the second arm";
        foreach (var _ in Tap(0, RopesLesson.JibCentre(1))) yield return true;
        Step = "land on the third roof";
        while (!(Standing && Body.X > RopesLesson.Roofs[2].X)) yield return true;

        // the wide gap: the third arm, then the far roof, then let go of the arm
        Step = "swing from the third arm";
        Press(0, RopesLesson.JibCentre(2));
        start = Now;
        while (Now - start < 3f && Body.X < RopesLesson.Jibs[2].X) yield return true;
        Step = "rope onto the far roof";
        Press(1, new Vector2(RopesLesson.LastLeft + 5f, RopesLesson.LastRoof));
        yield return true;
        Release(0);
        start = Now;
        while (Now - start < 2.5f && Body.X < RopesLesson.LastLeft + 1f) yield return true;
        Release(1);
        Step = "land on the far roof";
        while (!(Standing && Body.X > RopesLesson.LastLeft)) yield return true;

        // the fling: hook the nearest dummy, then, before it is pulled across the line to the wall, click the wall
        // high up with the other button
        Step = "hook a dummy";
        foreach (var _ in Wait(0.3f)) yield return true;
        Press(0, NearestDummy());
        start = Now;
        while (Now - start < 1f && !(rope!.enemyHit[0] && rope.hooked[0])) yield return true;
        foreach (var _ in Wait(HookPull)) yield return true;
        Step = "fling it onto the wall";
        Press(1, new Vector2(RopesLesson.WallX + 1f, RopesLesson.LastRoof + 10f));
        foreach (var _ in Wait(0.3f)) yield return true;
        Release(0);
        Release(1);
        Step = "wait for the next lesson";
        while (true) yield return true;
    }

    private IEnumerator<bool> Shooting()
    {
        Step = "wait to stand";
        while (!Standing) yield return true;
        while (true)
        {
            var target = DummyOnPost();
            if (target is not { } at)
            {
                Step = "wait for the trapdoor";
                yield return true;
                continue;
            }
            Step = "shoot a dummy";
            foreach (var _ in Tap(0, at)) yield return true;
            foreach (var _ in Wait(0.7f)) yield return true;
        }
    }

    private IEnumerable<bool> Tap(int finger, Vector2 world)
    {
        Press(finger, world);
        float start = Now;
        while (Now - start < TapHold) yield return true;
        Release(finger);
        yield return true;
    }

    private IEnumerable<bool> Wait(float seconds)
    {
        float start = Now;
        while (Now - start < seconds) yield return true;
    }

    private Vector2 NearestDummy()
    {
        Vector2 best = Body + new Vector2(5f, 0f);
        float bestDistance = float.MaxValue;
        foreach (var torso in Torsos())
        {
            float d = Vector2.Distance(torso.Transform.Position2, Body);
            if (d < bestDistance) (best, bestDistance) = (torso.Transform.Position2, d);
        }
        return best;
    }

    /// <summary>The torso of a dummy still standing on its post, if any.</summary>
    private Vector2? DummyOnPost()
    {
        float below = ShootingLesson.Posts.Min(p => p.Y) - 2f;
        foreach (var torso in Torsos())
            if (torso.ActiveInHierarchy && torso.Transform.Position.Y > below) return torso.Transform.Position2;
        return null;
    }

    /// <summary>The dummies' torsos (each carries its goon's <see cref="Enemies.Enemy"/>), switched off ones too.</summary>
    private IEnumerable<GameObject> Torsos()
    {
        foreach (var enemy in host!.Scene.FindObjectsOfType<Enemies.Enemy>(includeInactive: true)) yield return enemy.GameObject;
    }

    private void Press(int finger, Vector2 world)
    {
        var pixels = host!.Rendering.MainCamera!.WorldToScreen(world);
        tracker.Set(finger, true, pixels);
        down[finger] = true;
    }

    private void Release(int finger)
    {
        tracker.Release(finger);
        down[finger] = false;
    }

    private void LetGo()
    {
        for (int i = 0; i < 2; i++)
            if (down[i]) Release(i);
    }
}
