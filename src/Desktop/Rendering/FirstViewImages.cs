using System.Runtime.InteropServices;

namespace NinjaPath.Desktop.Rendering;

/// <summary>
/// The kept images of the first view, made before the window is ready and without the GL. Drawn in place of
/// the window's screen (the same renderer, the same scale), it records each image the art cache asks for
/// (<see cref="SoftScreen"/>) and draws nothing else; <see cref="Start"/> then fills and cuts them on a few
/// pool threads, and the window's screen takes them over (<see cref="RaylibScreen.Adopt"/>) and only
/// uploads them. An image whose art needs what the processor path does not draw (text, a clip) is left to
/// the GL, as is every image the first frame asks for that this view did not.
/// </summary>
public sealed unsafe class FirstViewImages : IScreen
{
    sealed class Job
    {
        public int Id, Width, Height;
        public SoftDrawing Drawing;
        public readonly TaskCompletionSource<ImageCut> Done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    readonly List<Job> jobs = new();
    int nextImage;
    int started;

    public FirstViewImages(float pixelScale) => PixelScale = pixelScale;

    public bool KeepsImages => true;
    public float PixelScale { get; }
    /// <summary>Images recorded, and those left to the GL because their art draws what this path does not.</summary>
    public int Images => jobs.Count;
    public int LeftToGl { get; private set; }

    public int BakeImage(int width, int height, Action<IScreen> draw)
    {
        if (started != 0 || width <= 0 || height <= 0) return 0;
        var recorder = new SoftScreen();
        draw(recorder);
        if (recorder.Unsupported || !SoftRaster.CanDraw(recorder.Drawing)) { LeftToGl++; return 0; }
        var job = new Job { Id = ++nextImage, Width = width, Height = height, Drawing = recorder.Drawing };
        jobs.Add(job);
        return job.Id;
    }

    /// <summary>
    /// Fills and cuts the recorded images on up to <paramref name="threads"/> pool threads, in the order the
    /// view asked for them (the order the first frame draws them in).
    /// </summary>
    public void Start(int threads)
    {
        if (Interlocked.Exchange(ref started, 1) != 0 || jobs.Count == 0) return;
        // The images' pixels go back to the system when freed, even when this runs before the screen is made.
        RaylibScreen.KeepLargeBlocksApart();
        int next = -1;
        int n = Math.Clamp(threads, 1, jobs.Count);
        for (int i = 0; i < n; i++)
            ThreadPool.UnsafeQueueUserWorkItem(_ =>
            {
                for (int k; (k = Interlocked.Increment(ref next)) < jobs.Count;) Make(jobs[k]);
            }, null);
    }

    static void Make(Job job)
    {
        try { job.Done.SetResult(Fill(job.Drawing, job.Width, job.Height)); }
        catch (Exception e) { job.Done.SetException(e); }
        job.Drawing = null;
    }

    /// <summary>Fills a recording into fresh pixels and cuts them as a read-back image is cut.</summary>
    internal static ImageCut Fill(SoftDrawing drawing, int width, int height)
    {
        long bytes = (long)width * height * 4;
        // Fresh pages come cleared from the system: the image starts see-through without a pass over it.
        var pixels = (byte*)NativeMemory.AllocZeroed((nuint)bytes);
        bool handedOn = false;
        try
        {
            SoftRaster.Draw(drawing, pixels, width, height);
            var cut = RaylibScreen.CutImage((IntPtr)pixels, bytes, width, height, ownRead: true);
            handedOn = true;
            cut.Drawn = true;
            // Packed, the whole image is not needed any more: only what is uploaded is held.
            if (cut.Pixels != cut.Read)
            {
                NativeMemory.Free(pixels);
                cut.Read = cut.Pixels;
                cut.ReadBytes = (long)cut.Width * cut.Height * 4;
            }
            return cut;
        }
        finally
        {
            if (!handedOn) NativeMemory.Free(pixels);
        }
    }

    /// <summary>The images, each with the work that makes it; given once, to the screen that takes them over.</summary>
    internal IEnumerable<(int Id, int Width, int Height, Task<ImageCut> Cutting)> TakeImages()
    {
        foreach (var job in jobs) yield return (job.Id, job.Width, job.Height, job.Done.Task);
    }

    // Nothing but the images is drawn here.
    public void Clear(Color color) { }
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
    public void FillCircle(Vector2 center, float radius, Color color) { }
    public void StrokeCircle(Vector2 center, float radius, float width, Color color) { }
    public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color) { }
    public void Line(Vector2 a, Vector2 b, float width, Color color) { }
    public void FillRoundedRect(Vector2 min, Vector2 size, float radius, Color color) { }
    public void StrokeRoundedRect(Vector2 min, Vector2 size, float radius, float width, Color color) { }
    public void Text(string text, Vector2 topLeft, float size, Color color) { }
    // Rough metrics of the lettering (as the counting screen's): only where nothing is drawn.
    public Vector2 MeasureText(string text, float size) => new((text?.Length ?? 0) * size * 0.55f, size);
    public void PushClip(Vector2 min, Vector2 size) { }
    public void PopClip() { }
}
