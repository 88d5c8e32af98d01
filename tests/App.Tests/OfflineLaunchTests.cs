/*
 * Steps an offline runtime by hand at 60 frames a second, with no real waiting, and checks when
 * the connection monitor shows its screen.
 */
using App;
using App.Commands;
using Dorvex.Internal.Connection;
using Engine;

/// <summary>A run started with --offline sees no network: the no-connection screen comes at the monitor's second check.</summary>
public sealed class OfflineLaunchTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("ember-offline-").FullName;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [Fact]
    public void TheNoConnectionScreenComesFiveSecondsAfterStart()
    {
        Runtime runtime = GameLauncher.CreateRuntime(new LaunchSettings(dataFolder, "en", 1, false, false, offline: true), logToConsole: false);
        ConnectionManager monitor = ConnectionMonitorBuilder.Build();

        // The check precedes each step, so the last one comes after 300 steps, or five seconds.
        // Two more steps follow, the loop's last and the one below it, before the screen must be
        // visible.
        for (int frame = 0; frame <= 5 * 60; frame++)
        {
            Assert.False(monitor.isShowingNoConnectionScreen);
            runtime.Step(1f / 60f);
        }
        runtime.Step(1f / 60f);

        Assert.True(monitor.noConnectionScreen.activeSelf);
    }
}
