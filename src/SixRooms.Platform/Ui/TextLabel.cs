using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A line or block of text drawn in its object's rectangle with the game's font.</summary>
public sealed class TextLabel : Component
{
    public string text = "";
    public float fontSize = 48;
    public ColorF color = ColorF.Black;
    public TextAlign align = TextAlign.Center;

    /// <summary>Wrap into the rectangle's width; Japanese text may break between any two characters.</summary>
    public bool wrap = true;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }
}
