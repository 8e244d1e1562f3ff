/*
 * Poses an object tree from an animation clip at any requested time. The constructor resolves each
 * curve and sprite path to an object once, so an instance stays tied to one clip and root; Sample
 * then maps the time into the clip and writes values to those objects. Sampling keeps no playback
 * state, so times may come in any order and the caller owns the clock.
 */
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.Animation;

/// <summary>A clip bound to one object tree: the targets of its paths, found once, and the sampling of a time.</summary>
internal sealed class ClipSampler
{
    private readonly AnimationClip clip;
    private readonly GameObject root;
    /// <summary>
    /// Runs parallel to clip.Curves by index, as spriteTargets does to clip.Sprites; null marks a
    /// path that matched nothing, and Sample skips it.
    /// </summary>
    private readonly GameObject?[] curveTargets;
    private readonly GameObject?[] spriteTargets;

    public ClipSampler(AnimationClip clip, GameObject root)
    {
        this.clip = clip;
        this.root = root;
        curveTargets = new GameObject?[clip.Curves.Count];
        spriteTargets = new GameObject?[clip.Sprites.Count];
        for (int i = 0; i < curveTargets.Length; i++) curveTargets[i] = Resolve(root, clip.Curves[i].Path);
        for (int i = 0; i < spriteTargets.Length; i++) spriteTargets[i] = Resolve(root, clip.Sprites[i].Path);
    }

    /// <summary>
    /// Walks down one child name per slash-separated part, so "a/b" is child b of the root's child
    /// a. An empty path means the root itself.
    /// </summary>
    public static GameObject? Resolve(GameObject root, string path)
    {
        if (string.IsNullOrEmpty(path)) return root;
        var at = root;
        foreach (var part in path.Split('/'))
        {
            at = at.FindChild(part);
            if (at == null) return null;
        }
        return at;
    }

    /// <summary>Applies the clip at a time in seconds (wrapped for looping clips, clamped for others).</summary>
    public void Sample(float time)
    {
        float t = LocalTime(clip, time);
        var curves = clip.Curves;
        for (int i = 0; i < curveTargets.Length; i++)
        {
            var target = curveTargets[i];
            if (target == null || target.IsDestroyed) continue;
            Apply(target, curves[i].Property, curves[i].Curve.Evaluate(t));
        }
        var sprites = clip.Sprites;
        for (int i = 0; i < spriteTargets.Length; i++)
        {
            var target = spriteTargets[i];
            if (target == null || target.IsDestroyed) continue;
            var keys = sprites[i].Keys;
            Sprite? shown = null;
            // Keys must be in ascending time order, since the scan stops at the first later one.
            // With keys at 0.2 and 0.5, t = 0.6 shows the second; t = 0.1 finds none and falls
            // back to the first.
            for (int k = 0; k < keys.Length && keys[k].Time <= t; k++) shown = keys[k].Sprite;
            if (shown == null && keys.Length > 0) shown = keys[0].Sprite;
            if (target.GetComponent<ISpriteHolder>() is { } holder && shown != null) holder.Sprite = shown;
        }
    }

    public static float LocalTime(AnimationClip clip, float time)
    {
        // Leaves early because the remainder by a zero length would be NaN.
        if (clip.Length <= 0f) return 0f;
        if (!clip.Loop) return Math.Clamp(time, 0f, clip.Length);
        float t = time % clip.Length;
        // The remainder keeps the sign of time, so negatives are shifted up: for a looping length
        // of 2, 5 gives 1 and -0.5 gives 1.5. Exactly 2 wraps to 0.
        return t < 0f ? t + clip.Length : t;
    }

    private static void Apply(GameObject target, AnimatedProperty property, float v)
    {
        var tr = target.Transform;
        switch (property)
        {
            case AnimatedProperty.PositionX: { var p = tr.LocalPosition; tr.LocalPosition = p with { X = v }; break; }
            case AnimatedProperty.PositionY: { var p = tr.LocalPosition; tr.LocalPosition = p with { Y = v }; break; }
            case AnimatedProperty.Rotation: tr.LocalRotation = v; break;
            case AnimatedProperty.ScaleX: { var s = tr.LocalScale; tr.LocalScale = s with { X = v }; break; }
            case AnimatedProperty.ScaleY: { var s = tr.LocalScale; tr.LocalScale = s with { Y = v }; break; }
            default:
                if (target.GetComponent<ITintable>() is not { } tint) break;
                // Changes one channel of the current colour, so curves for other channels on the
                // same object add up.
                var c = tint.Color;
                tint.Color = property switch
                {
                    AnimatedProperty.ColorR => c with { R = v },
                    AnimatedProperty.ColorG => c with { G = v },
                    AnimatedProperty.ColorB => c with { B = v },
                    _ => c with { A = v },
                };
                break;
        }
    }


}
