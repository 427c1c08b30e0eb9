using System.CommandLine;
using Game.App.Cli;
using Game.App.Running;

namespace Game.App;

/// <summary>The executable: reads the command line, then runs the game.</summary>
public static class Program
{
    /// <summary>Entry point; bad options are refused before anything starts.</summary>
    public static int Main(string[] args)
    {
        var command = new AppCommand();
        command.Root.SetAction(result => AppRunner.Run(command.ToOptions(result)));
        return command.Parse(args).Invoke();
    }
}
