namespace TessellaQuest.Game.Services;

/// <summary>What the platform layer tells the game.</summary>
interface IPlatformListener
{
    /// <summary>A purchase has completed.</summary>
    void BuySuccess(string? productId);

    /// <summary>A purchase ended without success, for the reason that the text gives.</summary>
    void BuyCoinsResult(string? result);

    /// <summary>Names the folder of update bundles.</summary>
    void HotFix(string? folder);

    void QuitDialogAnswered(bool leave);
}
