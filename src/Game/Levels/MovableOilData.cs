namespace TessellaQuest.Game.Levels;

/// <summary>The moving oil that covers a starting piece.</summary>
sealed record MovableOilData(int LayerNumber);
