namespace InkShield.Tests.Quality;

/// <summary>What a damaged save case puts under the save's name.</summary>
public enum SaveFileKind
{
    Bytes,
    LinkToDevZero,
    NamedPipe,
}
