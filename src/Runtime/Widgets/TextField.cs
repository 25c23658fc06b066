/*
 * Shows typed text through a child label. The pointer router sets Focused on a press and later
 * passes input to Type; both refresh the label, which ends in a bar while focused.
 */
namespace TessellaQuest.Runtime;

/// <summary>A short line of text that the player types after pressing on it.</summary>
public sealed class TextField : Image
{
    const int MaxLength = 6;

    public TextField(SceneObject parent, string background, string font) : base(parent, background)
    {
        BlocksPointer = true;
        Label = new Label(this, font, "");
    }

    public Label Label { get; }

    public string Text { get; private set; } = "";

    internal bool Focused
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    }

    internal void Type(Input input)
    {
        // Backspace acts before the new characters, so a full "abcdef" with backspace and "x"
        // becomes "abcdex". Input that would pass the limit is dropped whole.
        var text = (input.KeyDown(Key.Backspace) && Text.Length > 0 ? Text[..^1] : Text) + input.Text;
        if (text == Text || text.Length > MaxLength)
            return;
        Text = text;
        ShowText();
    }

    void ShowText() => Label.Text = Focused ? Text + "|" : Text;
}
