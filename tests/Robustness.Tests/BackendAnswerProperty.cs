/*
 * Serves generated HTTP answers as raw bytes from a loopback socket and checks how the SDK's
 * backend ping ends. For each case, PingAndCheck builds the bytes with Response, starts a
 * RawAnswerServer on them, points a new game fixture's backend at its address and steps the engine
 * until the log holds an outcome. The server answers on its own task until the case disposes it.
 * The tally of outcomes is shared by the cases and printed once they have all passed.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using Dorvex.Internal.Games;
using Engine;

/// <summary>
/// The backend's answer to a ping, damaged as a server or a network may damage it: any status, a
/// body cut, flipped, huge or not UTF-8, a length that lies, a connection closed half-way. Each ping
/// ends in exactly one outcome line: accepted for a status from 200 to 399, else failed; nothing
/// throws and nothing waits past the answer.
/// </summary>
public sealed class BackendAnswerProperty(ITestOutputHelper output)
{
    /// <summary>
    /// Accepted is compared whole and Failed only as a prefix, so a failure line may carry details
    /// after it. Both must match the logged text letter for letter, or the ping looks unanswered.
    /// </summary>
    private const string Accepted = "Dorvex : BackendManager : PingBackend : Request send succesfully";
    private const string Failed = "Dorvex : BackendManager : PingBackend : Request failed";

    private readonly Outcomes outcomes = new();

    private static readonly byte[] Record = Encoding.UTF8.GetBytes("""{"id":1,"slug":"ember-turret","guid":null,"time":"2027-01-04T05:00:00+00:00","authorizationDigest":"0123456789abcdef"}""");

    private static readonly int[] Statuses = { 200, 201, 204, 302, 400, 401, 404, 429, 500, 502, 503, 999 };

    /// <summary>One answer: its status, its body, and how its framing lies.</summary>
    private sealed record Answer(int status, Damage? body, string framing)
    {
        public override string ToString() => $"{status}, body {body?.ToString() ?? "whole"}, {framing}";
    }

    /// <summary>
    /// One case in four has null damage, which means the whole body; the rest split evenly between
    /// byte damage and JSON damage.
    /// </summary>
    private static Gen<Answer> Cases => Gen.Select(
        Gen.Int[0, Statuses.Length - 1].Select(index => Statuses[index]),
        Gen.Frequency((1, Gen.Const((Damage?)null)), (3, Gen.Frequency((1, Damages.ToBytes), (1, Damages.ToJson)).Select(damage => (Damage?)damage))),
        Gen.Int[0, 4].Select(framing => new[] { "true length", "length too long", "no length", "closed half-way", "bad chunks" }[framing]),
        (status, body, framing) => new Answer(status, body, framing));

    [Fact]
    public void EveryPingEndsInOneOutcomeLineWhateverTheAnswer()
    {
        Properties.Check(Cases, answer => Properties.Within(() => PingAndCheck(answer)));
        output.WriteLine(outcomes.ToString());
    }

    /// <summary>
    /// Failures surface as assertion exceptions; the constant true is there because Within needs a
    /// step that returns a value.
    /// </summary>
    private bool PingAndCheck(Answer answer)
    {
        byte[] body = answer.body?.apply(Record) ?? Record;
        // Declared first and so disposed last: the server still listens while the fixture is torn
        // down.
        using var server = new RawAnswerServer(Response(answer, body));
        using var sdk = new GameFixture(FixtureScene.None);
        using RSA key = RSA.Create(2048);
        sdk.UseSettings(settings => settings["_Backend"]!["ENCRYPTION_KEY"] = key.ExportRSAPublicKeyPem().ReplaceLineEndings("\r\n"));
        BackendManager backend = new GameObject("backend").AddComponent<BackendManager>();

        backend.Init(server.baseUrl, "5d0c8a2e-7f41-4b3a-9e6d-1c2b3a4d5e6f");
        backend.Ping();
        Assert.True(sdk.host.StepUntilAnswered(() => sdk.host.logs.Any(entry => entry.message.StartsWith(Failed, StringComparison.Ordinal) || entry.message == Accepted)), answer.ToString());
        // The wait stops at the first outcome line. Five more frames give a second one the chance
        // to appear, which Assert.Single then catches.
        sdk.host.Step(5);

        string[] outcomesLogged = sdk.host.logs.Select(entry => entry.message).Where(line => line == Accepted || line.StartsWith(Failed, StringComparison.Ordinal)).ToArray();
        string outcome = Assert.Single(outcomesLogged);
        Assert.DoesNotContain(sdk.host.logs, entry => entry.level == LogLevel.Exception);
        // The check runs one way only: an accepted ping needs a status from 200 to 399, but a
        // failed one may have any status, since a 200 can still fail on its broken framing.
        if (outcome == Accepted)
        {
            Assert.InRange(answer.status, 200, 399);
        }
        outcomes.Add(outcome == Accepted ? "accepted" : "failed");
        return true;
    }

    /// <summary>
    /// Every arm ends the head with a blank line and then lies, or not, about what follows. For a
    /// 100-byte body, "length too long" declares 200 and sends 100, while "closed half-way"
    /// declares 100 and sends 50. Without a length, the body ends where the connection closes. The
    /// last arm announces chunks but starts with "zz", which is no hexadecimal chunk size.
    /// </summary>
    private static byte[] Response(Answer answer, byte[] body)
    {
        string head = $"HTTP/1.1 {answer.status} Answer\r\nContent-Type: application/json\r\nConnection: close\r\n";
        byte[] framed = answer.framing switch
        {
            "true length" => Join(head + $"Content-Length: {body.Length}\r\n\r\n", body),
            "length too long" => Join(head + $"Content-Length: {body.Length + 100}\r\n\r\n", body),
            "no length" => Join(head + "\r\n", body),
            "closed half-way" => Join(head + $"Content-Length: {body.Length}\r\n\r\n", body[..(body.Length / 2)]),
            _ => Join(head + "Transfer-Encoding: chunked\r\n\r\nzz\r\n", body),
        };
        return framed;
    }

    private static byte[] Join(string head, byte[] body) => Encoding.ASCII.GetBytes(head).Concat(body).ToArray();

    /// <summary>A loopback server that reads each request's head and writes the same raw bytes back, then closes the connection.</summary>
    private sealed class RawAnswerServer : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource stop = new();

        public RawAnswerServer(byte[] response)
        {
            listener.Start();
            // Listening on port 0 lets the system pick a free port, so the real number can be read
            // only after Start.
            baseUrl = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
            _ = Serve(response);
        }

        public string baseUrl { get; }

        public void Dispose()
        {
            // Cancelling first ends a pending accept, read or write with an exception that Serve
            // catches; it also catches the one thrown when the token source is already disposed.
            stop.Cancel();
            listener.Stop();
            stop.Dispose();
        }

        private async Task Serve(byte[] response)
        {
            try
            {
                while (true)
                {
                    using TcpClient client = await listener.AcceptTcpClientAsync(stop.Token);
                    NetworkStream stream = client.GetStream();
                    await ReadHead(stream);
                    await stream.WriteAsync(response, stop.Token);
                }
            }
            catch (Exception ended) when (ended is OperationCanceledException or SocketException or IOException or ObjectDisposedException)
            {
                // The case is over, or the client gave up.
            }
        }

        /// <summary>Reads up to the blank line after the headers and the short form body after it.</summary>
        private async Task ReadHead(NetworkStream stream)
        {
            var seen = new List<byte>();
            byte[] one = new byte[1];
            // Reading single bytes stops exactly after the blank line, so no byte of the body is
            // taken with the head. A read of 0 means the client closed.
            while (await stream.ReadAsync(one, stop.Token) == 1)
            {
                seen.Add(one[0]);
                if (seen.Count >= 4 && seen[^4] == '\r' && seen[^3] == '\n' && seen[^2] == '\r' && seen[^1] == '\n')
                {
                    break;
                }
            }
            string head = Encoding.ASCII.GetString(seen.ToArray());
            int at = head.IndexOf("Content-Length:", StringComparison.OrdinalIgnoreCase);
            // 15 is the length of "Content-Length:", so "Content-Length: 42" gives 42. A missing,
            // unreadable or zero length skips the body.
            if (at >= 0 && int.TryParse(head[(at + 15)..].Split('\r')[0].Trim(), out int length) && length > 0)
            {
                // The request body is drained before the answer is sent, because closing a socket
                // with unread data can reset the connection and cost the client the answer.
                await stream.ReadExactlyAsync(new byte[length], stop.Token);
            }
        }
    }
}
