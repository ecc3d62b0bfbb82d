using InkShield.Drawing;
using InkShield.Platform.Core;

namespace InkShield.Level;

/// <summary>Lights the earned stars of the win panel; the first star is always lit by the layout.</summary>
public sealed class StarPanel : Component
{
    public ButtonStar star2 = null!;

    public ButtonStar star3 = null!;

    protected override void Start() => SetStars(LevelManager.stars);

    /// <summary>Stars are only switched on, never off.</summary>
    public void SetStars(int stars)
    {
        switch (stars)
        {
            case 3:
                star2.star.SetActive(true);
                star3.star.SetActive(true);
                break;
            case 2:
                star2.star.SetActive(true);
                break;
        }
    }
}
