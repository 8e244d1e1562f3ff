using System.Runtime.CompilerServices;
namespace Tetherfall.Content.Painting;

/// <summary>Stateless hash and value noise: the same inputs give the same numbers on every run.</summary>
public static class Noise
{
    /// <summary>A number in [0, 1) from integer coordinates and a seed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Hash(int x, int y, uint seed)
    {
        uint h = seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13) | (h >> 19);
        h ^= (uint)y * 0xC2B2AE3Du;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h >> 8) * (1f / 16777216f);
    }

    /// <summary>Smooth value noise in [0, 1); with a period (in cells) above 0 it repeats every period along x.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Value(float x, float y, uint seed, int periodX = 0)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        int x0 = xi, x1 = xi + 1;
        if (periodX > 0)
        {
            x0 = ((x0 % periodX) + periodX) % periodX;
            x1 = ((x1 % periodX) + periodX) % periodX;
        }
        float a = Hash(x0, yi, seed), b = Hash(x1, yi, seed);
        float c = Hash(x0, yi + 1, seed), d = Hash(x1, yi + 1, seed);
        return (a + (b - a) * fx) + ((c + (d - c) * fx) - (a + (b - a) * fx)) * fy;
    }

    /// <summary>Layered value noise (octaves halve in size and weight), in about [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(float x, float y, uint seed, int octaves, int periodX = 0)
    {
        float sum = 0f, weight = 0.5f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(x, y, seed + (uint)o * 101u, periodX) * weight;
            total += weight;
            x *= 2f;
            y *= 2f;
            periodX *= 2;
            weight *= 0.5f;
        }
        return sum / total;
    }
}
