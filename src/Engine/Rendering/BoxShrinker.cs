using System.Buffers;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// Shrinks RGBA rows fed top to bottom into a smaller picture by area: each source pixel adds its share of the output
/// pixels it overlaps. Colour is weighted by alpha so transparent pixels add nothing to a visible pixel's colour;
/// an output pixel with no alpha at all keeps the plain average colour. Two output rows are open at a time, as a source
/// row overlaps at most two.
/// </summary>
internal sealed class BoxShrinker : IDisposable
{
    // Per output pixel: alpha, alpha-weighted r g b, plain r g b.
    private const int SUMS = 7;

    private readonly int _height;
    private readonly int _outWidth, _outHeight;
    private readonly int[] _column;
    private readonly float[] _columnShare;
    private readonly float _xScale, _yScale;
    private float[] _upper, _lower;
    private int _upperRow;

    public BoxShrinker(int width, int height, int outWidth, int outHeight)
    {
        _height = height;
        _outWidth = outWidth;
        _outHeight = outHeight;
        _xScale = (float)outWidth / width;
        _yScale = (float)outHeight / height;
        _column = ArrayPool<int>.Shared.Rent(width);
        _columnShare = ArrayPool<float>.Shared.Rent(width);
        for (int x = 0; x < width; x++)
        {
            Split(x, width, outWidth, out _column[x], out float share);
            _columnShare[x] = share;
        }
        _upper = ArrayPool<float>.Shared.Rent(outWidth * SUMS);
        _lower = ArrayPool<float>.Shared.Rent(outWidth * SUMS);
        _upper.AsSpan(0, outWidth * SUMS).Clear();
        _lower.AsSpan(0, outWidth * SUMS).Clear();
    }

    /// <summary>Adds source row <paramref name="y"/>; output rows it completes are written to <paramref name="output"/>.</summary>
    public void Add(int y, ReadOnlySpan<byte> rgba, Span<byte> output)
    {
        Split(y, _height, _outHeight, out int outRow, out float rowShare);
        while (_upperRow < outRow) Emit(output);
        float lowerShare = _yScale - rowShare;
        bool twoRows = lowerShare > 1e-6f && outRow + 1 < _outHeight;
        Span<float> upper = _upper.AsSpan(0, _outWidth * SUMS), lower = _lower.AsSpan(0, _outWidth * SUMS);
        int width = rgba.Length / 4;
        ReadOnlySpan<uint> words = MemoryMarshal.Cast<byte, uint>(rgba);
        for (int x = 0; x < width; x++)
        {
            // Clear black adds nothing to any sum; big pictures are mostly that.
            if (words[x] == 0) continue;
            float a = rgba[x * 4 + 3], r = rgba[x * 4], g = rgba[x * 4 + 1], b = rgba[x * 4 + 2];
            int column = _column[x];
            float left = _columnShare[x], right = _xScale - left;
            bool twoColumns = right > 1e-6f && column + 1 < _outWidth;
            Accumulate(upper.Slice(column * SUMS, SUMS), left * rowShare, a, r, g, b);
            if (twoColumns) Accumulate(upper.Slice((column + 1) * SUMS, SUMS), right * rowShare, a, r, g, b);
            if (!twoRows) continue;
            Accumulate(lower.Slice(column * SUMS, SUMS), left * lowerShare, a, r, g, b);
            if (twoColumns) Accumulate(lower.Slice((column + 1) * SUMS, SUMS), right * lowerShare, a, r, g, b);
        }
    }

    /// <summary>Writes the rows still open.</summary>
    public void Finish(Span<byte> output)
    {
        while (_upperRow < _outHeight) Emit(output);
    }

    public void Dispose()
    {
        ArrayPool<int>.Shared.Return(_column);
        ArrayPool<float>.Shared.Return(_columnShare);
        ArrayPool<float>.Shared.Return(_upper);
        ArrayPool<float>.Shared.Return(_lower);
    }

    // Source pixel i of n covers [i, i + 1) * outN / n on the output axis: the output pixel it starts in, and the part
    // of its width (in output pixels) that falls in that one; the rest falls in the next.
    private static void Split(int i, int n, int outN, out int index, out float share)
    {
        double start = (double)i * outN / n, end = (double)(i + 1) * outN / n;
        index = Math.Min((int)start, outN - 1);
        share = (float)((index + 1 < outN ? Math.Min(end, index + 1) : end) - start);
    }

    private static void Accumulate(Span<float> sums, float weight, float a, float r, float g, float b)
    {
        float wa = weight * a;
        sums[0] += wa;
        sums[1] += wa * r;
        sums[2] += wa * g;
        sums[3] += wa * b;
        sums[4] += weight * r;
        sums[5] += weight * g;
        sums[6] += weight * b;
    }

    private void Emit(Span<byte> output)
    {
        Span<float> sums = _upper.AsSpan(0, _outWidth * SUMS);
        Span<byte> row = output.Slice(_upperRow * _outWidth * 4, _outWidth * 4);
        for (int x = 0; x < _outWidth; x++)
        {
            ReadOnlySpan<float> s = sums.Slice(x * SUMS, SUMS);
            float alpha = s[0];
            if (alpha > 0f)
            {
                float inverse = 1f / alpha;
                row[x * 4] = ToByte(s[1] * inverse);
                row[x * 4 + 1] = ToByte(s[2] * inverse);
                row[x * 4 + 2] = ToByte(s[3] * inverse);
            }
            else
            {
                row[x * 4] = ToByte(s[4]);
                row[x * 4 + 1] = ToByte(s[5]);
                row[x * 4 + 2] = ToByte(s[6]);
            }
            row[x * 4 + 3] = ToByte(alpha);
        }
        sums.Clear();
        (_upper, _lower) = (_lower, _upper);
        _upperRow++;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(v + 0.5f, 0f, 255f);
}
