using InkShield.Platform.Raylib;

namespace BareRaylib;

/// <summary>The launch bench's bare program: the platform's Raylib-only window, and nothing of the engine or the game.</summary>
public static class Program
{
    public static int Main(string[] args) => BareWindow.Run(args);
}
