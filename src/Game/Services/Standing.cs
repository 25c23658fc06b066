namespace TessellaQuest.Game.Services;

/// <summary>What stands under a name in a folder, a link taken as itself.</summary>
enum Standing
{
    Nothing,
    File,

    /// <summary>A link, a folder, a pipe, a device or a socket.</summary>
    Other,
}
