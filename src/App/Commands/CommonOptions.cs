/*
 * Holds one Option object for each shared or window setting, used both to declare the option and
 * to read it. AddShared and AddWindowOptions attach the objects to a command; after parsing,
 * ReadShared and ReadWindow look the values up by the same objects, so one instance has to serve
 * both steps. The constructor adds validators that turn bad values into parse errors with a
 * message of their own.
 */
using System.CommandLine;
using Engine;
using Engine.Desktop;
using Platform.Ads;
using Platform.Consent;

namespace App.Commands;

/// <summary>The options valid for every command, and the window options of the commands that open one.</summary>
public sealed class CommonOptions
{
    /// <summary>
    /// Recursive makes an option valid on the subcommands below the command it is added to, so it
    /// need not be added to each of them.
    /// </summary>
    public Option<string?> dataDir { get; } = new("--data-dir")
    {
        Description = "Folder of the player's data (settings, save file, log); default $EMBER_TURRET_DATA, else $XDG_DATA_HOME/EmberTurret",
        HelpName = "DIR",
        Recursive = true,
    };

    /// <summary>The codes of the game's languages, as the user types them.</summary>
    public const string GameLanguageCodes = "en, vi, es, pt, fr, de, ko, ja, zh_TW, no, nl";

    /// <summary>
    /// Property initialisers run before a constructor's body, so the options declared further down
    /// already exist here.
    /// </summary>
    public CommonOptions()
    {
        dataDir.Validators.Add(result =>
        {
            // Looks at the raw tokens: an empty or blank folder name is refused, while leaving the
            // option out gives no token and passes.
            if (result.Tokens.Any(token => string.IsNullOrWhiteSpace(token.Value)))
            {
                result.AddError("--data-dir needs a folder: an empty path names none");
            }
        });
        lang.Validators.Add(result =>
        {
            // The type pattern does not match null, so leaving --lang out is accepted.
            // DeviceLanguage.TryParse alone decides what is valid; GameLanguageCodes only fills
            // the message.
            if (result.GetValueOrDefault<string?>() is string code && !DeviceLanguage.TryParse(code, out _))
            {
                result.AddError($"--lang '{code}' names no language; the game's are {GameLanguageCodes}");
            }
        });
        consent.Validators.Add(result =>
        {
            string[] answers = ["accept", "deny", "ask"];
            // The comparison is exact, so "Ask" is refused. It also keeps out the numeric strings
            // that Enum.Parse in ReadShared would otherwise accept.
            if (result.GetValueOrDefault<string>() is string answer && !answers.Contains(answer))
            {
                result.AddError($"--consent takes {UsageErrors.Choices(answers)}, not '{answer}'");
            }
        });
        frames.Validators.Add(result =>
        {
            // Without --frames the value is null and matches neither pattern. A count of 0 is
            // refused and 1 is the smallest that passes.
            if (result.GetValueOrDefault<int?>() is < 1 and int count)
            {
                result.AddError($"--frames must be at least 1, not {count}");
            }
        });
    }

    public Option<string?> lang { get; } = new("--lang")
    {
        Description = "Language code used instead of the system's, e.g. fr, pt_BR, zh_TW",
        HelpName = "CODE",
        Recursive = true,
    };

    /// <summary>
    /// Left out, this stays null and LaunchSettings.ToEngineOptions takes Environment.TickCount as
    /// the seed.
    /// </summary>
    public Option<int?> seed { get; } = new("--seed")
    {
        Description = "Seed of the random numbers, for a repeatable run",
        HelpName = "N",
        Recursive = true,
    };

    public Option<bool> editor { get; } = new("--editor")
    {
        Description = "Run as inside the engine's editor: the platform services use their editor variants",
        Recursive = true,
    };

    public Option<bool> debug { get; } = new("--debug")
    {
        Description = "Enable the developer keys and show every log line on the console (by default only warnings and errors)",
        Recursive = true,
    };

    public Option<bool> offline { get; } = new("--offline")
    {
        Description = "Report no network connection, whatever the network says",
        Recursive = true,
    };

    public Option<string> consent { get; } = new("--consent")
    {
        Description = "Consent questions: ask shows them; accept or deny answers them at once without showing anything",
        HelpName = "accept|deny|ask",
        DefaultValueFactory = _ => "ask",
        Recursive = true,
    };

    public Option<AdsStandInMode?> ads { get; } = new("--ads")
    {
        Description = "How the desktop advert stand-in behaves: fill (every advert loads and shows), fail (no advert loads) or slow (long loading)",
        HelpName = "fill|fail|slow",
        Recursive = true,
    };

    public Option<string?> sdkSettings { get; } = new("--sdk-settings")
    {
        Description = "A JSON file whose sections and members change the SDK's shipped settings for this run (a development backend, say)",
        HelpName = "FILE",
        Recursive = true,
    };

    /// <summary>
    /// Not recursive, unlike the shared options, so it is valid only on the commands that add it
    /// through AddWindowOptions.
    /// </summary>
    public Option<int?> frames { get; } = new("--frames")
    {
        Description = "Quit (saving as on close) after N drawn frames, exit code 0",
        HelpName = "N",
    };

    public Option<string?> screenshot { get; } = new("--screenshot")
    {
        Description = "Save the canvas of the last frame as a PNG at this path",
        HelpName = "FILE",
    };

    public Option<string?> assets { get; } = new("--assets")
    {
        Description = "Play the balancing and world files of this folder (config/, worlds/, as under assets/) instead of the shipped ones",
        HelpName = "DIR",
    };

    public Option<string?> record { get; } = new("--record")
    {
        Description = "Record the play as a replay in this file, written as the play goes (replay FILE plays it back)",
        HelpName = "FILE",
    };

    /// <summary>
    /// Adds the recursive options only; --frames, --screenshot, --assets and --record go through
    /// AddWindowOptions. An option added to the class for every command must be added here and read
    /// in ReadShared.
    /// </summary>
    public void AddShared(Command command)
    {
        command.Add(dataDir);
        command.Add(lang);
        command.Add(seed);
        command.Add(editor);
        command.Add(debug);
        command.Add(offline);
        command.Add(consent);
        command.Add(ads);
        command.Add(sdkSettings);
    }

    /// <summary>Adds --frames and --screenshot to a command that opens the window.</summary>
    public void AddWindowOptions(Command command)
    {
        // Four options are added here but read in two places: frames and screenshot by ReadWindow,
        // assets and record by ReadShared.
        command.Add(frames);
        command.Add(screenshot);
        command.Add(assets);
        command.Add(record);
    }

    /// <summary>
    /// The first nine values go to the record's constructor by position, so their order must follow
    /// LaunchSettings. Consent is checked in lower case by its validator and parsed here without
    /// regard to case, so "ask" becomes ConsentPromptMode.Ask.
    /// </summary>
    public LaunchSettings ReadShared(ParseResult result) => new(
        result.GetValue(dataDir),
        result.GetValue(lang),
        result.GetValue(seed),
        result.GetValue(editor),
        result.GetValue(debug),
        result.GetValue(offline),
        Enum.Parse<ConsentPromptMode>(result.GetValue(consent) ?? "ask", ignoreCase: true),
        result.GetValue(ads),
        result.GetValue(sdkSettings))
    {
        // The assets folder is passed on as typed, while the recording's path is made absolute.
        assetsDir = result.GetValue(assets),
        recordPath = result.GetValue(record) is string recording ? Path.GetFullPath(recording) : null,
    };

    /// <summary>
    /// Starts from GameWindow.Options() and replaces only these two values. The screenshot path is
    /// resolved against the working directory at the time of this call, so a later change of
    /// directory does not move the file.
    /// </summary>
    public DesktopOptions ReadWindow(ParseResult result) => GameWindow.Options() with
    {
        frames = result.GetValue(frames),
        screenshotPath = result.GetValue(screenshot) is string path ? Path.GetFullPath(path) : null,
    };
}
