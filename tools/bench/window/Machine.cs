/*
 * Describes the computer in one line, taking the processor's model from the first "model name"
 * line of /proc/cpuinfo and calling it unknown where the file or line is missing.
 */
namespace Orvane.Bench;

internal static class Machine
{
    private const string CPU_INFO = "/proc/cpuinfo";

    public static string Describe()
    {
        var model = File.Exists(CPU_INFO)
            ? File.ReadLines(CPU_INFO).FirstOrDefault(line => line.StartsWith("model name", StringComparison.Ordinal))
                ?.Split(':', 2)[1].Trim()
            : null;
        return $"{Environment.ProcessorCount} processors, {model ?? "of an unknown model"}, {Environment.OSVersion}";
    }
}
