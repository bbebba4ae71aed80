using System.Diagnostics;
using System.Globalization;

namespace Orvane.Bench;

/// <summary>What a random run went through, and what it cost.</summary>
internal sealed class Coverage
{
    private const double MEGABYTE = 1 << 20;

    // The heap rises and falls with what is on show, from a few megabytes just after a start to tens with a level
    // open, so within a run it has grown only when even the least it held late is above the most it held early.
    private const double MANAGED_GROWTH_MB = 24;

    // A game that has just started holds little, so what it holds then may not grow from one start to the next, but for
    // the buffers that the runtime pools for the whole process: once a large file has been written they hold a few
    // of 8 and 16 MB.
    private const double GROWTH_BETWEEN_STARTS_MB = 32;

    // Resident memory also holds what the allocators keep for later and the drawing's caches: it only warns.
    private const double RESIDENT_GROWTH_MB = 100;

    // Players vote on the tiles of the list and on the slot screen after a community level; this dialog is kept, but
    // nothing in the game opens it.
    private static readonly string[] s_OpenedByNothing = ["LevelRateScreen"];

    private readonly SortedSet<string> m_Screens = [];
    private readonly SortedSet<string> m_AllScreens = [];
    private readonly List<(double Resident, double Managed)> m_Memory = [];
    private readonly List<double> m_ManagedAtStarts = [];
    private int m_NoticedRefusals;
    private int m_ExplainedErrors;

    public int Frames { get; set; }

    public int ButtonTaps { get; set; }

    public int OtherTaps { get; set; }

    public int Drags { get; set; }

    public int Keys { get; set; }

    public int BackKeys { get; set; }

    public int Texts { get; set; }

    public int Resizes { get; set; }

    public int Tilts { get; set; }

    public int Sleeps { get; set; }

    public int Restarts { get; set; }

    public int TutorialSteps { get; set; }

    /// <summary>Video adverts that the monkey let run, rather than closing them.</summary>
    public int AdvertsWatched { get; set; }

    public int DiskFaults { get; set; }

    public int CommunityFaults { get; set; }

    /// <summary>Requests that the community's server failed on purpose.</summary>
    public int FailedRequests { get; set; }

    /// <summary>The community the game spoke to.</summary>
    public string Community { get; set; } = "";

    public void Reach(string screen) => m_Screens.Add(screen);

    /// <summary>The screens that the game has a template for.</summary>
    public void Know(IEnumerable<string> screens) => m_AllScreens.UnionWith(screens);

    /// <summary>Counts a warning or an error that tells of a write that was refused. Any thread may call it.</summary>
    public void NoticeRefusal(bool isError)
    {
        Interlocked.Increment(ref m_NoticedRefusals);
        if (isError)
            Interlocked.Increment(ref m_ExplainedErrors);
    }

    /// <returns>The line that tells of it.</returns>
    public string MeasureMemory()
    {
        var (resident, managed) = Memory();
        m_Memory.Add((resident, managed));
        return FormattableString.Invariant($"Frame {Frames}: resident {resident:F0} MB, managed {managed:F0} MB");
    }

    /// <summary>Measures the managed heap when a start of the game has settled at the main menu.</summary>
    public void MeasureStart() => m_ManagedAtStarts.Add(Memory().Managed);

    /// <returns>Why the managed heap seems to grow, or null when it does not.</returns>
    public string? ManagedGrowth()
    {
        var managed = m_Memory.Select(sample => sample.Managed).ToList();
        var (most, least) = (managed.Take(managed.Count / 2).DefaultIfEmpty().Max(), Least(managed).After);
        if (least > most + MANAGED_GROWTH_MB)
        {
            return FormattableString.Invariant(
                $"The managed heap grew: it held at most {most:F0} MB in the first half and at least {least:F0} MB in the second.");
        }

        var (first, last) = Least(m_ManagedAtStarts);
        return last > first + GROWTH_BETWEEN_STARTS_MB
            ? FormattableString.Invariant(
                $"The managed heap at the main menu of a new start grew from {first:F0} MB to {last:F0} MB.")
            : null;
    }

    /// <returns>A warning when resident memory seems to grow, or null.</returns>
    public string? ResidentGrowth()
    {
        var (before, after) = Least(m_Memory.Select(sample => sample.Resident).ToList());
        return after > before + Math.Max(RESIDENT_GROWTH_MB, before / 2)
            ? FormattableString.Invariant(
                $"Resident memory grew: the least was {before:F0} MB in the first half and {after:F0} MB in the second.")
            : null;
    }

    public string Summary(int seed)
    {
        var (resident, managed) = Memory();
        var (residentBefore, managedBefore) = m_Memory.Count > 0 ? m_Memory[0] : (resident, managed);
        var (leastResidentBefore, leastResidentAfter) = Least(m_Memory.Select(sample => sample.Resident).ToList());
        var (leastManagedBefore, leastManagedAfter) = Least(m_Memory.Select(sample => sample.Managed).ToList());
        var missed = m_AllScreens.Except(m_Screens).Except(s_OpenedByNothing).ToList();
        return FormattableString.Invariant(
            $"Seed {seed}: {Frames} frames, {ButtonTaps} taps on buttons and {OtherTaps} elsewhere, {Drags} drags, ") +
            $"{Keys} keys ({BackKeys} back), {Texts} texts, {Resizes} resizes, {Tilts} tilts, {Sleeps} sleeps, " +
            $"{Restarts} restarts, {TutorialSteps} tutorial steps, {AdvertsWatched} adverts watched; " +
            $"{DiskFaults} disk faults ({m_NoticedRefusals} refusals noticed, {m_ExplainedErrors} of them errors), " +
            $"{CommunityFaults} faults of the {Community} ({FailedRequests} requests failed); " +
            $"{m_Screens.Count} screens: {string.Join(' ', m_Screens)}; " +
            $"not reached: {(missed.Count == 0 ? "none" : string.Join(' ', missed))}; " +
            FormattableString.Invariant(
                $"resident {residentBefore:F0} -> {resident:F0} MB (least {leastResidentBefore:F0} -> {leastResidentAfter:F0}), ") +
            FormattableString.Invariant(
                $"managed {managedBefore:F0} -> {managed:F0} MB (least {leastManagedBefore:F0} -> {leastManagedAfter:F0}), ") +
            $"at the main menu of new starts: {(m_ManagedAtStarts.Count == 0 ? "not measured" : Megabytes(m_ManagedAtStarts))}";
    }

    /// <returns>The least in the first and in the second half of the samples.</returns>
    private static (double Before, double After) Least(List<double> samples)
    {
        if (samples.Count < 2)
            return (0, 0);

        var half = samples.Count / 2;
        return (samples.Take(half).Min(), samples.Skip(half).Min());
    }

    private static string Megabytes(IEnumerable<double> values) =>
        string.Join(' ', values.Select(value => value.ToString("F0", CultureInfo.InvariantCulture))) + " MB";

    private static (double Resident, double Managed) Memory()
    {
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64 / MEGABYTE, GC.GetTotalMemory(forceFullCollection: true) / MEGABYTE);
    }
}
