/*
 * Collects the time, stages and allocations of frames, and turns them into lines of text. Add
 * appends one frame to four parallel lists, so an index means the same frame in each of them,
 * which Stages relies on to find the parts that belong to a time. Report reads the lists without
 * changing them and needs at least one frame.
 */
namespace Orvane.Bench;

/// <summary>What the frames of a stretch of play took, in time and in memory.</summary>
internal sealed class FrameRecord
{
    /// <summary>
    /// About 8.33 ms, the time a frame may take at 120 frames a second.
    /// </summary>
    private const double BUDGET_MILLISECONDS = 1000.0 / 120;

    // Room for minutes of frames, so that recording one allocates nothing.
    private const int CAPACITY = 1 << 16;

    private readonly List<double> m_Milliseconds = new(CAPACITY);
    private readonly List<long> m_MainThreadBytes = new(CAPACITY);
    private readonly List<long> m_AllThreadsBytes = new(CAPACITY);
    private readonly List<FrameParts> m_Parts = new(CAPACITY);
    /// <summary>
    /// A sum over the frames, unlike the lists, so it can't be traced back to a single frame.
    /// </summary>
    private int m_Collections;

    public int Count => m_Milliseconds.Count;

    public void Add(double milliseconds, FrameParts parts, long mainThreadBytes, long allThreadsBytes, int collections)
    {
        m_Milliseconds.Add(milliseconds);
        m_Parts.Add(parts);
        m_MainThreadBytes.Add(mainThreadBytes);
        m_AllThreadsBytes.Add(allThreadsBytes);
        m_Collections += collections;
    }

    public IEnumerable<string> Report()
    {
        var sorted = m_Milliseconds.Order().ToList();
        // With 250 frames, 0.99 gives index 247, the third slowest, and 0.5 gives index 125. The
        // limit matters only for a share of 1, which would land one past the end.
        double At(double share) => sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
        var fitting = (double)m_Milliseconds.Count(time => time <= BUDGET_MILLISECONDS) / m_Milliseconds.Count;

        return
        [
            FormattableString.Invariant($"{Count} frames, of which {fitting:P1} fit {BUDGET_MILLISECONDS:F1} ms"),
            FormattableString.Invariant(
                $"milliseconds a frame: median {At(0.5):F2}, 99th percentile {At(0.99):F2}, worst {sorted[^1]:F2}"),
            $"milliseconds a frame in updating, drawing and presenting: {Stages(_ => true)}",
            $"the same in the frames over {BUDGET_MILLISECONDS:F1} ms: {Stages(time => time > BUDGET_MILLISECONDS)}",
            FormattableString.Invariant(
                $"managed bytes a frame on the main thread: none in {Share(m_MainThreadBytes, 0):P1} of frames, ") +
            FormattableString.Invariant($"mean {m_MainThreadBytes.Average():F0}, most {m_MainThreadBytes.Max()}"),
            FormattableString.Invariant(
                $"managed bytes a frame on all threads: mean {m_AllThreadsBytes.Average():F0}; ") +
            $"{m_Collections} collections",
        ];
    }

    /// <summary>The mean of each stage over the frames whose time passes the test.</summary>
    private string Stages(Func<double, bool> test)
    {
        var chosen = Enumerable.Range(0, Count).Where(frame => test(m_Milliseconds[frame])).Select(frame => m_Parts[frame])
            .ToList();
        // Average throws on an empty sequence, and a stretch where every frame fits the budget
        // leaves none over it.
        if (chosen.Count == 0)
            return "no such frames";

        return FormattableString.Invariant(
            $"{chosen.Average(parts => parts.Update):F2}, {chosen.Average(parts => parts.Drawing):F2}, ") +
            FormattableString.Invariant($"{chosen.Average(parts => parts.Presenting):F2}");
    }

    /// <summary>
    /// With a limit of 0 this is the share of frames that allocated nothing: 3 such frames of 4
    /// give 0.75, printed as a percentage.
    /// </summary>
    private static double Share(List<long> bytes, long most) =>
        (double)bytes.Count(count => count <= most) / bytes.Count;
}
