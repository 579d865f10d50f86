using FourFronts.Desktop.Hosting;
using FourFronts.Game.Simulation;

namespace FourFronts.Desktop.Cli;

/// <summary><c>simulate</c>: the game's headless level runner, on the platform's headless kit with a scratch data folder of its own.</summary>
internal static class SimulateVerb
{
    public static readonly VerbSpec Spec = new("simulate", "", "play levels headless with a bot and print how each went", Run,
    [
        new("world", "1..4|all", "the world to play (default 1)"),
        new("level", "1..30|all", "the level to play (default 1)"),
        new("difficulty", "Easy|Normal|Hard", "the difficulty (default Easy)"),
        new("bot", "none|greedy|strong|casual|naive|only-KIND", "who plays (default none: nobody builds); only-KIND keeps to one tower kind"),
        new("progress", "FILE", "start every level from this progress record instead of a new player's"),
    ]);

    private static int Run(CommandLine commandLine)
    {
        using var setup = HostSetup.Create(commandLine, audio: null, quit: static () => { }, defaultSeed: 1, "simulate", headless: true);
        return SimulateCommand.Run(commandLine.Arguments, setup.Services, Console.Out, Console.Error);
    }
}
