/*
 * Finds the concrete ICommandDefinition types by reflection and compares their sorted names with
 * the command line's list, so a command left off it fails.
 */
using App.Commands;

public class CommandListTests
{
    [Fact]
    public void TheCommandLineListsEveryCommandOfTheApp()
    {
        IEnumerable<Type> commands = typeof(AppCommandLine).Assembly.GetTypes()
            .Where(type => typeof(ICommandDefinition).IsAssignableFrom(type) && !type.IsAbstract && !type.IsInterface);

        Assert.Equal(commands.Select(type => type.Name).Order(), AppCommandLine.Definitions().Select(command => command.GetType().Name).Order());
    }
}
