/*
 * Makes recordings, plays them back through the replay command and checks the exit code, the
 * printed text and what ReplayFile reads from the file. WindowLikePlay records a tapped play with
 * uneven frames, SimulationRig records a single simulated run, and AppCopy starts the app as a
 * process that can be killed while it records. Playback mostly goes through the Replay helper,
 * which captures both writers; after the kill the app itself is run on the file. The refusal tests
 * first make a good recording and then alter one thing about it or about the balancing it is
 * played with.
 */
using System.Diagnostics;
using App.Commands;
using App.Replay;
using Engine;

/// <summary>A play recorded as a replay plays back with every checksum equal, and a replay that parts from its play names where.</summary>
public class ReplayTests
{
    [Fact]
    public void FiveMinutesOfTappedPlayRecordedInOneHostPlayBackInAnotherWithEveryChecksumEqual()
    {
        using var rig = new SimulationRig();
        string path = Path.Combine(rig.folder, "play.replay");
        string hostApp = Path.Combine(rig.folder, "host-app.json");
        File.WriteAllText(hostApp, "{ \"user_id\": \"48213\", \"user_guid\": \"3f6c2a9e-8b1d-4c7e-9a05-d2e4b7f81c36\" }");
        string sdkSettings = Path.Combine(rig.folder, "sdk.json");
        // JsonConvert.ToString quotes and escapes the path, so a backslash in it cannot break the
        // JSON around it.
        File.WriteAllText(sdkSettings, "{ \"_JavaBridgeStandIn\": { \"HostAppDataFile\": " + Newtonsoft.Json.JsonConvert.ToString(hostApp) + " } }");
        // A fixed seed gives the same tap points on every test run. Next(540) and Next(960) yield
        // x from 0 to 539 and y from 0 to 959.
        var taps = new System.Random(3);
        // The recording lies in the rig's folder because disposing the play deletes the play's own
        // data folder.
        using (var play = new WindowLikePlay(path, sdkSettings))
        {
            play.Play(3);
            // The counter takes only multiples of 5, from 0 to 295, so a moment tested for inside
            // the loop (150, 200, 230) must be a multiple of 5 or it never comes.
            for (int second = 0; second < 300; second += 5)
            {
                play.Tap("Battle Button");
                play.TapAt(new Vector2(taps.Next(540), taps.Next(960)));
                if (second == 150)
                {
                    play.LoseFocusAndComeBack();
                }
                // The network goes away for half a minute: the SDK's no-connection screen comes and goes.
                if (second is 200 or 230)
                {
                    play.runtime.Service<ReachabilityState>().overrideValue = second == 200 ? NetworkReachability.NotReachable : null;
                }
                play.Play(4.9);
            }
            play.Close();
        }
        var output = new StringWriter();
        var errors = new StringWriter();

        int exitCode = ReplayCommand.Run(path, force: false, null, output, errors);

        Assert.True(exitCode == 0, errors.ToString() + output);
        ReplayFile replay = ReplayFile.Read(path);
        // The opening 3 s and 60 rounds of 4.9 s make 297 s. The frames of the taps, 14 to 20 ms
        // each, and the last frame of each Play running over its time add the rest.
        Assert.InRange(replay.seconds, 300, 320);
        // Over 300 to 320 s this range amounts to about one checksum every two seconds.
        Assert.InRange(replay.checksums, 150, 162);
        Assert.Contains($"every checksum equal ({replay.checksums})", output.ToString(), StringComparison.Ordinal);
        string text = File.ReadAllText(path);
        // The user id, the guid and the host file's path reached the play through the SDK
        // settings, and none may end up in the recording. The guid is searched for by its first
        // block, so even a shortened one is caught.
        Assert.All(new[] { "48213", "3f6c2a9e", "Authorization", hostApp }, secret => Assert.DoesNotContain(secret, text, StringComparison.Ordinal));
        // Dividing the seconds by 60 gives minutes, so the limit is 102,400 bytes per minute of
        // play, or about 512,000 for five minutes.
        Assert.InRange(new FileInfo(path).Length / (replay.seconds / 60), 0, 100 * 1024);
        Assert.Contains("N " + (int)NetworkReachability.NotReachable, replay.lines);
    }

    [Fact]
    public void F9SavesThePlaySoFarInTheDataFolderAndItPlaysBack()
    {
        using var rig = new SimulationRig();
        using var play = new WindowLikePlay(Path.Combine(rig.folder, "streamed.replay"));
        play.Play(3);
        play.Tap("Battle Button");
        play.Play(20);

        play.Press(KeyCode.F9);
        play.Play(2);

        // The running recording goes to streamed.replay in the rig's folder, so the only file
        // found here is the one F9 saved.
        string saved = Assert.Single(Directory.GetFiles(Path.Combine(play.dataFolder, ReplayStart.Folder), "*" + ReplayStart.Extension));
        Assert.Equal("Replay saved: " + ReplayStart.Folder + "/" + Path.GetFileName(saved), GameManager.instance.uiManager.notiView.contentTxt.text);
        ReplayFile replay = ReplayFile.Read(saved);
        // 3 s and 20 s plus the tap's frames come to just over 23 s. The 2 s played after the key
        // would make it 25, so the range also shows that the saved file stops at the key press.
        Assert.InRange(replay.seconds, 23, 24);
        (int exitCode, string output, string errors) played = Replay(saved, force: false, null);
        Assert.True(played.exitCode == 0, played.errors);
        Assert.Contains($"every checksum equal ({replay.checksums})", played.output, StringComparison.Ordinal);
    }

    [Fact]
    public void AChangedBalancingPlayedWithForceNamesTheFirstFrameAndPartThatDiffer()
    {
        using var rig = new SimulationRig();
        string path = Path.Combine(rig.folder, "run.replay");
        // One hit point more is the whole difference. The replaced text has to occur in the
        // shipped file, or the copy would equal it and nothing would be refused.
        string changed = rig.BalancingCopy("config/EnemyConfig.json", text => text.Replace("\"hp\": 25,", "\"hp\": 26,", StringComparison.Ordinal));
        Assert.Equal(0, rig.Run(SimulationRig.World1(runs: 1) with { recordPath = path }).exitCode);

        (int exitCode, string output, string errors) same = Replay(path, force: false, null);
        (int exitCode, string output, string errors) refused = Replay(path, force: false, changed);
        (int exitCode, string output, string errors) parted = Replay(path, force: true, changed);

        Assert.True(same.exitCode == 0, same.errors);
        Assert.StartsWith("replay: ", same.output, StringComparison.Ordinal);
        // The exit code tells the two outcomes apart: Usage for a replay turned down before
        // playing, Failure for one that was played by force and parted from its checksums.
        Assert.Equal(ExitCodes.Usage, refused.exitCode);
        Assert.Contains("made with the shipped balancing", Assert.Single(refused.errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        Assert.Equal(ExitCodes.Failure, parted.exitCode);
        Assert.Matches(@"^replay: differs first at frame \d+, in the (enemies|progress|turret)", parted.errors);
    }

    [Theory]
    [InlineData("app", "made by app 0.0.1")]
    [InlineData("assets", "made with other shipped assets")]
    [InlineData("version", "written in replay format 99")]
    public void AReplayOfAnotherBuildIsRefusedInOneLineUnlessForced(string field, string said)
    {
        using var rig = new SimulationRig();
        string path = Path.Combine(rig.folder, "run.replay");
        Assert.Equal(0, rig.Run(SimulationRig.World1(runs: 1) with { recordPath = path }).exitCode);
        string[] lines = File.ReadAllLines(path);
        // With date parsing off, date-like header values stay plain strings and are written back
        // as they were, so the header's values differ only in the field under test.
        var header = Newtonsoft.Json.Linq.JObject.Load(new Newtonsoft.Json.JsonTextReader(new StringReader(lines[0])) { DateParseHandling = Newtonsoft.Json.DateParseHandling.None });
        header[field] = field switch { "app" => "0.0.1", "assets" => "0000", _ => 99 };
        lines[0] = header.ToString(Newtonsoft.Json.Formatting.None);
        File.WriteAllLines(path, lines);

        (int exitCode, string output, string errors) refused = Replay(path, force: false, null);

        Assert.Equal(ExitCodes.Usage, refused.exitCode);
        string line = Assert.Single(refused.errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(line.Contains(said, StringComparison.Ordinal), line);
        // Force has to get past another app version or other assets. For another format version
        // only the refusal is checked.
        if (field != "version")
        {
            Assert.Equal(0, Replay(path, force: true, null).exitCode);
        }
    }

    [Theory]
    [InlineData("M zz 44078000")]
    [InlineData("F dNOTHEX")]
    [InlineData("C 12 0CB0")]
    public void AReplayWithALineDamagedByHandIsRefusedInOneLine(string damaged)
    {
        using var rig = new SimulationRig();
        string path = Path.Combine(rig.folder, "run.replay");
        Assert.Equal(0, rig.Run(SimulationRig.World1(runs: 1) with { recordPath = path }).exitCode);
        List<string> lines = File.ReadAllLines(path).ToList();
        lines.Insert(3, damaged);
        File.WriteAllLines(path, lines);

        (int exitCode, string output, string errors) refused = Replay(path, force: false, null);

        Assert.Equal(ExitCodes.Usage, refused.exitCode);
        Assert.Contains("line 4 (\"" + damaged + "\") is damaged", Assert.Single(refused.errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
    }

    [Fact]
    public async Task ARecordingKilledMidPlayLeavesAReplayThatReadsAndPlaysUpToItsLastWholeLine()
    {
        using var app = new AppCopy();
        string path = Path.Combine(app.root, "killed.replay");
        using Process recording = app.Start("simulate", "--world", "1", "--runs", "200", "--record", path, "--quiet");
        // Both pipes are drained in the background; if one filled up, the app would block on
        // writing and the recording might never reach the size waited for.
        _ = recording.StandardOutput.ReadToEndAsync();
        _ = recording.StandardError.ReadToEndAsync();
        // Waiting for 40,000 bytes puts the kill well inside the recording. The exit check ends
        // the wait if the app stops before reaching that size.
        while (!recording.HasExited && (!File.Exists(path) || new FileInfo(path).Length < 40_000))
        {
            await Task.Delay(20);
        }
        recording.Kill();
        // The file is read only once the process is gone and can no longer write to it.
        await recording.WaitForExitAsync();

        AppRun info = app.Run("tools", "replay-info", path);
        AppRun played = app.Run("replay", path);

        Assert.True(info.exitCode == 0, info.ToString());
        Assert.Contains("start: simulate, seed 1", info.output, StringComparison.Ordinal);
        Assert.Matches(@"length: \d+ frames, [\d.]+ s of play, \d+ checksums", info.output);
        Assert.True(played.exitCode == 0, played.ToString());
    }

    private static (int exitCode, string output, string errors) Replay(string path, bool force, string? assets)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exitCode = ReplayCommand.Run(path, force, assets, output, errors);
        return (exitCode, output.ToString(), errors.ToString());
    }
}
