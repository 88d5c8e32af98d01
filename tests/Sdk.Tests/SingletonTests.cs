using Dorvex.Internal.Games;
using Engine;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASecondManagerLogsAndRemovesItsObjectAndTheFirstStays()
    {
        DorvexManager first = new GameObject("First").AddComponent<DorvexManager>();
        DorvexManager second = new GameObject("Newcomer").AddComponent<DorvexManager>();
        host.Step();

        Assert.Same(first, DorvexManager.Instance);
        Assert.False(second.gameObject.exists);
        Assert.Equal(
            new[] { new LogEntry(LogLevel.Information, "Singleton<Dorvex.Internal.Games.DorvexManager> already exists! Destroying object Newcomer") },
            host.logs);

        GameObject.Destroy(first.gameObject);
        host.Step();
        Assert.Null(DorvexManager.Instance);
    }
}
