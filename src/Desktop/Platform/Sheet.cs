/*
 * The constructor builds the frame and shows the sheet, then a derived class fills Content and
 * adds its buttons. Each button and the back key end in Close, which hides the sheet, has it
 * destroyed and passes on the answer.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Desktop.Platform;

/// <summary>A dialog of the platform layer, which opens at once and answers once. The back key declines.</summary>
abstract class Sheet : ExPanel
{
    protected const float TextWidth = 310;

    readonly GameServices services;
    /// <summary>
    /// Null where nothing waits for an answer, as with a notice.
    /// </summary>
    readonly Action<bool>? answer;

    protected Sheet(SceneObject parent, GameServices services, string title, float height, Action<bool>? answer)
        : base(parent)
    {
        (this.services, this.answer) = (services, answer);
        Frame = new DialogFrame(Content, title, new(390, height));
        Show();
    }

    protected DialogFrame Frame { get; }

    protected void AddButtons(params ReadOnlySpan<(string Caption, Tint Tint, bool Accepts)> choices)
    {
        for (var index = 0; index < choices.Length; index++)
        {
            var (caption, tint, accepts) = choices[index];
            // The row follows the frame's height: 260 puts it at -58, and 410 at -133.
            _ = new TextButton(Content, services, caption, tint, 156, () => Close(accepts))
            {
                Name = "Button" + caption,
                LocalPosition = new(Layout.Spread(index, choices.Length, 164), 72 - Frame.Size.Y / 2),
            };
        }
    }

    protected void Close(bool accepted)
    {
        // A second press while the sheet is hiding would otherwise answer again, and could settle
        // one purchase twice.
        if (IsHiding)
            return;
        Hide();
        DestroyAfter(HideTime);
        answer?.Invoke(accepted);
    }

    protected override void OnBack() => Close(accepted: false);
}
