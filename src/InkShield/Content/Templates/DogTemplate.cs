using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Art;
using InkShield.Frame;
using InkShield.Menus;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>
/// A dog: its body and solid collider on the root (tag "Dog"), a "Visual" child with the animations and the
/// nearness trigger, the picture ("Art": the face, over a "Skins" child holding one look per skin id and wearing the
/// profile's skin) and a hidden puff.
/// </summary>
public static class DogTemplate
{
    public const string SkinsName = "Skins";
    public const float NearRadius = 2.4f;

    private const float PictureSize = 1.6f;

    public static DogLogic Build(Transform parent, Vector2 position) => parent.SceneObject.Engine.Lifecycle.Build(() =>
    {
        var dog = new SceneObject("Dog", parent) { Tag = DogLogic.Tag, Layer = Layers.Dog };
        dog.Transform.Position = position;
        dog.AddComponent(new Body2D { FixedRotation = true, LinearDamping = 0.1f });
        dog.AddComponent(new BoxCollider2D { Size = new Vector2(0.95f, 1.3f), Offset = new Vector2(0, -0.1f), Friction = 0.6f });
        var logic = dog.AddComponent<DogLogic>();

        var visual = new SceneObject("Visual", dog.Transform) { Layer = Layers.DogZone };
        visual.AddComponent(new CircleCollider2D { Radius = NearRadius, IsTrigger = true, Density = 0 });
        var art = BuildArt(visual.Transform);
        var anim = visual.AddComponent(new AnimationController { DefaultState = DogAnimations.Idle });
        anim.Target = art.Transform;
        DogAnimationStates.AddTo(anim);
        visual.AddComponent<DogVisual>();

        logic.art = art;
        logic.puff = PuffTemplate.Build(dog.Transform, 2.2f);
        return logic;
    });

    private static SceneObject BuildArt(Transform parent)
    {
        var art = new SceneObject("Art", parent);
        art.AddComponent(new SpriteRenderer { Picture = DogFaceArt.Happy, Size = new Vector2(PictureSize), SortingOrder = WorldDepth.DogFace });
        art.AddComponent(new KeptAhead { Pictures = DogFaceArt.All, Size = new Vector2(PictureSize) });
        var skins = new SceneObject(SkinsName, art.Transform);
        var looks = new SceneObject[DogSkinArt.Skins.Count];
        for (var id = 0; id < looks.Length; id++)
        {
            looks[id] = new SceneObject($"Skin{id}", skins.Transform);
            looks[id].AddComponent(new SpriteRenderer { Picture = DogArt.Body(DogSkinArt.Skins[id], withHat: false), Size = new Vector2(PictureSize), SortingOrder = WorldDepth.Dog });

            // A hat sticks out above the head, where a line over the dog runs: it goes under the line.
            new SceneObject("Hat", looks[id].Transform).AddComponent(new SpriteRenderer { Picture = DogArt.Hat(DogSkinArt.Skins[id]), Size = new Vector2(PictureSize), SortingOrder = WorldDepth.DogHat });

            // The default look until the worn skin is shown.
            looks[id].SetActive(id == 0);
        }

        skins.AddComponent(new SkinChanger { skins = looks });
        return art;
    }
}
