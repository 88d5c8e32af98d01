/*
 * Builds the "sample" command, whose action goes through the ordinary window launch with the
 * showcase scene named as the first one, so the same startup checks apply and the launcher's exit
 * code is returned.
 */
using System.CommandLine;
using App.Scenes;

namespace App.Commands;

/// <summary><c>sample</c>: the window's showcase scene (sprites, animations, widgets, texts in several scripts).</summary>
public sealed class SampleCommand : ICommandDefinition
{
    public IReadOnlyList<string> parent { get; } = Array.Empty<string>();

    public Command Create(CommonOptions common)
    {
        var command = new Command("sample", "Open the window's showcase scene instead of the game (needs a display)");
        common.AddWindowOptions(command);
        command.SetAction(result => GameLauncher.RunWindow(common.ReadShared(result), common.ReadWindow(result), SampleScene.Name));
        return command;
    }
}
