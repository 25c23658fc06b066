namespace TessellaQuest.Runtime;

/// <summary>A running routine, with the ones it is nested in.</summary>
sealed class Routine(SceneObject owner, IEnumerator<Wait> steps) : Job(owner)
{
    IEnumerator<Wait> current = steps;
    Stack<IEnumerator<Wait>>? callers;

    public override Wait? Resume()
    {
        while (!IsOver)
        {
            if (!current.MoveNext())
            {
                if (callers is not { Count: > 0 })
                    break;
                current = callers.Pop();
            }
            else if (current.Current.Routine is { } nested)
            {
                (callers ??= new()).Push(current);
                current = nested;
            }
            else
            {
                return current.Current;
            }
        }

        return null;
    }

    /// <summary>
    /// Disposes of the routine and of those that wait for it, innermost first, so that a routine that is stopped
    /// or fails still runs its finally blocks, as one that ends does.
    /// </summary>
    public override void End()
    {
        Dispose(current);
        while (callers is { Count: > 0 })
            Dispose(callers.Pop());
    }

    void Dispose(IEnumerator<Wait> routine)
    {
        try
        {
            routine.Dispose();
        }
        catch (Exception error) when (Stage.Survives(error))
        {
        }
    }
}
