using System.Numerics;
using InkShield.Content.Art;
using InkShield.Menus;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>The dog in the middle of the menu: a "Skins" child with one look per skin id, its face on top, breathing.</summary>
public static class MenuDogTemplate
{
    public static MenuSkinDog Build(Transform parent, Vector2 centre, float side)
    {
        var dog = EndPanelWidgets.Box("MenuDog", parent, centre, new Vector2(side));
        dog.AddComponent<MenuDogIdle>();
        var skins = Stretched("Skins", dog.Transform);
        var looks = new SceneObject[SkinLookArt.Count];
        for (var id = 0; id < looks.Length; id++)
        {
            looks[id] = Stretched($"Skin{id}", skins.Transform);
            looks[id].AddComponent(new Image { Picture = SkinLookArt.Look(id) });
        }

        Stretched("Face", dog.Transform).AddComponent(new Image { Picture = SkinLookArt.Face });
        return skins.AddComponent(new MenuSkinDog { skins = looks });
    }

    /// <summary>Fills its parent, so the dog's squash reaches every layer.</summary>
    private static SceneObject Stretched(string name, Transform parent)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>().Stretch();
        return o;
    }
}
