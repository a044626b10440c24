namespace Gravelpeak.Profile;

/// <summary>The quality level a new profile starts with, from the machine's figures.</summary>
public static class DeviceQuality
{
    /// <summary>0, 1 or 2. Memory in megabytes, processor frequency in megahertz.</summary>
    public static int FirstStartQuality(int processorCount, int systemMemoryMb, int graphicsMemoryMb, int processorFrequencyMhz)
    {
        if (processorCount < 2) return 0;
        if (processorCount == 2) return systemMemoryMb < 1701 || processorFrequencyMhz < 1301 ? 0 : 1;
        if (systemMemoryMb < 1701) return 0;
        return graphicsMemoryMb < 101 || processorFrequencyMhz < 1801 ? 1 : 2;
    }
}
