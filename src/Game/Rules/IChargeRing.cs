namespace TessellaQuest.Game.Rules;

/// <summary>The ring that shows the charge meter.</summary>
interface IChargeRing
{
    Vector2 Center { get; }

    /// <summary>Adds a share of a full ring.</summary>
    void AddFill(float share);

    void OnHit();
}
