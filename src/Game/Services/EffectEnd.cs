namespace TessellaQuest.Game.Services;

/// <summary>What becomes of an effect when its time is up.</summary>
enum EffectEnd
{
    Destroy,
    Recycle,
}
