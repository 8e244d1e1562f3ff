/*
 * Slides a fixed-size window over the clip, one position per image column, and runs an in-place
 * FFT on each to colour that column from bottom to top. The same samples then give the peak bar in
 * the 40-pixel strip below. One buffer serves all columns, so it is refilled completely before
 * each transform.
 */
using System.Numerics;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Bench;

/// <summary>A picture of a clip: time left to right, frequency (log scale, 40 Hz to 16 kHz) bottom to top, loudness as brightness.</summary>
internal static class Spectrogram
{
    private const int Size = 1024;

    public static Image Of(AudioClip clip, int columns = 400, int rows = 160)
    {
        var image = new Image(columns, rows + 40);
        for (int i = 3; i < image.Pixels.Length; i += 4) image.Pixels[i] = 255;
        var s = clip.Samples;
        var window = new float[Size];
        for (int i = 0; i < Size; i++) window[i] = 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / (Size - 1));
        var buffer = new Complex[Size];
        for (int col = 0; col < columns; col++)
        {
            // Spreads the windows evenly so the last ends at the clip's end; the long product
            // avoids int overflow on long clips. A clip shorter than the window starts at 0 and is
            // zero-padded.
            int start = (int)((long)col * Math.Max(0, s.Length - Size) / Math.Max(1, columns - 1));
            for (int i = 0; i < Size; i++) buffer[i] = new Complex(start + i < s.Length ? s[start + i] * window[i] : 0, 0);
            Fft(buffer);
            for (int row = 0; row < rows; row++)
            {
                double f = 40 * Math.Pow(16000 / 40.0, row / (double)(rows - 1));
                // At 48 kHz, 40 Hz gives 0.85, cut to 0 and raised to 1, which keeps the DC bin
                // out.
                int bin = Math.Clamp((int)(f * Size / clip.SampleRate), 1, Size / 2 - 1);
                // A full-scale sine under this window peaks near Size / 4, hence 0 dB; 1e-9 keeps
                // silence finite.
                double db = 20 * Math.Log10(buffer[bin].Magnitude / (Size / 4.0) + 1e-9);
                float v = (float)Math.Clamp((db + 90) / 90, 0, 1);
                image.SetPixel(col, rows - 1 - row, new Engine.Mathematics.Color(v * v, v * 0.8f, 0.3f + v * 0.7f));
            }
            // The waveform's envelope under the spectrum.
            float peak = 0;
            int end = Math.Min(s.Length, start + Size);
            for (int i = start; i < end; i++) peak = MathF.Max(peak, MathF.Abs(s[i]));
            int h = (int)(peak * 38);
            for (int y = 0; y < h; y++) image.SetPixel(col, rows + 39 - y, peak > 0.99f ? Engine.Mathematics.Color.Red : Engine.Mathematics.Color.White);
        }
        return image;
    }

    /// <summary>
    /// Radix-2, in place: the length must be a power of two.
    /// </summary>
    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        // j counts in bit-reversed order; with n = 8, i = 1 swaps with 4, and i < j stops i = 4
        // swapping back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                var wn = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * wn;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    wn *= w;
                }
            }
        }
    }
}
