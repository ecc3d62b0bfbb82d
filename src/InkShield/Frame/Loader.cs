using InkShield.Platform.Core;

namespace Dalmer.Stuff;

/// <summary>Scene loading; every load replaces the current scene at the end of the frame.</summary>
public class Loader
{
    public static void Load(string scene) => Engine.Current.Scenes.Load(scene);

    public static void Load(int scene) => Engine.Current.Scenes.Load(scene);

    public static void Reload() => Load(GetScene());

    public static int GetScene() => Engine.Current.Scenes.ActiveIndex;

    public static void NextScene() => Load(GetScene() + 1);
}
