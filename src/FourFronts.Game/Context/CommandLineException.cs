namespace FourFronts.Game.Context;

/// <summary>The command line asks for something that cannot be done; the message says what to type instead.</summary>
public sealed class CommandLineException(string message) : Exception(message);
