namespace TessellaQuest.Game.Services;

/// <summary>The names on the event bus.</summary>
static class MessageEvents
{
    /// <summary>Something that the interface shows has changed.</summary>
    public const string UIRefresh = "UI_Refresh";
}
