/*
 * Loads an image file through Raylib, counts its pixels by exact RGBA value and condenses the
 * counts, so a single-colour frame stands out.
 */
using Raylib_cs;

namespace NinjaPath.Desktop;

/// <summary>What a saved screenshot holds, to tell a drawn frame from a blank one. Needs no window.</summary>
public readonly record struct ScreenshotStats(int Width, int Height, int DistinctColours, float DominantShare, byte LeastAlpha)
{
    public static unsafe ScreenshotStats Read(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"no screenshot at '{path}'", path);
        var image = Raylib.LoadImage(path);
        // Raylib signals a failed load with null pixel data rather than an exception.
        if (image.Data == null) throw new InvalidDataException($"'{path}' is not an image Raylib can read");
        try
        {
            var colours = Raylib.LoadImageColors(image);
            try
            {
                int n = image.Width * image.Height;
                var counts = new Dictionary<uint, int>();
                byte leastAlpha = 255;
                for (int i = 0; i < n; i++)
                {
                    var c = colours[i];
                    if (c.A < leastAlpha) leastAlpha = c.A;
                    // One byte per channel, red lowest, so colours that differ only in alpha count
                    // as distinct.
                    uint key = (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                }
                int top = counts.Count == 0 ? 0 : counts.Values.Max();
                // Six black pixels and two white give 2 colours and a share of 6 / 8 = 0.75; zero
                // pixels give 1, like a blank frame.
                return new ScreenshotStats(image.Width, image.Height, counts.Count, n == 0 ? 1f : top / (float)n, leastAlpha);
            }
            finally { Raylib.UnloadImageColors(colours); }
        }
        finally { Raylib.UnloadImage(image); }
    }
}
