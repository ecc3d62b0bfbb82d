namespace InkShield;

/// <summary>Another copy of the game holds the player's folder: this one must close without touching it.</summary>
public sealed class AlreadyRunningException() : Exception(Program.AlreadyRunning);
