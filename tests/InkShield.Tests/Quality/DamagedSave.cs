namespace InkShield.Tests.Quality;

/// <summary>
/// One damaged preference file (and the backup beside it, if any) with what a launch must make of it.
/// </summary>
/// <param name="Damage">What was done to the file, for the report.</param>
/// <param name="Survivor">The profile whose undamaged keys a launch must keep: the main file's, the backup's when the main one is unreadable, or none.</param>
/// <param name="DamagedKeys">Keys of the survivor that were damaged or removed, so nothing is expected of them.</param>
/// <param name="Visible">The game can tell the file was damaged, so a launch must say so in a warning.</param>
public sealed record DamagedSave(string Damage, byte[] Main, byte[]? Backup, SaveProfile? Survivor, IReadOnlySet<string> DamagedKeys, bool Visible)
{
    /// <summary>What lies under the save's name: <see cref="Main"/>'s bytes, or a special file in their place.</summary>
    public SaveFileKind MainKind { get; init; }

    public override string ToString() => Damage;
}
