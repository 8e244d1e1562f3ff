/*
 * Wraps a sample array without copying it and converts each value only when read, so later changes
 * to the array show through.
 */
using System.Collections;

namespace Tetherfall.Engine.Audio;

/// <summary>A clip's 16-bit samples read as floats in -1..1.</summary>
public readonly struct ClipSamples(short[] pcm) : IReadOnlyList<float>
{
    public int Length => pcm.Length;

    public int Count => pcm.Length;

    /// <summary>
    /// 32767 reads as 1 and -32767 as -1.
    /// </summary>
    public float this[int index] => pcm[index] / AudioClip.Scale;

    public IEnumerator<float> GetEnumerator()
    {
        foreach (short v in pcm) yield return v / AudioClip.Scale;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
