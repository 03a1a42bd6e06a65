/*
 * Replaces a texture's pixels with a resampled copy of another size. Point and Bilinear both go to
 * ThreadedScale, which puts the source pixels, an output buffer and the step ratios in static
 * fields, lets Work fill separate row ranges on several threads, then writes the result back to
 * the same texture. Because that state is static, calls must not overlap.
 */
using Engine;

namespace FindDiff;

/// <summary>
/// Resizes a texture in place by nearest-pixel or bilinear sampling. Target rows are split into
/// slices worked in parallel; the caller's thread takes the last slice and waits for the rest.
/// </summary>
public static class TextureScale
{
    private static byte[] _texColors = [];
    private static byte[] _newColors = [];
    private static int _w, _w2, _h;
    private static float _ratioX, _ratioY;
    private static int _finishCount;
    private static readonly object _mutex = new();

    public static void Point(Texture tex, int newWidth, int newHeight) => ThreadedScale(tex, newWidth, newHeight, false);

    public static void Bilinear(Texture tex, int newWidth, int newHeight) => ThreadedScale(tex, newWidth, newHeight, true);

    private static void ThreadedScale(Texture tex, int newWidth, int newHeight, bool useBilinear)
    {
        if (newWidth <= 0 || newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth), "texture size must be positive");
        _texColors = tex.GetPixels();
        _newColors = new byte[newWidth * newHeight * 4];
        _w = tex.Width;
        _h = tex.Height;
        _w2 = newWidth;
        // Bilinear maps corner to corner; nearest maps cell to cell.
        _ratioX = useBilinear ? (newWidth > 1 ? (_w - 1f) / (newWidth - 1) : 0f) : (float)_w / newWidth;
        // Bilinear from 4 rows to 7 steps 3 / 6 = 0.5, so row 6 lands on source row 3, the last.
        // Nearest from 4 to 8 also steps 0.5, so rows 0 and 1 both read row 0. A one-row bilinear
        // target uses 0, which avoids dividing by zero.
        _ratioY = useBilinear ? (newHeight > 1 ? (_h - 1f) / (newHeight - 1) : 0f) : (float)_h / newHeight;

        // Capped at the row count so that a slice has at least one row. Ten rows on 4 cores give
        // slices of 2: the workers take 0-2, 2-4 and 4-6, and the calling thread takes 6-10 with
        // the remainder.
        var cores = Math.Min(Environment.ProcessorCount, newHeight);
        var slice = newHeight / cores;
        _finishCount = 0;
        var workers = new List<Thread>();
        for (var i = 0; i < cores - 1; i++)
        {
            // Declared inside the loop so that each thread's lambda captures its own bounds.
            int start = slice * i, end = slice * (i + 1);
            var t = new Thread(() => Work(start, end, useBilinear)) { IsBackground = true };
            workers.Add(t);
            t.Start();
        }
        Work(slice * (cores - 1), newHeight, useBilinear);
        foreach (var t in workers) t.Join();
        lock (_mutex)
            if (_finishCount != cores) throw new InvalidOperationException("texture scale workers did not all finish");

        // The new buffer matches the new dimensions, so the texture is resized before the pixels
        // go in.
        tex.Resize(newWidth, newHeight);
        tex.SetPixels(_newColors);
        tex.Apply();
        // Static fields would otherwise keep both pixel arrays alive until the next resize.
        _texColors = [];
        _newColors = [];
    }

    private static void Work(int start, int end, bool bilinear)
    {
        for (var y = start; y < end; y++)
        {
            if (bilinear)
            {
                var fy = y * _ratioY;
                var y0 = Math.Min((int)fy, _h - 1);
                // On the last row both neighbours are the same row, so the blend changes nothing
                // and no read passes the end.
                var y1 = Math.Min(y0 + 1, _h - 1);
                var ty = fy - y0;
                for (var x = 0; x < _w2; x++)
                {
                    var fx = x * _ratioX;
                    var x0 = Math.Min((int)fx, _w - 1);
                    var x1 = Math.Min(x0 + 1, _w - 1);
                    var tx = fx - x0;
                    var o = (y * _w2 + x) * 4;
                    for (var c = 0; c < 4; c++)
                    {
                        float a = _texColors[(y0 * _w + x0) * 4 + c], b = _texColors[(y0 * _w + x1) * 4 + c];
                        float d = _texColors[(y1 * _w + x0) * 4 + c], e = _texColors[(y1 * _w + x1) * 4 + c];
                        var top = a + (b - a) * tx;
                        var bottom = d + (e - d) * tx;
                        _newColors[o + c] = (byte)Math.Clamp(MathF.Round(top + (bottom - top) * ty), 0, 255);
                    }
                }
            }
            else
            {
                var sy = Math.Min((int)(y * _ratioY), _h - 1);
                for (var x = 0; x < _w2; x++)
                {
                    var sx = Math.Min((int)(x * _ratioX), _w - 1);
                    Buffer.BlockCopy(_texColors, (sy * _w + sx) * 4, _newColors, (y * _w2 + x) * 4, 4);
                }
            }
        }
        lock (_mutex) _finishCount++;
    }
}
