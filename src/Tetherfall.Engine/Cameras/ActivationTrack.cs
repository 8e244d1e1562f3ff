using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Cameras;

/// <summary>
/// Keeps an object active from <see cref="Start"/> to <see cref="End"/> and inactive outside while the timeline is
/// evaluated. When the timeline finishes the object keeps its last state unless <see cref="ActiveAfter"/> says.
/// </summary>
public sealed class ActivationTrack : TimelineTrack
{
    public ActivationTrack(GameObject target, float start, float end, bool? activeAfter = null)
    {
        Target = target;
        Start = start;
        EndTime = end;
        ActiveAfter = activeAfter;
    }

    public GameObject Target { get; }
    public float Start { get; }
    public float EndTime { get; }

    /// <summary>The state once the timeline has finished; null leaves it as the end left it.</summary>
    public bool? ActiveAfter { get; }

    public override float End => EndTime;

    internal override void Evaluate(float time)
    {
        if (!Target.Exists()) return;
        Target.SetActive(time >= Start && time < EndTime);
    }

    internal override void Finished()
    {
        if (ActiveAfter is bool a && Target.Exists()) Target.SetActive(a);
    }
}
