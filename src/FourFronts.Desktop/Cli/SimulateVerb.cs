using FourFronts.Desktop.Hosting;
using FourFronts.Game.Context;
using FourFronts.Game.Simulation;

namespace FourFronts.Desktop.Cli;

/// <summary><c>simulate</c>: the game's headless level runner, on the platform's headless kit with a scratch data folder of its own.</summary>
internal static class SimulateVerb
{
    public static readonly VerbSpec Spec = new(SimulateCommand.Name, "", "play levels headless with a bot and print how each went", Run,
        SimulateCommand.Options);

    private static int Run(RunSettings settings)
    {
        using var setup = HostSetup.Create(settings, audio: null, quit: static () => { }, defaultSeed: 1, SimulateCommand.Name, headless: true);
        return SimulateCommand.Run(setup.Settings, setup.Services, Console.Out);
    }
}
