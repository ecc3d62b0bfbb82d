using InkShield.Platform.Core;

namespace InkShield.PlayerLevels;

/// <summary>
/// Opens the "My levels" list again when the menu comes back from one of its levels, so the player lands where they
/// left and sees the stars just earned. Starts after the menu, which closes every panel as it starts.
/// </summary>
public sealed class MyLevelsReturn : Component
{
    public SceneObject panel = null!;

    public override int ExecutionOrder => 100;

    /// <summary>Asks the next menu to open the list.</summary>
    public static void Ask(Engine engine) => engine.SetService(new Request());

    protected override void Start()
    {
        if (SceneObject.Engine.TryService<Request>() is { Pending: true } request)
        {
            request.Pending = false;
            panel.SetActive(true);
        }
    }

    private sealed class Request
    {
        public bool Pending { get; set; } = true;
    }
}
