using System.Runtime.InteropServices;

namespace TessellaQuest.Desktop;

/// <summary>
/// Takes the requests to end the program that come from outside the window (Ctrl+C, a kill, the terminal or the
/// console being closed) as a close of the window, so that the game finishes saving and ends normally. Until the game
/// plays, a request ends the process at once: there is nothing to finish, and the start may be stuck in a driver.
/// </summary>
sealed class CloseSignals : IDisposable
{
    /// <summary>Windows ends a process this long at most after its console was closed.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(4.5);

    readonly Action wake;
    readonly ManualResetEventSlim ended = new();
    readonly PosixSignalRegistration[] registrations;
    volatile bool requested;
    volatile bool playing;

    /// <param name="wake">Rouses the game if it is waiting for the window's events.</param>
    public CloseSignals(Action wake)
    {
        this.wake = wake;
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Close))];
    }

    public bool CloseRequested => requested;

    /// <summary>From now on a request closes the window.</summary>
    public void Play() => playing = true;

    /// <summary>Lets the process end, once the game has.</summary>
    public void Dispose()
    {
        ended.Set();
        foreach (var registration in registrations)
            registration.Dispose();
    }

    void Close(PosixSignalContext context)
    {
        // Left alone, the request has the system end the process.
        if (!playing)
            return;

        context.Cancel = true;
        requested = true;
        wake();

        // Windows ends the process as soon as the handler of a closed console returns.
        ended.Wait(LongestWait);
    }
}
