using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.Animation;

/// <summary>
/// A timed change of an object tree, defined in code: curves on positions, rotations, scales and colours, sprite
/// swaps, and events at set times. A looping clip starts over after <see cref="Length"/> seconds; another holds its
/// end. Clips hold no per-object state and may be shared by many animators.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationBinding> curves = new();
    private readonly List<SpriteKeys> sprites = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationBinding> Curves => curves;

    public IReadOnlyList<SpriteKeys> Sprites => sprites;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Animate(string path, AnimatedProperty property, Curve curve)
    {
        curves.Add(new AnimationBinding(path, property, curve));
        return this;
    }

    public AnimationClip Animate(AnimatedProperty property, Curve curve) => Animate("", property, curve);

    /// <summary>Shows each sprite from its time on.</summary>
    public AnimationClip SwapSprites(string path, params (float Time, Sprite Sprite)[] keys)
    {
        var sorted = ((float, Sprite)[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Item1.CompareTo(b.Item1));
        sprites.Add(new SpriteKeys(path, sorted));
        return this;
    }

    /// <summary>Calls the method of this name on the animated object's components at the time.</summary>
    public AnimationClip OnTime(float time, string methodName) => AddEvent(new AnimationEvent(time, methodName));

    public AnimationClip OnTime(float time, Action<Objects.GameObject> callback) => AddEvent(new AnimationEvent(time, null, callback));

    private AnimationClip AddEvent(AnimationEvent e)
    {
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time) i--;
        events.Insert(i, e);
        return this;
    }
}
