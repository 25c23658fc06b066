namespace TessellaQuest.Game.Services;

/// <summary>The messages that the platform layer sends to the game.</summary>
interface IPlatformListener
{
    /// <summary>Takes an <see cref="SdkData"/> record as JSON.</summary>
    void OnSdkMessage(string json);

    void BuySuccess(string? productId);

    /// <summary>Takes the answer of the quit dialog: "0" to leave, "1" to stay.</summary>
    void OnDialogPopUpCallBack(string buttonIndex);
}
