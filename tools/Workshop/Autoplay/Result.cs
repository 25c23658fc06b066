namespace TessellaQuest.Workshop.Autoplay;

/// <summary>How an automatic game ended.</summary>
enum Result
{
    Win,
    Loss,
    Stall,
    Error,
}
