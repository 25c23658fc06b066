using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>Offers coins for watching a video, and greys while there is none to watch.</summary>
sealed class VideoButton : TextButton
{
    readonly AndroidSdkManager sdk;
    readonly string placement;

    public VideoButton(SceneObject parent, GameServices services, string placement, float width, bool small = false)
        : base(parent, services, $"+{CoinAward.WatchVideo}", Tint.Blue, width, null, small)
    {
        (sdk, this.placement) = (services.Sdk, placement);
        Name = "ButtonFree";
        Face.AddIcon("Textures/ui/icon_video", new(-2.4f * TextSize, Middle), 1.9f * TextSize);
        Face.AddIcon("Textures/ui/coin", new(2.4f * TextSize, Middle - 1), 1.7f * TextSize);
        Clicked += Watch;
        Refresh();
    }

    public event Action? Started;

    public void Refresh() => Interactable = sdk.HasVideo();

    void Watch()
    {
        // Another button may have used the video up since this one last asked.
        Refresh();
        if (!Interactable)
            return;

        sdk.Use(placement);
        sdk.ShowVideo(autoAddCoin: true, this);
        Started?.Invoke();
    }
}
