using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Cameras;

/// <summary>Plays a clip on an object from a start time; before it the object is left alone, after it the end holds.</summary>
public sealed class AnimationTrack : TimelineTrack
{
    private ClipSampler? sampler;

    public AnimationTrack(GameObject target, AnimationClip clip, float start = 0f, float? duration = null)
    {
        Target = target;
        Clip = clip;
        Start = start;
        Duration = duration ?? clip.Length;
    }

    public GameObject Target { get; }
    public AnimationClip Clip { get; }
    public float Start { get; }
    public float Duration { get; }

    public override float End => Start + Duration;

    internal override void Evaluate(float time)
    {
        if (time < Start || !Target.Exists()) return;
        sampler ??= new ClipSampler(Clip, Target);
        sampler.Sample(Math.Min(time, End) - Start);
    }
}
