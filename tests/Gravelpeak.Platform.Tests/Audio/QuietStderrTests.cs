/*
 * Checks that QuietStderr.Run points the error output at /dev/null only while its action runs, by
 * reading the link of file descriptor 2 before, during and after, also when the action throws.
 */
using Gravelpeak.Platform.Audio.Raylib;

namespace Gravelpeak.Platform.Tests.Audio;

public class QuietStderrTests
{
    static string ErrorOutput() => new FileInfo("/proc/self/fd/2").LinkTarget ?? "";

    [Fact]
    public void The_native_probe_writes_into_nothing_and_the_error_output_comes_back_after_it_even_when_it_throws()
    {
        // The check reads /proc, so on other systems the test returns early and passes.
        if (!OperatingSystem.IsLinux()) return;
        string before = ErrorOutput();
        string during = "";
        QuietStderr.Run(() => during = ErrorOutput());
        Assert.Equal("/dev/null", during);
        Assert.Equal(before, ErrorOutput());

        Assert.Throws<InvalidOperationException>(() => QuietStderr.Run(() => throw new InvalidOperationException()));
        Assert.Equal(before, ErrorOutput());
    }
}
