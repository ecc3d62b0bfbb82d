using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Level;

/// <summary>The button of the all-stars offer: it raises the win to three stars and its reward to match.</summary>
public sealed class GetAllStars : Component
{
    protected override void Start() => GetComponent<Button>()!.AddListener(AdForStars);

    private void AdForStars() => LevelManager.AllStars();
}
