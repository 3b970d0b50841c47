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
        for (int i = 0; i < 200 && stop.Received == null; i++) Thread.Sleep(10);

        // Still running here, which is the point: the loop sees the request and leaves through the saving path.
        Assert.Equal(name, stop.Received);
    }
}
