using System.Diagnostics;

namespace Orvane.Bench;

/// <summary>What a random run went through, and what it cost.</summary>
internal sealed class Coverage
{
    private const double MEGABYTE = 1 << 20;

    private readonly SortedSet<string> m_Screens = [];
    private (double Resident, double Managed)? m_MemoryAtStart;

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

    public bool HasMeasuredStart => m_MemoryAtStart != null;

    public void Reach(string screen) => m_Screens.Add(screen);

    public void MeasureStart() => m_MemoryAtStart = Memory();

    public string Summary(int seed)
    {
        var (resident, managed) = Memory();
        var (residentBefore, managedBefore) = m_MemoryAtStart ?? (resident, managed);
        return FormattableString.Invariant(
            $"Seed {seed}: {Frames} frames, {ButtonTaps} taps on buttons and {OtherTaps} elsewhere, {Drags} drags, ") +
            $"{Keys} keys ({BackKeys} back), {Texts} texts, {Resizes} resizes, {Tilts} tilts, {Sleeps} sleeps, " +
            $"{Restarts} restarts, {TutorialSteps} tutorial steps; " +
            $"{m_Screens.Count} screens: {string.Join(' ', m_Screens)}; " +
            FormattableString.Invariant($"resident {residentBefore:F0} -> {resident:F0} MB, ") +
            FormattableString.Invariant($"managed {managedBefore:F0} -> {managed:F0} MB");
    }

    public string MemoryLine()
    {
        var (resident, managed) = Memory();
        return FormattableString.Invariant($"Frame {Frames}: resident {resident:F0} MB, managed {managed:F0} MB");
    }

    private static (double Resident, double Managed) Memory()
    {
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64 / MEGABYTE, GC.GetTotalMemory(forceFullCollection: true) / MEGABYTE);
    }
}
