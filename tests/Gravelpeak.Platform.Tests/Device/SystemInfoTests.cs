using Gravelpeak.Platform.Device;

namespace Gravelpeak.Platform.Tests.Device;

public sealed class SystemInfoTests : IDisposable
{
    public void Dispose()
    {
        SystemInfo.ResetToMeasured();
        Handheld.Vibrator = null;
    }

    [Fact]
    public void Proc_files_give_the_fastest_clock_and_the_total_memory()
    {
        const string cpuinfo = "processor\t: 0\ncpu MHz\t\t: 1400.000\nmodel name\t: x\n\nprocessor\t: 1\ncpu MHz\t\t: 2394.718\n";
        Assert.Equal(2394, HardwareFacts.ParseCpuInfoMHz(cpuinfo));
        Assert.Null(HardwareFacts.ParseCpuInfoMHz("processor : 0\nBogoMIPS : 48.00\n")); // ARM boards often say nothing
        Assert.Equal(15935, HardwareFacts.ParseMemTotalMB("MemTotal:       16318176 kB\nMemFree:         1000 kB\n"));
        Assert.Null(HardwareFacts.ParseMemTotalMB("MemFree: 12 kB\n"));
    }

    [Fact]
    public void Measured_facts_are_plausible_and_set_values_override_them_until_reset()
    {
        Assert.Equal(Environment.ProcessorCount, SystemInfo.ProcessorCount);
        Assert.InRange(SystemInfo.ProcessorFrequency, 1, 20000);
        Assert.InRange(SystemInfo.SystemMemorySize, 64, 64 * 1024 * 1024);
        Assert.Equal(SystemInfo.FallbackGraphicsMemorySize, SystemInfo.GraphicsMemorySize);

        SystemInfo.ProcessorCount = 2;
        SystemInfo.SystemMemorySize = 2048;
        SystemInfo.ProcessorFrequency = 1300;
        SystemInfo.GraphicsMemorySize = 100;
        SystemInfo.SystemLanguage = SystemLanguage.Turkish;
        Assert.Equal((2, 2048, 1300, 100, SystemLanguage.Turkish),
            (SystemInfo.ProcessorCount, SystemInfo.SystemMemorySize, SystemInfo.ProcessorFrequency, SystemInfo.GraphicsMemorySize, SystemInfo.SystemLanguage));

        SystemInfo.ResetToMeasured();
        Assert.Equal(Environment.ProcessorCount, SystemInfo.ProcessorCount);
        Assert.Equal(SystemInfo.FallbackGraphicsMemorySize, SystemInfo.GraphicsMemorySize);
    }

    sealed class CountingVibrator(bool fail) : IVibrator
    {
        public int Count;
        public void Vibrate(float seconds)
        {
            Count++;
            if (fail) throw new IOException("device gone");
        }
    }

    [Fact]
    public void Vibration_goes_to_the_installed_vibrator_and_is_dropped_without_one()
    {
        Handheld.Vibrator = null;
        Handheld.Vibrate();
        var v = new CountingVibrator(fail: false);
        Handheld.Vibrator = v;
        Handheld.Vibrate();
        Assert.Equal(1, v.Count);
        Handheld.Vibrator = new CountingVibrator(fail: true);
        Handheld.Vibrate(); // logged, not thrown
    }
}
