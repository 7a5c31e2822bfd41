using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>A picture rasterised at one size, in window pixels.</summary>
internal readonly record struct PictureKey(string Path, int Width, int Height);

/// <summary>A label's lines rasterised at one size and colour, as wide as its box.</summary>
internal readonly record struct TextKey(string Text, int SizeTenths, uint Rgb, int BoxWidth, TextAlign Align, bool Wrap);
