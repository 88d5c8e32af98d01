/*
 * Compares two simulate runs: one whose pings go to a loopback listener that accepts connections
 * and never replies, and one without that settings file. The constructor starts the listener and
 * leaves an accept loop running beside the test. The loop keeps each accepted client in a list, so
 * its connection stays open until Dispose. Dispose ends the loop before it closes what was held.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Newtonsoft.Json.Linq;

/// <summary>A backend that takes every ping and never answers costs a simulated player no real time: the pings time out on the simulated clock.</summary>
public sealed class SimulateWithAStalledBackendTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the real one is known only after Start and is
    /// read from LocalEndpoint.
    /// </summary>
    private readonly TcpListener backend = new(IPAddress.Loopback, 0);
    private readonly List<TcpClient> held = new();
    private readonly CancellationTokenSource stop = new();

    public SimulateWithAStalledBackendTests()
    {
        backend.Start();
        _ = HoldEveryConnection();
    }

    public void Dispose()
    {
        // Cancelling first ends the pending accept, so the loop leaves through its catch; the held
        // clients are closed after the listener has stopped.
        stop.Cancel();
        backend.Stop();
        lock (held)
        {
            held.ForEach(client => client.Dispose());
        }
        stop.Dispose();
    }

    [Fact]
    public void ARunWithEveryPingUnansweredEndsWithNoPingAcceptedAndTheSameRecordsAsWithoutTheBackend()
    {
        using var app = new AppCopy();
        string settings = Path.Combine(app.root, "stalled-backend.json");
        using RSA key = RSA.Create(2048);
        // Only the public half of a fresh key is written, since this backend never reads a ping.
        // The line endings are made CRLF so that the text is the same on every platform.
        File.WriteAllText(settings, new JObject
        {
            ["_Backend"] = new JObject { ["DEBUG_BACKEND_URL"] = $"http://127.0.0.1:{((IPEndPoint)backend.LocalEndpoint).Port}", ["ENCRYPTION_KEY"] = key.ExportRSAPublicKeyPem().ReplaceLineEndings("\r\n") },
            ["_Debug"] = new JObject { ["UseDebugBackendURL"] = true, ["BackendVersion"] = "PRODUCTION" },
        }.ToString());

        AppRun stalled = app.Run("simulate", "--world", "1", "--sdk", "--editor", "--sdk-settings", settings, "--data-dir", app.NewDataFolder());
        AppRun unstalled = app.Run("simulate", "--world", "1", "--sdk", "--editor", "--data-dir", app.NewDataFolder());

        Assert.True(stalled.exitCode == 0, stalled.ToString());
        JObject line = JObject.Parse(stalled.output.Trim());
        Assert.Equal(0, (int)line["pings"]!);
        // Zero accepted pings would also be the result if nothing had connected. More than one
        // connection shows that the run went on pinging after the first went unanswered.
        Assert.True(held.Count > 1, $"{held.Count} pings reached the backend");
        JObject without = JObject.Parse(unstalled.output.Trim());
        // Both sides become one string of members in their written order, so a changed order fails
        // as well as a changed value.
        Assert.Equal(Played(without), Played(line));
    }

    /// <summary>What the run played, without the pings and the timings.</summary>
    private static string Played(JObject line) => string.Join(",", line.Properties()
        .Where(member => member.Name is not ("pings" or "timesRealTime" or "wallSeconds" or "processSeconds"))
        .Select(member => member.ToString(Newtonsoft.Json.Formatting.None)));

    private async Task HoldEveryConnection()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient client = await backend.AcceptTcpClientAsync(stop.Token);
                lock (held)
                {
                    held.Add(client);
                }
            }
        }
        catch (Exception ended) when (ended is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // The test is over.
        }
    }
}
