namespace InkShield.LevelCheck;

/// <summary>Command-line words the tool cannot act on; the message says which.</summary>
public sealed class UsageException(string message) : Exception(message);
