using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The font a text is drawn with: whether it is raylib's built-in one, the factor on the font
/// size that gives it the Latin face's em, and how far (in font sizes) its line box sits from the
/// Latin one's so that both share a baseline; how its bold is drawn; and which load of a face the
/// font is (unique for the process, 0 for the built-in font), since a texture's id is reused once freed.
/// </summary>
internal readonly record struct FaceChoice(Font font, bool builtIn, float sizeScale, float topShift, BoldStroke stroke, int serial = 0);
