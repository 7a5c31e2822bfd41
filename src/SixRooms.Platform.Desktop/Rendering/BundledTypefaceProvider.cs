using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>Every font family a picture asks for ("MotoyaLMaru" or any other) resolves to the game's own font.</summary>
internal sealed class BundledTypefaceProvider(SKTypeface typeface) : ITypefaceProvider
{
    public SKTypeface FromFamilyName(string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
        typeface;
}
