using System.Security.Cryptography;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Ads;
using Platform.Analytics;
using Platform.Consent;
using Platform.JavaBridge;
using Platform.Review;
using Platform.StandIns;

namespace Dorvex.Internal.Games;

/// <summary>
/// The SDK's one settings resource "DorvexGameSettings", a JSON file under the streaming-assets folder,
/// loaded on first use and kept. There is no fallback: a missing or unreadable resource throws
/// <see cref="GameSettingsException"/>, which the app turns into a refusal to start.
/// </summary>
public sealed class GameSettings
{
    public const string RESOURCE_NAME = "DorvexGameSettings";
    public const string SettingsResourceFolderPath = "Resources";
    public const string SettingsFilePath = SettingsResourceFolderPath + "/" + RESOURCE_NAME + ".json";

    private string _GameSlug = "";
    private AdSettings _Ads = new();
    private DorvexSettings _Dorvex = new();
    private EditorSettings _Editor = new();
    private DebugSettings _Debug = new();
    private BackendSettings _Backend = new();
    private SaveSettings _Save = new();
    // No defaults: a resource without one of these sections is refused.
    private AnalyticsStandInSettings? _AnalyticsStandIn;
    private ConsentStandInSettings? _ConsentStandIn;
    private JavaBridgeStandInSettings? _JavaBridgeStandIn;
    private ReviewStandInSettings? _ReviewStandIn;
    private AdMediationStandInSettings? _AdMediationStandIn;

    /// <summary>The resource's members, in the order of its fields.</summary>
    internal static readonly SettingsSection<GameSettings> Layout = new SettingsSection<GameSettings>(() => new())
        .Text(nameof(_GameSlug), (s, v) => { s._GameSlug = v; return s; }, required: true)
        .Section(nameof(_Ads), GameSettingsLayout.Ads, (s, v) => { s._Ads = v; return s; })
        .Section(nameof(_Dorvex), GameSettingsLayout.Dorvex, (s, v) => { s._Dorvex = v; return s; })
        .Section(nameof(_Editor), GameSettingsLayout.Editor, (s, v) => { s._Editor = v; return s; })
        .Section(nameof(_Debug), GameSettingsLayout.Debug, (s, v) => { s._Debug = v; return s; })
        .Section(nameof(_Backend), GameSettingsLayout.Backend, (s, v) => { s._Backend = v; return s; }, required: true)
        .Section(nameof(_Save), GameSettingsLayout.Save, (s, v) => { s._Save = v; return s; }, required: true)
        .Section(nameof(_AnalyticsStandIn), GameSettingsLayout.AnalyticsStandIn, (s, v) => { s._AnalyticsStandIn = v; return s; })
        .Section(nameof(_ConsentStandIn), GameSettingsLayout.ConsentStandIn, (s, v) => { s._ConsentStandIn = v; return s; })
        .Section(nameof(_JavaBridgeStandIn), GameSettingsLayout.JavaBridgeStandIn, (s, v) => { s._JavaBridgeStandIn = v; return s; })
        .Section(nameof(_ReviewStandIn), GameSettingsLayout.ReviewStandIn, (s, v) => { s._ReviewStandIn = v; return s; })
        .Section(nameof(_AdMediationStandIn), GameSettingsLayout.AdMediationStandIn, (s, v) => { s._AdMediationStandIn = v; return s; });

    /// <summary>How many times the running engine read a resource file; once per run in the app.</summary>
    internal static int loadCount => Runtime.Current.Service<Held>().loadCount;

    /// <summary>The loaded resource of the running app's streaming-assets folder, read on first access and kept for the run.</summary>
    public static GameSettings Instance
    {
        get
        {
            string path = ResourcePath();
            string? overridePath = SettingsOverride.path;
            Held held = Runtime.Current.Service<Held>();
            if (held.settings == null || held.path != path || held.overridePath != overridePath)
            {
                held.Keep(path, overridePath, CreateSettings(path), read: true);
            }
            return held.settings!;
        }
    }

    public static string GameSlug => Instance._GameSlug;
    public static AdSettings Ads => Instance._Ads;
    public static DorvexSettings Dorvex => Instance._Dorvex;
    public static EditorSettings Editor => Instance._Editor;
    public static DebugSettings Debug => Instance._Debug;
    public static BackendSettings Backend => Instance._Backend;
    public static SaveSettings Save => Instance._Save;

    /// <summary>The desktop analytics SDK's settings, handed to it when the analytics adapter initialises.</summary>
    public static AnalyticsStandInSettings AnalyticsStandIn => Instance._AnalyticsStandIn!;

    /// <summary>The consent service account (ruleset and template ids) and the desktop consent SDK's timing, handed to it when the consent adapter initialises.</summary>
    public static ConsentStandInSettings ConsentStandIn => Instance._ConsentStandIn!;
    /// <summary>The desktop Java bridge's settings, handed to it with every call into the phone.</summary>
    public static JavaBridgeStandInSettings JavaBridgeStandIn => Instance._JavaBridgeStandIn!;

    /// <summary>The desktop review service's settings, handed to it when the rating prompt asks for a review.</summary>
    public static ReviewStandInSettings ReviewStandIn => Instance._ReviewStandIn!;

    /// <summary>The desktop ad-mediation SDK's settings, handed to it when the production ads service initialises.</summary>
    public static AdMediationStandInSettings AdMediationStandIn => Instance._AdMediationStandIn!;

    /// <summary>Loads the resource now (the app calls it at start-up); throws <see cref="GameSettingsException"/> when it is missing or unreadable.</summary>
    public static GameSettings Load() => Instance;

    /// <summary>Holds <paramref name="settings"/>, read and checked by another runtime of this process from the same files, as if the current one had read them.</summary>
    public static void Adopt(GameSettings settings) => Runtime.Current.Service<Held>().Keep(ResourcePath(), SettingsOverride.path, settings, read: false);

    /// <summary>Reads the settings of this run from the resource with what <paramref name="file"/> changes in it (null: the resource alone), checked as the resource is.</summary>
    public static void UseOverride(string? file) => SettingsOverride.path = file;

    /// <summary>The full path of this run's override file; null for none.</summary>
    public static string? overrideFile => SettingsOverride.path;

    public static string ResourcePath() => Path.GetFullPath(Path.Combine(Application.streamingAssetsPath, SettingsFilePath));

    private static GameSettings CreateSettings(string path)
    {
        SettingsOverride? changes = SettingsOverride.Read();
        GameSettings settings = Read(path, changes);
        settings.Validate(place => changes?.FileOf(path, place) ?? path);
        return settings;
    }

    /// <summary>The resource, checked, with the run's changes (checked the same way) put in.</summary>
    private static GameSettings Read(string path, SettingsOverride? changes)
    {
        JObject json = ReadObject(path);
        Layout.Check(path, json, "", partial: false);
        changes?.MergeInto(json);
        return Layout.Read(json);
    }

    /// <summary>The JSON object in the file at <paramref name="path"/>; throws <see cref="GameSettingsException"/> naming the file and the place.</summary>
    internal static JObject ReadObject(string path)
    {
        string text;
        try
        {
            text = Utf8Text.ReadFile(path);
        }
        catch (InvalidDataException exception)
        {
            throw new GameSettingsException(path, "file", exception.Message, exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new GameSettingsException(path, "file", exception is FileNotFoundException or DirectoryNotFoundException ? "not found" : exception.Message, exception);
        }
        return Parse(path, text);
    }

    private static JObject Parse(string path, string text)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Double };
            JToken root = JToken.ReadFrom(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
            if (reader.Read())
            {
                throw new JsonReaderException("text after the end of the document");
            }
            return root as JObject ?? throw new GameSettingsException(path, "line 1", "not a JSON object");
        }
        catch (JsonReaderException exception)
        {
            throw new GameSettingsException(path, Place(exception.LineNumber, exception.LinePosition, exception.Path), FirstSentence(exception.Message), exception);
        }
    }

    /// <summary>Checks the settings; <paramref name="fileOf"/> names the file that set the value at a place.</summary>
    private void Validate(Func<string, string> fileOf)
    {
        if (string.IsNullOrWhiteSpace(_GameSlug))
        {
            throw new GameSettingsException(fileOf("_GameSlug"), "_GameSlug", "the game slug is empty");
        }
        RequireBaseUrl(fileOf("_Backend.BACKEND_URL"), "_Backend.BACKEND_URL", _Backend.BACKEND_URL);
        RequireBaseUrl(fileOf("_Backend.DEBUG_BACKEND_URL"), "_Backend.DEBUG_BACKEND_URL", _Backend.DEBUG_BACKEND_URL);
        RequirePublicKey(fileOf("_Backend.ENCRYPTION_KEY"), _Backend.ENCRYPTION_KEY);
        if (!_Save.TryDecodeKey())
        {
            throw new GameSettingsException(fileOf("_Save.AES_ENCRYPTION_KEY"), "_Save.AES_ENCRYPTION_KEY", "not the Base64 text of 32 bytes");
        }
        CheckStandInSections(fileOf);
    }

    /// <summary>
    /// The sections of the desktop stand-ins of the outside SDKs. Each must be present and usable; a
    /// new stand-in adds its field, its property and its entry here.
    /// </summary>
    private (string name, IStandInSettings? section)[] StandInSections() =>
    [
        ("_AnalyticsStandIn", _AnalyticsStandIn),
        ("_ConsentStandIn", _ConsentStandIn),
        ("_JavaBridgeStandIn", _JavaBridgeStandIn),
        ("_ReviewStandIn", _ReviewStandIn),
        ("_AdMediationStandIn", _AdMediationStandIn),
    ];

    private void CheckStandInSections(Func<string, string> fileOf)
    {
        foreach ((string name, IStandInSettings? section) in StandInSections())
        {
            if (section == null)
            {
                throw new GameSettingsException(fileOf(name), name, "section missing");
            }
            if (section.Check() is { } fault)
            {
                throw new GameSettingsException(fileOf(name + "." + fault.member), name + "." + fault.member, fault.reason);
            }
        }
    }

    private static void RequireBaseUrl(string path, string place, string url)
    {
        bool valid = Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            && !url.EndsWith('/');
        if (!valid)
        {
            throw new GameSettingsException(path, place, "not an absolute http(s) URL without a trailing slash");
        }
    }

    /// <summary>A PKCS#1 public key only: a private key pasted here would ship inside the app.</summary>
    private static void RequirePublicKey(string path, string pem)
    {
        if (!PemEncoding.TryFind(pem, out PemFields fields) || pem[fields.Label] != "RSA PUBLIC KEY")
        {
            throw new GameSettingsException(path, "_Backend.ENCRYPTION_KEY", "not an RSA public key in PEM form (\"RSA PUBLIC KEY\")");
        }
        try
        {
            using RSA rsa = RSA.Create();
            rsa.ImportFromPem(pem);
        }
        catch (Exception exception) when (exception is ArgumentException or CryptographicException)
        {
            throw new GameSettingsException(path, "_Backend.ENCRYPTION_KEY", "not an RSA public key in PEM form", exception);
        }
    }

    private static string Place(int line, int column, string? member) =>
        $"line {line}, column {column}" + (string.IsNullOrEmpty(member) ? "" : $" ({member})");

    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(". Path", StringComparison.Ordinal);
        return end < 0 ? message : message[..end];
    }

    /// <summary>The resource one engine runtime has read, with the file it came from.</summary>
    private sealed class Held : IEngineService
    {
        public GameSettings? settings { get; private set; }
        public string? path { get; private set; }
        public string? overridePath { get; private set; }
        public int loadCount { get; private set; }

        public void Attach(Runtime runtime)
        {
        }

        public void Keep(string file, string? overrideFile, GameSettings loaded, bool read)
        {
            settings = loaded;
            path = file;
            overridePath = overrideFile;
            if (read)
            {
                loadCount++;
            }
        }
    }
}
