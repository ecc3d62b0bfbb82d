namespace InkShield.Platform.Core;

/// <summary>A component told when the game closes (the window shuts or the host stops), while everything still exists.</summary>
public interface IApplicationQuit
{
    void OnApplicationQuit();
}
