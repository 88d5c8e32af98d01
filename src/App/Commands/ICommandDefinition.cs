using System.CommandLine;

namespace App.Commands;

/// <summary>
/// One command of the app's command line. Each is listed in <see cref="AppCommandLine.Definitions"/>
/// (a test finds any left out) and added under the group commands named by <see cref="parent"/>
/// (created on first use).
/// </summary>
public interface ICommandDefinition
{
    /// <summary>The group commands this one sits under, outermost first ("tools"); empty for a top-level command.</summary>
    IReadOnlyList<string> parent { get; }

    /// <summary>Builds the command; the common options are already on every command.</summary>
    Command Create(CommonOptions common);
}
