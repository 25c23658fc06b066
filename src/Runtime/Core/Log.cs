namespace TessellaQuest.Runtime;

/// <summary>The game's log. Switching it off silences everything but faults.</summary>
public sealed class Log(Action<string> write)
{
    public bool Enabled { get; set; } = true;

    public void Info(string message)
    {
        if (Enabled)
            write(message);
    }

    public void Error(string message) => Info("Error: " + message);

    /// <summary>Records something that went wrong and that the game played on from.</summary>
    public void Fault(string message) => write("Fault: " + message);
}
