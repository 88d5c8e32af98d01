/*
 * Checks, case by case, which stroke BoldStrokes picks from the script, the wish for bold and
 * whether a bold face is loaded.
 */
namespace Engine.Desktop.Tests;

public class BoldStrokeTests
{
    /// <summary>
    /// A missing bold face decides before the script does: "ko" is Thickened with the face loaded
    /// but Doubled without it, as Latin is.
    /// </summary>
    [Theory]
    [InlineData(TextScript.Latin, false, true, nameof(BoldStroke.Single))]
    [InlineData("ja", false, true, nameof(BoldStroke.Single))]
    [InlineData(TextScript.Latin, true, true, nameof(BoldStroke.Single))]
    [InlineData("ja", true, true, nameof(BoldStroke.Thickened))]
    [InlineData("ko", true, true, nameof(BoldStroke.Thickened))]
    [InlineData("zh-tw", true, true, nameof(BoldStroke.Thickened))]
    [InlineData(TextScript.Latin, true, false, nameof(BoldStroke.Doubled))]
    [InlineData("ko", true, false, nameof(BoldStroke.Doubled))]
    public void CjkBoldFacesAreDrawnThickerAndAMissingBoldFaceIsFakedByDoubling(string face, bool bold, bool boldFaceLoaded, string stroke)
    {
        Assert.Equal(Enum.Parse<BoldStroke>(stroke), BoldStrokes.For(face, bold, boldFaceLoaded));
    }
}
