/*
 * Checks that the shard job and the merge job in docs/balancing fit each other and the app. The
 * YAML is read into nodes, the container arguments and the mount path are taken from each job, and
 * the index is filled in for each pod in turn. The resulting arguments go through the real command
 * line and shard parser, and the shares are gathered to prove that they cover the players exactly.
 */
using System.Runtime.CompilerServices;
using YamlDotNet.RepresentationModel;

/// <summary>
/// The cluster job of the README: no cluster is at hand, so the manifests are read as the cluster
/// would read them and each pod's arguments go through the app's own command line.
/// </summary>
public class BalancingJobManifestTests
{
    private static readonly string Folder = FindFolder();

    [Fact]
    public void EveryIndexOfTheJobPlaysItsOwnShareIntoTheVolumeTheMergeReads()
    {
        YamlMappingNode shards = Documents("shards-job.yaml").Single(d => Text(d, "kind") == "Job");
        YamlMappingNode merge = Documents("merge-job.yaml").Single(d => Text(d, "kind") == "Job");
        // The job's body is found by the "template" key it must hold, not by its own name;
        // PartHolding throws if no mapping, or more than one, has that key.
        YamlMappingNode shardBody = PartHolding(shards, "template");
        int completions = int.Parse(Text(shardBody, "completions"));

        Assert.Equal("Indexed", Text(shardBody, "completionMode"));
        string[] shardArgs = Arguments(shardBody, out string shardVolume);
        string[] mergeArgs = Arguments(PartHolding(merge, "template"), out string mergeVolume);
        Assert.Equal(shardVolume, mergeVolume);
        var shares = new List<Range>();
        for (int index = 0; index < completions; index++)
        {
            // The cluster replaces $(NAME) in container arguments with the variable's value. An
            // indexed job numbers its pods from 0 to completions - 1, which is the range of this
            // loop.
            string[] pod = shardArgs.Select(a => a.Replace("$(JOB_COMPLETION_INDEX)", index.ToString(), StringComparison.Ordinal)).ToArray();
            System.CommandLine.ParseResult parsed = App.Commands.AppCommandLine.Create().Parse(pod);
            Assert.Empty(parsed.Errors);
            App.Simulation.Shard shard = App.Simulation.Shard.Parse(After(pod, "--shard"))!;
            // The shard count written in the arguments must equal completions. Changing only one
            // of the two would leave shares unplayed or start pods with an index that does not
            // exist.
            Assert.Equal((index, completions), (shard.index, shard.count));
            // The added slash keeps a neighbour from matching: with a mount at /data, a path in
            // /database is not accepted.
            Assert.StartsWith(shardVolume + "/", After(pod, "--out"), StringComparison.Ordinal);
            shares.Add(shard.Players(int.Parse(After(pod, "--players"))));
        }
        // The shares, joined in index order, must read 0, 1, 2 and so on to the last player.
        // Shares 0..2 and 2..4 give 0, 1, 2, 3 for four players; a gap, an overlap or a swapped
        // order fails. The end of a range is exclusive.
        Assert.Equal(Enumerable.Range(0, int.Parse(After(shardArgs, "--players"))), shares.SelectMany(s => Enumerable.Range(s.Start.Value, s.End.Value - s.Start.Value)));
        Assert.Equal(new[] { "simulate", "merge", shardVolume }, mergeArgs.Take(3));
        Assert.Empty(App.Commands.AppCommandLine.Create().Parse(mergeArgs).Errors);
    }

    /// <summary>The container's arguments and the path where the results volume is mounted.</summary>
    private static string[] Arguments(YamlMappingNode jobBody, out string volume)
    {
        // Single, here and on the mounts, holds the manifest to one container with one volume. A
        // second of either makes the test throw, as it would no longer be clear which one counts.
        YamlMappingNode pod = PartHolding((YamlMappingNode)jobBody["template"], "containers");
        var container = (YamlMappingNode)((YamlSequenceNode)pod["containers"]).Single();
        volume = ((YamlSequenceNode)container["volumeMounts"]).Cast<YamlMappingNode>().Select(m => Text(m, "mountPath")).Single();
        return ((YamlSequenceNode)container["args"]).Select(node => ((YamlScalarNode)node).Value!).ToArray();
    }

    /// <summary>The one mapping under <paramref name="node"/> that holds <paramref name="key"/>: an object's body, found by what it holds.</summary>
    private static YamlMappingNode PartHolding(YamlMappingNode node, string key) =>
        node.Children.Values.OfType<YamlMappingNode>().Single(part => part.Children.ContainsKey(key));

    /// <summary>
    /// The option must be present and followed by its value: for "--out", "x" the result is "x".
    /// </summary>
    private static string After(string[] arguments, string option) => arguments[Array.IndexOf(arguments, option) + 1];

    private static string Text(YamlMappingNode node, string key) => ((YamlScalarNode)node[key]).Value!;

    private static YamlMappingNode[] Documents(string file)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(File.ReadAllText(Path.Combine(Folder, file))));
        return stream.Documents.Select(d => (YamlMappingNode)d.RootNode).ToArray();
    }

    /// <summary>
    /// The compiler fills in this source file's path, and three folders up from it is the root that
    /// holds docs. The sources must therefore still lie where they were compiled.
    /// </summary>
    private static string FindFolder([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "..", "docs", "balancing"));
}
