using System.Runtime.InteropServices;

namespace NinjaPath.Desktop;

/// <summary>
/// SIGTERM (logout, systemctl stop), SIGINT (Ctrl+C) and SIGHUP (the terminal went away) ask the
/// game loop to end, so it leaves through the same path as the close button and saves. A second
/// signal of any of them is let through, so a game stuck in a frame can still be stopped.
/// </summary>
public sealed class StopSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();
    volatile string received;

    /// <summary>The signal that asked the game to stop, or null.</summary>
    public string Received => received;

    public static StopSignals Listen()
    {
        var s = new StopSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try { s.registrations.Add(PosixSignalRegistration.Create(signal, s.Handle)); }
            catch (PlatformNotSupportedException) { }
        }
        return s;
    }

    void Handle(PosixSignalContext context)
    {
        if (received != null) return;   // the second one takes its default course
        received = context.Signal.ToString();
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}

/// <summary>
/// When the X connection is lost (the server stopped, the window killed with xkill), Xlib calls its
/// I/O error handler and then ends the process; saving there keeps the last progress.
/// </summary>
static class LostDisplay
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int IOErrorHandler(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern IntPtr XSetIOErrorHandler(IOErrorHandler handler);

    static IOErrorHandler handler;   // held so the collector keeps it while Xlib can call it
    static Engine engine;

    public static void SaveOnLoss(Engine game)
    {
        if (!OperatingSystem.IsLinux()) return;
        engine = game;
        handler = OnLoss;
        try { XSetIOErrorHandler(handler); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    static int OnLoss(IntPtr display)
    {
        try
        {
            Console.Error.WriteLine("lost the connection to the display: saving and closing");
            engine?.Settings.Flush();
        }
        catch (Exception e) { Console.Error.WriteLine($"could not save: {e.Message}"); }
        return 0;   // Xlib ends the process when the handler returns
    }
}
