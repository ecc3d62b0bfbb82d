namespace InkShield.Platform.Scenes;

/// <summary>A named entry of the build list and the code that builds its objects.</summary>
public sealed record SceneDefinition(string Name, Action Build);
