using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// What the window shows once the game cannot go on: a title, the fault's one line (wrapped to the window), and a
/// Quit button. Drawn with the window library's built-in font, so it works even when the game's own font is the
/// thing that is missing.
/// </summary>
internal sealed class FaultScreen(string message)
{
    public const string Title = "Quiet Lantern cannot go on";
    public const string QuitCaption = "Quit";

    private static readonly Color Backdrop = new(20, 26, 41, 255);
    private static readonly Color TitleColour = new(250, 219, 128, 255);
    private static readonly Color TextColour = new(230, 232, 240, 255);
    private static readonly Color ButtonColour = new(70, 130, 80, 255);

    public string Message { get; } = message;

    private readonly List<ButtonEvent> _events = new(4);

    // The fault's line starts in lower case, as log lines do; on the screen it opens a sentence.
    private readonly string _shown = message.Length == 0 ? message : char.ToUpperInvariant(message[0]) + message[1..];

    /// <summary>Draws one frame; true when the player asked to quit (the button, Enter or Escape).</summary>
    public bool Draw(int width, int height)
    {
        int margin = Math.Max(12, width / 20);
        int titleSize = Math.Clamp(width / 18, 14, 40);
        int textSize = Math.Clamp(width / 30, 10, 24);
        Raylib.ClearBackground(Backdrop);
        int y = Math.Max(margin, height / 5);
        foreach (var line in Wrap(Title, titleSize, width - 2 * margin))
        {
            Raylib.DrawText(line, (width - Raylib.MeasureText(line, titleSize)) / 2, y, titleSize, TitleColour);
            y += titleSize + titleSize / 2;
        }
        y += textSize;
        foreach (var line in Wrap(_shown, textSize, width - 2 * margin))
        {
            Raylib.DrawText(line, margin, y, textSize, TextColour);
            y += textSize + textSize / 3;
        }

        int buttonWidth = Math.Clamp(width / 3, 80, 240), buttonHeight = textSize * 2 + 8;
        var button = new Rectangle((width - buttonWidth) / 2f, Math.Min(height - buttonHeight - margin, y + 2 * textSize), buttonWidth, buttonHeight);
        Raylib.DrawRectangleRec(button, ButtonColour);
        Raylib.DrawText(QuitCaption, (int)(button.X + (buttonWidth - Raylib.MeasureText(QuitCaption, textSize)) / 2), (int)(button.Y + (buttonHeight - textSize) / 2), textSize, TextColour);

        // A quick click's press and release may both fall between two polls: the tap keeps them.
        _events.Clear();
        if (GlfwButtonTap.Install()) GlfwButtonTap.Drain(_events);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) _events.Add(new ButtonEvent(0, false, Raylib.GetMousePosition()));
        bool clicked = _events.Exists(e => e.Button == 0 && !e.Pressed && Raylib.CheckCollisionPointRec(e.Position, button));
        return clicked || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape);
    }

    /// <summary>Breaks a text into lines no wider than <paramref name="maxWidth"/> pixels, at spaces where it can.</summary>
    internal static List<string> Wrap(string text, int size, int maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Raylib.MeasureText(candidate, size) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
                // A word wider than the window (a long path) is cut where it must be.
                while (Raylib.MeasureText(line, size) > maxWidth && line.Length > 1)
                {
                    int cut = line.Length - 1;
                    while (cut > 1 && Raylib.MeasureText(line[..cut], size) > maxWidth) cut--;
                    lines.Add(line[..cut]);
                    line = line[cut..];
                }
            }
            lines.Add(line);
        }
        return lines;
    }
}
