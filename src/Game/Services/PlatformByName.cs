using System.Text.Json;

namespace TessellaQuest.Game.Services;

/// <summary>
/// The one edge where the bridge is spoken by name: it calls a phone's platform layer under the layer's method names,
/// and reads what the layer sends back (a message as JSON, the quit dialog's button as a number) into typed calls.
/// </summary>
sealed class PlatformByName : IPlatform
{
    readonly INamedPlatform layer;
    readonly Log log;
    IPlatformListener? listener;

    public PlatformByName(INamedPlatform layer, Log log)
    {
        (this.layer, this.log) = (layer, log);
        layer.Connect(this);
    }

    public void Connect(IPlatformListener listener) => this.listener = listener;

    public void ShowInterstitial(string page) => layer.Call(PlatformMethods.ShowInterstitial, page);

    public void HideInterstitial() => layer.Call(PlatformMethods.HideInterstitial);

    public void ShowNative() => layer.Call(PlatformMethods.ShowNative, layer.ScreenSize.Width, layer.ScreenSize.Height);

    public void HideNative() => layer.Call(PlatformMethods.HideNative);

    public void ShowBanner() => layer.Call(PlatformMethods.ShowBanner);

    public bool HasVideo() => layer.CallBool(PlatformMethods.HasVideo);

    /// <summary>A phone's video tells the player of its reward in its own words.</summary>
    public void ShowVideo(bool rewardAtEnd) => layer.Call(PlatformMethods.ShowVideo);

    public void Pay(string productId) => layer.Call(PlatformMethods.Pay, productId);

    public void BuyProp(string name) => layer.Call(PlatformMethods.BuyProp, name);

    public void Use(string name) => layer.Call(PlatformMethods.Use, name);

    public void AnalyticsLevelStart(int level) => layer.Call(PlatformMethods.AnalyticsLevelStart, level);

    public void AnalyticsLevelFinish(int level) => layer.Call(PlatformMethods.AnalyticsLevelFinish, level);

    public void AnalyticsLevelFailed(int level) => layer.Call(PlatformMethods.AnalyticsLevelFailed, level);

    public void OnBackPressed() => layer.Call(PlatformMethods.OnBackPressed);

    public void Log(string text) => layer.Log(text);

    public void Quit() => layer.Quit();

    /// <summary>Takes an <see cref="SdkData"/> record as JSON; a text that is not one is logged and dropped.</summary>
    public void OnSdkMessage(string json)
    {
        log.Info("jsonString:" + json);
        try
        {
            Receive(SdkData.Parse(json));
        }
        catch (JsonException error)
        {
            log.Error(error.Message);
            log.Error(error.StackTrace ?? "");
        }
    }

    public void BuySuccess(string? productId) => listener!.BuySuccess(productId);

    /// <summary>Takes the answer of the quit dialog: "0" to leave, "1" to stay.</summary>
    public void OnDialogPopUpCallBack(string buttonIndex)
    {
        const short Leave = 0, Stay = 1;
        if (!short.TryParse(buttonIndex, out var answer))
            log.Error($"The quit dialog's answer is not a number: {buttonIndex}");
        else if (answer is Leave or Stay)
            listener!.QuitDialogAnswered(leave: answer == Leave);
    }

    void Receive(SdkData message)
    {
        if (message.Id == SdkData.BuyCoinsResult)
            listener!.BuyCoinsResult(message.StringValue);
        else if (message.Id == SdkData.HotFix)
            listener!.HotFix(message.StringValue);
    }
}
