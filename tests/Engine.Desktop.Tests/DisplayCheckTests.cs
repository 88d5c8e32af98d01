/*
 * Checks that DisplayCheck refuses a window when the display variables are missing, blank or name
 * a server that does not answer.
 */
namespace Engine.Desktop.Tests;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("", " ")]
    [InlineData(":55", null)]
    [InlineData("garbage", null)]
    [InlineData(null, "wayland-55")]
    public void AWindowNeedsAnXServerThatAnswers(string? display, string? wayland)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // The variables come through a lookup function, so the process's real environment is not
        // changed.
        Assert.False(DisplayCheck.CanOpenWindow(name => environment.GetValueOrDefault(name)));
    }
}
