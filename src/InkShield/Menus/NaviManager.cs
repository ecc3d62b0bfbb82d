using Dalmer.Stuff;
using InkShield.Platform.Core;

namespace InkShield.Menus;

/// <summary>Moves on to the scene that follows the current one in the build order.</summary>
public sealed class NaviManager : Component
{
    public void StartGame() => Loader.NextScene();
}
