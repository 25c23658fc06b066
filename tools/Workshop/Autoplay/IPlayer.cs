namespace TessellaQuest.Workshop.Autoplay;

/// <summary>Someone who plays a level through the pointer.</summary>
interface IPlayer
{
    /// <summary>Does something, or nothing, for at least one frame.</summary>
    void Act();

    /// <summary>The continuation dialog is open; tells whether the player has bought one.</summary>
    bool Continues();
}
