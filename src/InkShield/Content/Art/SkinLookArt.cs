using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The dog's looks and its happy face as widget pictures, drawn by the same code as the dog in a level.</summary>
internal static class SkinLookArt
{
    public static int Count => DogSkinArt.Skins.Count;

    public static Action<ICanvas, RectangleF> Look(int skinId) => MenuArt.FromWorld(DogArt.Body(DogSkinArt.Skins[skinId]));

    public static Action<ICanvas, RectangleF> Face { get; } = MenuArt.FromWorld(DogFaceArt.Happy);
}
