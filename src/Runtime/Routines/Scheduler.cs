/*
 * Keeps jobs in a queue ordered by due frame and runs them through Resume, which queues a job
 * again if it returns a wait and ends it otherwise.
 */
namespace TessellaQuest.Runtime;

/// <summary>Resumes routines and delayed calls; within a frame, in the order in which they began to wait.</summary>
sealed class Scheduler(Stage stage)
{
    readonly PriorityQueue<Job, (long Frame, long Sequence)> waiting = new(256);
    long sequence;

    public void Start(Job job) => Resume(job);

    public void Add(Job job, float delay) => Enqueue(job, Wait.Seconds(delay));

    public void Step()
    {
        while (waiting.TryPeek(out var job, out var due) && due.Frame <= stage.Frame)
        {
            waiting.Dequeue();
            Resume(job);
        }
    }

    void Resume(Job job)
    {
        try
        {
            if (!job.IsOver && job.Resume() is { } wait)
            {
                Enqueue(job, wait);
                return;
            }
        }
        catch (Exception error) when (stage.Survives(error))
        {
        }

        // Reached when the job has no further wait, its owner is gone, or it threw an error that
        // the stage survives.
        job.End();
    }

    /// <summary>
    /// The sequence number breaks ties, since PriorityQueue does not keep equal priorities in
    /// order.
    /// </summary>
    void Enqueue(Job job, Wait wait) => waiting.Enqueue(job, (stage.Frame + wait.Frames, sequence++));
}
