namespace TessellaQuest.Desktop;

/// <summary>
/// Saves the profile on a thread of its own, so that no frame waits for the disk. Only the newest profile matters:
/// the saves of one step are handed over together when it ends, so the file always holds the state after a whole
/// event, and a save that waits behind a busy disk is replaced by a newer one. A save that failed is tried again every
/// few seconds until it succeeds or a newer one comes, so that the profile reaches the disk soon after the player has
/// made room, whether the game then ends by its close or otherwise.
/// </summary>
sealed class SaveWriter : IDisposable
{
    /// <summary>Soon after the player has made room, and seldom enough to cost a full disk nothing.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(3);

    readonly Lock gate = new();
    readonly SemaphoreSlim handedOver = new(0);
    readonly Thread runner;
    readonly TimeSpan retryInterval;
    Func<bool>? staged;
    Func<bool>? due;
    bool closing;

    public SaveWriter()
        : this(RetryInterval)
    {
    }

    public SaveWriter(TimeSpan retryInterval)
    {
        this.retryInterval = retryInterval;
        runner = new Thread(RunAll) { Name = nameof(SaveWriter), IsBackground = true };
        runner.Start();
    }

    /// <summary>
    /// The game's thread: a save of the whole profile, which replaces any earlier one of this step. It tells whether
    /// the profile reached the disk.
    /// </summary>
    public void Add(Func<bool> save) => staged = save;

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

    /// <summary>The close tries a failed save once more itself, on the game's thread, and so this does not.</summary>
    void RunAll()
    {
        Func<bool>? failed = null;
        while (true)
        {
            var handed = handedOver.Wait(failed is null ? Timeout.InfiniteTimeSpan : retryInterval);
            Func<bool>? next;
            bool done;
            lock (gate)
                (next, due, done) = (due, null, closing);
            next ??= handed ? null : failed;
            if (next is not null)
                failed = next() ? null : next;
            else if (done)
                return;
        }
    }
}
