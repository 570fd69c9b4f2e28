using System.Globalization;

namespace Spindrift.Playtest.Bench.Window;

/// <summary>This process's resident memory, as the kernel counts it.</summary>
internal static class Memory
{
    private const double KilobytesPerMegabyte = 1024;

    public static double ResidentMb() => Status("VmRSS:");

    /// <summary>The most the process has held at once since it started.</summary>
    public static double PeakResidentMb() => Status("VmHWM:");

    private static double Status(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(field, StringComparison.Ordinal))
                return long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture)
                    / KilobytesPerMegabyte;
        return double.NaN;
    }
}
