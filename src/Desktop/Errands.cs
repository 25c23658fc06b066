using System.Collections.Concurrent;

namespace TessellaQuest.Desktop;

/// <summary>Work that no frame should wait for, done in order on a thread of its own.</summary>
sealed class Errands : IDisposable
{
    readonly BlockingCollection<Action> waiting = [];
    readonly Thread runner;

    public Errands()
    {
        runner = new Thread(RunAll) { Name = nameof(Errands), IsBackground = true };
        runner.Start();
    }

    public void Add(Action errand) => waiting.Add(errand);

    /// <summary>Waits until every errand is done.</summary>
    public void Dispose()
    {
        waiting.CompleteAdding();
        runner.Join();
        waiting.Dispose();
    }

    void RunAll()
    {
        foreach (var errand in waiting.GetConsumingEnumerable())
            errand();
    }
}
