using System.Numerics;
using InkShield.Audio;
using InkShield.Content.Art;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>
/// The pieces the level's panels are made of. Every position is the centre of the piece, in pixels from the
/// top-left corner of its parent's rect (the whole 1080×1920 canvas for a panel's root).
/// </summary>
public static class EndPanelWidgets
{
    public static readonly Color Dim = Palette.Letterbox.WithAlpha(0.62f);
    public static readonly Color Go = new(112, 200, 96);
    public static readonly Color Warm = Palette.Coral;
    public static readonly Color Cool = new(96, 168, 232);

    /// <summary>Every way back to the menu wears this colour.</summary>
    public static readonly Color Home = Palette.Lilac;

    /// <summary>From an icon's edge to its caption, as a share of the button's height.</summary>
    private const float IconGap = 0.16f;

    /// <summary>
    /// About how wide a caption of capitals is drawn in the game's bold face: layouts are made before any font is
    /// at hand, and the estimate only centres the group, it does not set the gap.
    /// </summary>
    private static float CaptionWidth(string caption, float textSize) =>
        caption.Sum(c => c == ' ' ? 0.35f : char.IsDigit(c) || c == '+' ? 0.7f : 0.76f) * textSize;

    /// <summary>A full-screen root for a page of widgets, drawn above the canvases of lower sort order.</summary>
    public static SceneObject Page(string name, int sortOrder, Transform? parent = null)
    {
        var page = new SceneObject(name, parent);
        page.AddComponent<UiRect>().Stretch();
        if (sortOrder >= 0)
        {
            page.AddComponent(new UiCanvas { SortOrder = sortOrder });
        }

        return page;
    }

    public static SceneObject Box(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var box = new SceneObject(name, parent);
        box.AddComponent<UiRect>().Place(Vector2.Zero, size, centre);
        return box;
    }

    /// <summary>Darkens the level behind a panel and keeps every press from reaching it.</summary>
    public static void Backdrop(Transform page)
    {
        var backdrop = new SceneObject("Backdrop", page);
        backdrop.AddComponent<UiRect>().Stretch();
        backdrop.AddComponent(new Image { Color = Dim, BlocksPointer = true });
    }

    public static SceneObject Card(Transform parent, Vector2 centre, Vector2 size, Color fill)
    {
        var card = Box("Card", parent, centre, size);
        card.AddComponent(new Image { Picture = PanelArt.Card(fill) });
        return card;
    }

    public static void Ribbon(Transform parent, Vector2 centre, float width, string title, Color fill)
    {
        var ribbon = Box("Ribbon", parent, centre, new Vector2(width, 130));
        ribbon.AddComponent(new Image { Picture = PanelArt.Ribbon(fill) });
        Label("Title", ribbon.Transform, new Vector2(width / 2, 60), new Vector2(width, 120), title, 70);
    }

    public static TextLabel Label(string name, Transform parent, Vector2 centre, Vector2 size, string text, float textSize, Color? color = null)
    {
        var label = Box(name, parent, centre, size);
        return label.AddComponent(new TextLabel
        {
            Text = text,
            Size = textSize,
            Color = color ?? Palette.Cream,
            OutlineColor = Palette.Outline,
            OutlineWidth = 5,
        });
    }

    public static SceneObject Picture(string name, Transform parent, Vector2 centre, Vector2 size, Action<ICanvas, RectangleF> picture)
    {
        var image = Box(name, parent, centre, size);
        image.AddComponent(new Image { Picture = picture });
        return image;
    }

    /// <summary>
    /// A raised button with an icon and, when given, a caption beside it; every press clicks. Icon and caption sit
    /// side by side as one group in the middle, the same share of the button's height apart on every button;
    /// <paramref name="widestCaption"/> is what the group is centred for when the caption changes while shown.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 centre, Vector2 size, Color color, Action<ICanvas, RectangleF> icon, string caption, Action onClick, string? widestCaption = null)
    {
        var box = Box(name, parent, centre, size);
        var button = box.AddComponent(new Button { Color = color, CornerRadius = MathF.Min(size.Y / 2, 48) });
        var iconSide = size.Y * 0.62f;
        if (caption.Length == 0)
        {
            Picture("Icon", box.Transform, size / 2, new Vector2(iconSide), icon);
        }
        else
        {
            var textSize = size.Y * 0.42f;
            var gap = size.Y * IconGap;
            var inset = size.Y * 0.25f;
            var group = iconSide + gap + CaptionWidth(widestCaption ?? caption, textSize);
            var left = MathF.Max(inset, (size.X - group) / 2);
            Picture("Icon", box.Transform, new Vector2(left + (iconSide / 2), size.Y / 2), new Vector2(iconSide), icon);
            var textLeft = left + iconSide + gap;
            var textWidth = size.X - textLeft - inset;
            var label = Label("Caption", box.Transform, new Vector2(textLeft + (textWidth / 2), size.Y / 2), new Vector2(textWidth, size.Y), caption, textSize);
            label.Align = TextAlign.Left;
        }

        button.AddListener(() => AudioManager.Instance?.PlaySound(GameSounds.Click));
        button.AddListener(onClick);
        return button;
    }
}
