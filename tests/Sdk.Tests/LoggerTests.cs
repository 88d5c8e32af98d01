/*
 * Checks which log calls are written at each level and how the lines are built. The level belongs
 * to the engine run that is current, and HeadlessHost both starts such a run and collects its
 * lines, so every test begins with a fresh level.
 */
using Dorvex.Internal;
using Engine;

public sealed class LoggerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EverythingIsWrittenBeforeTheManagerSetsALevel() => Assert.Equal(DXLogger.LogLevel.VERBOSE, DXLogger.logLevel);

    [Fact]
    public void EachEngineRunHasItsOwnLevel()
    {
        DXLogger.logLevel = DXLogger.LogLevel.NONE;
        // Creating a second host makes its run the current one, so the level reads VERBOSE again;
        // MakeCurrent then returns to the first run, where NONE was kept.
        using var other = new HeadlessHost();

        Assert.Equal(DXLogger.LogLevel.VERBOSE, DXLogger.logLevel);
        host.runtime.MakeCurrent();
        Assert.Equal(DXLogger.LogLevel.NONE, DXLogger.logLevel);
    }

    /// <summary>
    /// Each level adds to the one below: NORMAL writes logs, warnings and errors, EXTENDED and
    /// VERBOSE one kind more each. NONE silences errors too.
    /// </summary>
    [Theory]
    [InlineData(DXLogger.LogLevel.VERBOSE, "log warning error extended verbose")]
    [InlineData(DXLogger.LogLevel.EXTENDED, "log warning error extended")]
    [InlineData(DXLogger.LogLevel.NORMAL, "log warning error")]
    [InlineData(DXLogger.LogLevel.NONE, "")]
    public void TheLevelFiltersWhatIsWritten(DXLogger.LogLevel level, string expected)
    {
        DXLogger.logLevel = level;
        DXLogger.Log("log");
        DXLogger.LogWarning("warning");
        DXLogger.LogError("error");
        DXLogger.LogExtended("extended");
        DXLogger.LogVerbose("verbose");

        // The prefix is removed and the rest joined, so one string shows both which messages
        // passed and their order.
        Assert.Equal(expected, string.Join(" ", host.logs.Select(entry => entry.message.Replace("Dorvex : ", ""))));
    }

    [Fact]
    public void LinesCarryThePrefixAndTheEngineLevel()
    {
        DXLogger.LogWarning("A : B : text");
        DXLogger.LogError("C : D : text");
        DXLogger.LogVerbose("E : F : text");

        // Verbose lines reach the engine as Information, so the engine level alone cannot tell
        // them from ordinary logs.
        Assert.Equal(
            new[]
            {
                new LogEntry(LogLevel.Warning, "Dorvex : A : B : text"),
                new LogEntry(LogLevel.Error, "Dorvex : C : D : text"),
                new LogEntry(LogLevel.Information, "Dorvex : E : F : text"),
            },
            host.logs);
    }

    [Fact]
    public void AClassWritesItsLinesAsClassOperationAndText()
    {
        var log = new DXClassLogger("BackendManager");

        log.LogError("PingBackend", "Request failed : timeout");
        log.LogVerbose("Init");

        Assert.Equal(
            new[]
            {
                new LogEntry(LogLevel.Error, "Dorvex : BackendManager : PingBackend : Request failed : timeout"),
                new LogEntry(LogLevel.Information, "Dorvex : BackendManager : Init"),
            },
            host.logs);
    }
}
