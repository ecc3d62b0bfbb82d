/*
 * Builds one tile of the level select: a button box with its number, a row of stars, a lock and a
 * badge. Each part that changes with progress is created here in a starting state and then handed
 * to the LevelButton, added last, which is returned. LevelSelectTemplate calls Build once per
 * level and passes the tile's centre within its page.
 */
using System.Numerics;
using InkShield.Audio;
using InkShield.Content.Art;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Menus;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>A level's tile: its number, three stars underneath (unlit until set) or a lock in their place, and the next level's badge.</summary>
public static class LevelButtonTemplate
{
    public const float Side = 170;
    private const float StarSide = 46;

    public static LevelButton Build(Transform page, int level, Vector2 centre)
    {
        var box = EndPanelWidgets.Box($"Level{level}", page, centre, new Vector2(Side));
        var button = box.AddComponent(new Button { Color = EndPanelWidgets.Cool, CornerRadius = 44 });
        // With no audio manager present the press is simply silent.
        button.AddListener(() => AudioManager.Instance?.PlaySound(GameSounds.Click));
        var number = EndPanelWidgets.Label("Number", box.Transform, new Vector2(Side / 2, Side * 0.4f), new Vector2(Side, 100), string.Empty, 72);
        var stars = new ButtonStar[3];
        for (var k = 0; k < stars.Length; k++)
        {
            // Slots lie 50 pixels apart around the middle of the tile: k = 0, 1, 2 gives x = 35,
            // 85, 135.
            var slot = new Vector2((Side / 2) + ((k - 1) * (StarSide + 4)), Side * 0.78f);
            // The dark star is the holder and stays in place; the lit one is a child covering it,
            // so switching the child off uncovers the dark star.
            var holder = EndPanelWidgets.Picture($"Star{k + 1}", box.Transform, slot, new Vector2(StarSide), StarArt.Picture(Palette.Darker(EndPanelWidgets.Cool, 0.3f)));
            var lit = EndPanelWidgets.Picture("Lit", holder.Transform, new Vector2(StarSide / 2), new Vector2(StarSide), StarArt.Picture(Palette.Sun));
            lit.SetActive(false);
            stars[k] = holder.AddComponent(new ButtonStar { star = lit });
        }

        // Sits over the star row and, unlike the lit stars and the badge, is left active here.
        var locked = EndPanelWidgets.Picture("Lock", box.Transform, new Vector2(Side / 2, Side * 0.76f), new Vector2(60), MenuIconArt.Lock);
        // Centred 14 pixels in from the top right corner and 64 wide, so it juts 18 pixels past
        // the tile's edges.
        var nextMark = EndPanelWidgets.Picture("NextMark", box.Transform, new Vector2(Side - 14, 14), new Vector2(64), MenuIconArt.NextBadge);
        nextMark.SetActive(false);
        return box.AddComponent(new LevelButton { level = level, text = number, locked = locked, stars = stars, nextMark = nextMark, nextColor = EndPanelWidgets.Go });
    }
}
