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
    private string _text = "";

    /// <summary>The text drawn; null reads as no text.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public float fontSize = 48;
    public ColorF Color { get; set; } = ColorF.Black;
    public TextAlign align = TextAlign.Center;

    /// <summary>Wrap into the rectangle's width; Japanese text may break between any two characters.</summary>
    public bool wrap = true;
}
