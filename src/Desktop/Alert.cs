using System.Text;
using SDL;

namespace TessellaQuest.Desktop;

/// <summary>
/// Tells a player who started the game from an icon why it ended: nobody reads standard error there.
/// </summary>
static unsafe class Alert
{
    /// <summary>SDL's own box, which it falls back on under X11, does not wrap its text.</summary>
    const int LineLength = 72;

    /// <summary>Shows a native message box and waits for it to be closed; without a display it does nothing.</summary>
    public static void Show(string message)
    {
        var title = Encoding.UTF8.GetBytes(Video.Window.Title + "\0");
        var text = Encoding.UTF8.GetBytes(Wrap(message) + "\0");
        fixed (byte* titleBytes = title, textBytes = text)
            SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, titleBytes, textBytes, null);
    }

    /// <summary>Breaks the text into lines at its spaces, and a word longer than a line after a slash of its path.</summary>
    public static string Wrap(string message)
    {
        var lines = new StringBuilder();
        var length = 0;
        foreach (var word in message.Split(' '))
        {
            var first = true;
            foreach (var piece in Pieces(word))
            {
                var gap = first ? 1 : 0;
                if (length > 0 && length + gap + piece.Length > LineLength)
                    (lines, length) = (lines.Append('\n'), 0);
                else if (length > 0 && first)
                    (lines, length) = (lines.Append(' '), length + 1);
                lines.Append(piece);
                length += piece.Length;
                first = false;
            }
        }

        return lines.ToString();
    }

    /// <summary>A word in pieces that each fit a line: cut after a slash where there is one, else at the line's end.</summary>
    static IEnumerable<string> Pieces(string word)
    {
        while (word.Length > LineLength)
        {
            var cut = word.LastIndexOfAny(['/', '\\'], LineLength - 1) + 1;
            if (cut == 0)
                cut = LineLength;
            yield return word[..cut];
            word = word[cut..];
        }

        yield return word;
    }
}
