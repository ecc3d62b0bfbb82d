using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Drawing;

/// <summary>
/// The ink bar: mirrors the ink left every frame and hides each star marker once the ink drops below it,
/// so the player sees which rating is still in reach. The first star is always earned and has no marker.
/// </summary>
public sealed class InkSlider : Component, IUpdate
{
    /// <summary>Below this much ink the third star is lost.</summary>
    public const float ThirdStarInk = 0.5f;

    /// <summary>Below this much ink the second star is lost.</summary>
    public const float SecondStarInk = 0.25f;

    public ButtonStar star2 = null!;

    public ButtonStar star3 = null!;

    private Slider slider = null!;

    private DrawManager draw = null!;

    protected override void Start()
    {
        slider = GetComponent<Slider>()!;
        draw = DrawManager.Instance!;
        slider.OnValueChanged += CheckStars;
        slider.Value = 1;
    }

    public void Update() => slider.Value = draw.capacity;

    /// <summary>Markers are only ever hidden: ink is never given back within a level.</summary>
    public void CheckStars(float value)
    {
        if (value < ThirdStarInk)
        {
            star3.star.SetActive(false);
        }

        if (value < SecondStarInk)
        {
            star2.star.SetActive(false);
        }
    }
}
