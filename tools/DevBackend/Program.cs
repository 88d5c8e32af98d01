/*
 * Parses the command line, then runs the local backend until it is shut down. Parsing comes before
 * any disk access, so a bad argument returns exit code 2 with no key or database created. The key
 * pair is then loaded or created and its public half printed for the game's settings, and the
 * server gets key and store to check and record pings.
 */
using System.Globalization;
using DevBackend;

const int DefaultPort = 5080;
int port = DefaultPort;
string dataFolder = DefaultDataFolder();
bool showIds = false;
FailureMode failure = FailureMode.None;
for (int i = 0; i < args.Length; i++)
{
    string option = args[i];
    // Null after the last argument, so an option lacking its value fails its guard and ends in the
    // usage message.
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    switch (option)
    {
        // Digits only: 8080 passes, while +80, 0 and 65536 fall to the default case.
        case "--port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int parsed) && parsed is > 0 and < 65536:
            port = parsed;
            i++;
            break;
        case "--data-dir" when !string.IsNullOrEmpty(value):
            dataFolder = value;
            i++;
            break;
        case "--show-ids":
            showIds = true;
            break;
        case "--fail" when value != null && DevBackendOptions.FailureNames.TryGetValue(value, out FailureMode mode):
            failure = mode;
            i++;
            break;
        default:
            Console.Error.WriteLine($"Usage: DevBackend [--port N (default {DefaultPort})] [--data-dir FOLDER] [--show-ids] [--fail {string.Join('|', DevBackendOptions.FailureNames.Keys)}]; '{option}' not understood");
            return 2;
    }
}

using BackendKey key = BackendKey.LoadOrCreate(dataFolder);
Console.WriteLine(key.created ? $"Created a key pair in {dataFolder}" : $"Using the key pair in {dataFolder}");
Console.WriteLine("Public key (the settings resource's _Backend.ENCRYPTION_KEY):");
Console.WriteLine(key.publicKeyPem);
Console.WriteLine("As a JSON string: " + System.Text.Json.JsonSerializer.Serialize(key.publicKeyPem, new System.Text.Json.JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
Console.WriteLine($"Base URL (the settings resource's _Backend.DEBUG_BACKEND_URL): http://127.0.0.1:{port}");
if (failure != FailureMode.None)
{
    Console.WriteLine($"Every ping is answered as --fail {args[Array.IndexOf(args, "--fail") + 1]} says");
}
// Disposal runs in reverse order of declaration: the app first, then this store, then the key.
using var store = new PingStore(dataFolder);
await using Microsoft.AspNetCore.Builder.WebApplication app = DevBackendServer.Create(port, key, store, new DevBackendOptions { showIds = showIds, failure = failure });
await app.RunAsync();
return 0;

static string DefaultDataFolder()
{
    string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    string root = string.IsNullOrEmpty(xdg)
        ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
        : xdg;
    return Path.Combine(root, "EmberTurret-DevBackend");
}
