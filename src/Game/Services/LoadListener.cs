namespace TessellaQuest.Game.Services;

/// <summary>Who waits for a resource that loads in the background.</summary>
sealed record LoadListener(Action<object> OnSuccess, Action OnFailure);
