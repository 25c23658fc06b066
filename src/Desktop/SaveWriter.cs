namespace TessellaQuest.Desktop;

/// <summary>
/// Saves the profile on a thread of its own, so that no frame waits for the disk. Only the newest profile matters:
/// the saves of one step are handed over together when it ends, so the file always holds the state after a whole
/// event, and a save that waits behind a busy disk is replaced by a newer one.
/// </summary>
sealed class SaveWriter : IDisposable
{
    readonly Lock gate = new();
    readonly SemaphoreSlim handedOver = new(0);
    readonly Thread runner;
    Action? staged;
    Action? due;
    bool closing;

    public SaveWriter()
    {
        runner = new Thread(RunAll) { Name = nameof(SaveWriter), IsBackground = true };
        runner.Start();
    }

    /// <summary>The game's thread: a save of the whole profile, which replaces any earlier one of this step.</summary>
    public void Add(Action save) => staged = save;

    /// <summary>The game's thread, between steps: gives the writer the newest save.</summary>
    public void EndStep()
    {
        if (staged is not { } save)
            return;
        staged = null;
        lock (gate)
            due = save;
        handedOver.Release();
    }

    /// <summary>Waits until the newest save is done.</summary>
    public void Dispose()
    {
        EndStep();
        lock (gate)
            closing = true;
        handedOver.Release();
        runner.Join();
        handedOver.Dispose();
    }

    void RunAll()
    {
        while (true)
        {
            handedOver.Wait();
            Action? next;
            bool done;
            lock (gate)
                (next, due, done) = (due, null, closing);
            if (next is not null)
                next();
            else if (done)
                return;
        }
    }
}
