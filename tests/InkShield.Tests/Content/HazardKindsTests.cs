/*
 * Holds the hazard registry to a handwritten table, then follows each kind through the code that
 * uses it: template, layout loader, dog and bee. Table states what is expected, while EveryKind
 * comes from the enum and takes its expectations from the registry. Tests with actors build them
 * on a shared ActorStage, let time pass and read the outcome. A new enum member therefore enters
 * the EveryKind tests by itself, but needs its own row in Table.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Content;
using InkShield.Content.Art;
using InkShield.Content.Layout;
using InkShield.Content.Templates;
using InkShield.Platform.Rendering;
using InkShield.Tests.Actors;

namespace InkShield.Tests.Content;

public sealed class HazardKindsTests : IDisposable
{
    private readonly ActorStage stage = new();

    /// <summary>Every kind as the game plays it, written out by hand; the layout words are those of the level files.</summary>
    public static TheoryData<DamageType, string, DeathCause, bool, bool, bool> Table => new()
    {
        // kind, layout word, the dog dies of, the dog puffs, bees pop, may move
        { DamageType.Lava, "Lava", DeathCause.Burnt, true, true, false },
        { DamageType.Toxin, "Toxin", DeathCause.Poisoned, false, true, false },
        { DamageType.Spike, "Spike", DeathCause.Spiked, true, true, false },
        { DamageType.Rock, "Rock", DeathCause.Crushed, true, false, true },
    };

    /// <summary>
    /// Read from the enum, so a member without a registry entry makes these theories fail rather
    /// than go unnoticed.
    /// </summary>
    public static TheoryData<DamageType> EveryKind => new(Enum.GetValues<DamageType>());

    public void Dispose() => stage.Dispose();

    [Fact]
    public void TheRegistryAndTheTableHoldEveryKindOnceWithItsOwnLayoutWord()
    {
        var kinds = Enum.GetValues<DamageType>();

        // Compares order as well as content: the registry and the table both have to follow the
        // order of the enum values.
        Assert.Equal(kinds, HazardKinds.All.Select(k => k.Type));
        Assert.Equal(kinds, Table.Select(row => (DamageType)row[0]));
        // Distinct drops repeats, so a list equals its distinct self only when no word is used
        // twice.
        Assert.Equal(HazardKinds.LayoutNames, HazardKinds.LayoutNames.Distinct());
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void EachKindIsDescribedAsTheGamePlaysIt(DamageType type, string layoutName, DeathCause death, bool dogPuffs, bool hurtsBees, bool canMove)
    {
        var kind = HazardKinds.Of(type)!;

        Assert.Equal((type, layoutName, death, dogPuffs, hurtsBees, canMove), (kind.Type, kind.LayoutName, kind.DogDeath, kind.DogPuffs, kind.HurtsBees, kind.CanMove));
        // Lookup by word and lookup by type must return the same object, not just equal
        // descriptions.
        Assert.Same(kind, HazardKinds.Named(layoutName));
        Assert.Equal(hurtsBees, HazardKinds.HurtsBees(type));
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void EveryKindBuildsFromItsLayoutWordWithALookOfItsOwn(DamageType type)
    {
        var kind = HazardKinds.Of(type)!;
        var hazard = stage.Hazard(kind.LayoutName, 0, 0, 2, 1, trigger: false);
        var look = hazard.GetComponent<SpriteRenderer>();

        Assert.Equal(type, hazard.type);
        Assert.Equal(kind.LayoutName, hazard.SceneObject.Name);
        // Covers a missing renderer too, since look?.Picture is then null; the next line relies on
        // that.
        Assert.NotNull(look?.Picture);
        Assert.Equal(WorldDepth.Hazard, look.SortingOrder);
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void TheLayoutCheckTakesEveryKindAndLetsOnlyAMoverMove(DamageType type)
    {
        var kind = HazardKinds.Of(type)!;
        // With two dollar signs only double braces are filled in, so the single braces of the JSON
        // stay as they are.
        string Layout(bool moving) =>
            $$"""{"dogs":[{"x":0,"y":0}],"hazards":[{"kind":"{{kind.LayoutName}}","w":1,"h":1,"moving":{{(moving ? "true" : "false")}}}],"solution":[[0,0],[1,1]]}""";

        Assert.Equal(type, HazardKinds.Named(LevelLayoutLoader.Parse("Level_9.json", Layout(false)).Hazards[0].Kind)!.Type);
        // Rock alone takes the first branch; the other kinds must be refused at the moving field
        // of their own entry.
        if (kind.CanMove)
        {
            Assert.True(LevelLayoutLoader.Parse("Level_9.json", Layout(true)).Hazards[0].Moving);
        }
        else
        {
            var error = Assert.Throws<LevelLayoutException>(() => LevelLayoutLoader.Parse("Level_9.json", Layout(true)));
            Assert.Equal("hazards[0].moving", error.Field);
            Assert.Equal("only a rock can move", error.Reason);
        }
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void ADogLandingOnEveryKindDiesOfIt(DamageType type)
    {
        var kind = HazardKinds.Of(type)!;
        var dog = stage.Dog(0, 0);
        // Placed below the dog, which has to fall onto it once play begins.
        stage.Hazard(kind.LayoutName, 0, -1.5f, 3, 0.8f, trigger: false);
        stage.Play();

        Assert.True(stage.Host.RunUntil(() => !dog.alive, 60));
        // The cause is compared because a dog that died of something else would also end the wait.
        Assert.Equal(kind.DogDeath, dog.Cause);
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void ABeeFlyingIntoEveryKindPopsOnlyWhenItHurtsBees(DamageType type)
    {
        var kind = HazardKinds.Of(type)!;
        stage.Hazard(kind.LayoutName, 0, -1.2f, 4, 1, trigger: false);
        var bee = stage.Bee(Vector2.Zero, 180, null);

        stage.Seconds(1);

        // Rock is the one kind that leaves the bee alive. Its art must agree with Alive: hidden
        // for a popped bee, still shown for the other.
        Assert.Equal(!kind.HurtsBees, bee.Alive);
        Assert.Equal(!kind.HurtsBees, bee.art!.ActiveSelf);
    }

    [Fact]
    public void AValueNoKindHasChangesNothing()
    {
        // C# lets any number be cast to an enum, so code taking a DamageType can meet a value for
        // which the registry has no kind and Of gives null.
        var stranger = (DamageType)99;
        var dog = stage.Dog(0, 0);
        var bee = stage.Bee(new Vector2(4, 4), 180, null);
        stage.Host.RunFrame();

        dog.HitBy(stranger);
        bee.HitBy(stranger);
        // A further frame gives a delayed reaction the chance to show before the checks.
        stage.Host.RunFrame();

        Assert.Null(HazardKinds.Of(stranger));
        Assert.True(dog.alive);
        Assert.True(bee.art!.ActiveSelf);
        Assert.False(bee.puff!.ActiveSelf);
    }

    /// <summary>
    /// The lowercase word shows that lookup is case-sensitive: "Lava" is a kind and "lava" is not.
    /// </summary>
    [Theory]
    [InlineData("Acid")]
    [InlineData("lava")]
    [InlineData("")]
    public void AWordNoKindHasIsRefusedNamingTheKinds(string word)
    {
        // Spells out the kinds in registry order, so adding or reordering one means changing this
        // text.
        var reason = $"'{word}' is not one of Lava, Toxin, Spike, Rock";
        var json = $$"""{"dogs":[{"x":0,"y":0}],"hazards":[{"kind":"{{word}}","w":1,"h":1}],"solution":[[0,0],[1,1]]}""";

        Assert.Null(HazardKinds.Named(word));
        // Calls the template without the loader, as code that makes its own HazardSpec would. The
        // message need only contain the reason here, while the loader's Reason must equal it.
        Assert.Contains(reason, Assert.Throws<ArgumentException>(() => HazardTemplate.Build(stage.Root, new HazardSpec { Kind = word, W = 1, H = 1 })).Message);
        Assert.Equal(reason, Assert.Throws<LevelLayoutException>(() => LevelLayoutLoader.Parse("Level_9.json", json)).Reason);
    }
}
