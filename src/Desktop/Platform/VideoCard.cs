using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Desktop.Platform;

/// <summary>Stands in for a rewarded video: a countdown that closes itself, or can be closed early.</summary>
sealed class VideoCard : Sheet
{
    const float Seconds = 10;

    /// <param name="rewardAtEnd">Whether the reward waits for the full ring, or was paid as the card opened.</param>
    public VideoCard(SceneObject parent, GameServices services, bool rewardAtEnd)
        : base(parent, services, "Tea break", 420, null)
    {
        var dial = new SceneObject(Content) { LocalPosition = new(0, 88) };
        dial.AddIcon("Textures/ui/ring_track", default, 124);
        var ring = dial.AddIcon("Textures/ui/ring_fill", default, 124);
        var number = dial.AddLabel("", TextStyle.Count, 26);
        ring.FillMode = FillMode.Radial;
        ShowProgress(0);

        Content.AddLabel("No advertisement here.", TextStyle.Body, 17, new(0, -10), TextWidth);
        var note = rewardAtEnd
            ? "Wait until the ring is full for your reward."
            : "Your reward is yours already, so close it when you like.";
        Content.AddParagraph(note, TextStyle.Note, 13, new(0, -58), 260);
        AddButtons(("Close", Tint.Pink, false));
        this.Animate(Seconds, Ease.Linear, ShowProgress).OnComplete(() => Close(accepted: true));

        void ShowProgress(float share) => (ring.Fill, number.Text) = (share, $"{MathF.Ceiling(Seconds * (1 - share))}");
    }
}
