using InkShield.Platform.Core;

namespace InkShield.Platform.Tests.Window;

/// <summary>An empty scene that notes where presses land.</summary>
public static class PressScene
{
    public static void Build() => new SceneObject("Recorder").AddComponent<PressRecorder>();
}
