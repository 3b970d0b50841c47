using System.Runtime.InteropServices;
using NinjaPath.Desktop;

namespace NinjaPath.Tests.Desktop;

/// <summary>A stop signal is turned into a request the game loop answers by closing as the close button does.</summary>
public class StopSignalsTests
{
    [DllImport("libc", SetLastError = true)] static extern int kill(int pid, int signal);

    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(1, "SIGHUP")]
    public void ASignalToTheGameIsHeldForTheLoopInsteadOfEndingTheProcess(int number, string name)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var stop = StopSignals.Listen();
        Assert.Null(stop.Received);

        Assert.Equal(0, kill(Environment.ProcessId, number));
        // The runtime hands the signal to its handler on a thread of its own: on a busy machine that can take
        // a while, so the wait is long (it ends as soon as the signal is seen).
        for (int i = 0; i < 1000 && stop.Received == null; i++) Thread.Sleep(10);

        // Still running here, which is the point: the loop sees the request and leaves through the saving path.
        Assert.Equal(name, stop.Received);
    }
}
