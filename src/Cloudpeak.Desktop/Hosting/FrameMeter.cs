using System.Diagnostics;
using System.Globalization;

namespace Cloudpeak.Desktop.Hosting;

/// <summary>
/// Times the frames of a --bench-frames run: once the screen has settled (the art is drawn and a
/// warm-up has passed) it records <see cref="Frames"/> frames, the period from one present to the
/// next and the work from a frame's first update to its present, the bytes the main thread
/// allocated and the gen-0 collections, and then reports them in one line. Recording allocates
/// nothing, so the meter does not count itself.
/// </summary>
internal sealed class FrameMeter
{
    /// <summary>Frames drawn after the screen settles and before recording starts: first uploads, glyphs, JIT.</summary>
    public const int WarmupFrames = 600;

    private readonly Func<bool> settled;
    private readonly double[] periods;
    private readonly double[] works;
    private readonly double[] draws;
    private long frameStart;
    private long lastPresent;
    private int warmupLeft = WarmupFrames;
    private int recorded = -1;
    private long allocatedAtStart;
    private int gen0AtStart;
    private double? firstFrameMs;

    /// <param name="frames">Frames to record.</param>
    /// <param name="settled">True once the screen shows what it is meant to (polled only while warming up).</param>
    public FrameMeter(int frames, Func<bool> settled)
    {
        Frames = frames;
        this.settled = settled;
        periods = new double[frames];
        works = new double[frames];
        draws = new double[frames];
    }

    public int Frames { get; }

    /// <summary>True once every frame is recorded; the host then prints <see cref="Report"/> and exits.</summary>
    public bool Done => recorded >= Frames;

    /// <summary>Called at the start of every update; only the first update of a frame starts its work.</summary>
    public void UpdateStarting()
    {
        if (frameStart == 0)
        {
            frameStart = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Called right after the frame was presented, with the draw calls it took.</summary>
    public void Presented(long drawCalls = 0)
    {
        var now = Stopwatch.GetTimestamp();
        firstFrameMs ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (recorded >= 0 && recorded < Frames)
        {
            periods[recorded] = Stopwatch.GetElapsedTime(lastPresent, now).TotalMilliseconds;
            works[recorded] = frameStart == 0 ? 0 : Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds;
            draws[recorded] = drawCalls;
            recorded++;
        }
        else if (recorded < 0 && (warmupLeft < WarmupFrames || settled()) && --warmupLeft <= 0)
        {
            recorded = 0;
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            gen0AtStart = GC.CollectionCount(0);
        }

        if (recorded == Frames)
        {
            Allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
            Gen0 = GC.CollectionCount(0) - gen0AtStart;
        }

        lastPresent = Stopwatch.GetTimestamp();
        frameStart = 0;
    }

    /// <summary>Bytes the main thread allocated over the recorded frames.</summary>
    public long Allocated { get; private set; }

    public int Gen0 { get; private set; }

    /// <summary>The one-line report of a finished run.</summary>
    public string Report()
    {
        var totalSeconds = periods.Sum() / 1000.0;
        var fps = totalSeconds > 0 ? Frames / totalSeconds : 0;
        var rssMb = Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frames={Frames} fps={fps:F1} period_p50_ms={Percentile(periods, 0.50):F2} period_p99_ms={Percentile(periods, 0.99):F2} " +
            $"work_p50_ms={Percentile(works, 0.50):F2} work_p99_ms={Percentile(works, 0.99):F2} " +
            $"alloc_bytes_per_frame={Allocated / Frames} gen0={Gen0} rss_mb={rssMb:F0} first_frame_ms={firstFrameMs ?? 0:F0} " +
            $"draw_calls_p50={Percentile(draws, 0.50):F0}");
    }

    /// <summary>The nearest-rank percentile of the samples.</summary>
    internal static double Percentile(IReadOnlyList<double> samples, double fraction)
    {
        if (samples.Count == 0)
        {
            return 0;
        }

        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
