namespace InkShield.Platform.CommandLine;

/// <summary>Command-line words a program cannot act on; the message says which, in one line.</summary>
public class CommandLineException(string message) : Exception(message);
