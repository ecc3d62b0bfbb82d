using System.Numerics;
using InkShield.Content.Art;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>
/// The multiplier strip of the win panel: five coloured zones x2 x3 x5 x3 x2 and, under them, the rail on which
/// the pointer sweeps. The rail cannot be pressed: only the roulette moves it.
/// </summary>
public static class RouletteTemplate
{
    public static readonly Vector2 Size = new(800, 170);

    private static readonly (string Text, Color Color)[] Zones =
    [
        ("x2", Palette.Mint), ("x3", Palette.Ice), ("x5", Palette.Sun), ("x3", Palette.Ice), ("x2", Palette.Mint),
    ];

    private static readonly Color Unlit = new(255, 255, 255, 110);

    public static Roulette Build(Transform parent, Vector2 centre)
    {
        var root = EndPanelWidgets.Box("Roulette", parent, centre, Size);
        var zoneSize = new Vector2(Size.X / Zones.Length, 110);
        var labels = new TextLabel[Zones.Length];
        for (var i = 0; i < Zones.Length; i++)
        {
            var zoneCentre = new Vector2((i + 0.5f) * zoneSize.X, zoneSize.Y / 2);
            var zone = EndPanelWidgets.Box("Zone" + i, root.Transform, zoneCentre, zoneSize - new Vector2(10, 0));
            zone.AddComponent(new Image { Color = Palette.Darker(Zones[i].Color, 0.25f), CornerRadius = 26 });
            labels[i] = EndPanelWidgets.Label("Multiplier", zone.Transform, (zoneSize - new Vector2(10, 0)) / 2, zoneSize, Zones[i].Text, 64, Unlit);
        }

        var rail = EndPanelWidgets.Box("Pointer", root.Transform, new Vector2(Size.X / 2, Size.Y - 24), new Vector2(Size.X - 40, 28));
        var slider = rail.AddComponent(new Slider { FillColor = Palette.Honey, HandleColor = Palette.Cream, BlocksPointer = false });
        return root.AddComponent(new Roulette { slider = slider, unactiveText = Unlit, numbers = labels });
    }
}
