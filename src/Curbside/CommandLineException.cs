namespace Curbside;

/// <summary>The command line asked for something that does not exist or gave a bad value.</summary>
public sealed class CommandLineException(string message) : Exception(message);
