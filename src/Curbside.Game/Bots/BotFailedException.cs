namespace Curbside.Game.Bots;

/// <summary>A bot step cannot go on; the message says what the bot was doing and what it found.</summary>
public sealed class BotFailedException(string message) : Exception(message);
