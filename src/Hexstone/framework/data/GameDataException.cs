namespace Hexstone.Framework.Data;

/// <summary>The registry file is missing, unreadable or inconsistent; start-up shows the message and stops.</summary>
public sealed class GameDataException(string message, Exception? inner = null) : Exception(message, inner);
