/*
 * Checks the dog's looks, its faces and the ways it is hurt. A bee, a hazard or a fall below the
 * limit kills it and fails the level once, but later contacts still act on its picture. Tests read
 * the face through the animation controller of the dog's visual child, and count failures in the
 * stage's log. Most run one frame after making the dog, before touching its state, so that it has
 * started.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Templates;
using InkShield.Frame;
using InkShield.Menus;
using InkShield.Platform.Animation;
using InkShield.Platform.Rendering;
using InkShield.Platform.Timing;

namespace InkShield.Tests.Actors;

public sealed class DogTests : IDisposable
{
    private readonly ActorStage stage = new();

    public void Dispose() => stage.Dispose();

    private static AnimationController Anim(DogLogic dog) => dog.GetComponentInChildren<DogVisual>()!.anim;

    /// <summary>A hat sticks out above the head, where a line over the dog runs; the dog itself stays in front of the line.</summary>
    [Fact]
    public void EveryLooksHatIsDrawnUnderTheHintAndTheLineAndItsBodyOverThem()
    {
        var dog = stage.Dog(0, 0);
        // The array holds the hidden looks too; only the first is active in a new dog.
        var looks = dog.SceneObject.GetComponentsInChildren<SkinChanger>(includeInactive: true).Single().skins;

        Assert.Equal(6, looks.Length);
        foreach (var look in looks)
        {
            var hat = look.Transform.Children.Single(c => c.SceneObject.Name == "Hat").SceneObject.GetComponent<SpriteRenderer>()!;
            Assert.True(hat.SortingOrder < HintLineTemplate.SortingOrder);
            Assert.True(look.GetComponent<SpriteRenderer>()!.SortingOrder > LineTemplate.SortingOrder);
        }
    }

    /// <summary>A face shown at a moment of play (alarm, a hit, the win) finds its texture made while the level opened.</summary>
    [Theory]
    [InlineData(DogAnimations.Idle)]
    [InlineData(DogAnimations.Alarm)]
    [InlineData(DogAnimations.Fear)]
    [InlineData(DogAnimations.Hit)]
    [InlineData(DogAnimations.Sad)]
    [InlineData(DogAnimations.Win)]
    public void EachFaceTheDogShowsIsReadiedAheadInItsOwnBox(string state)
    {
        var dog = stage.Dog(0, 0);
        stage.Host.RunFrames(1);
        var anim = Anim(dog);
        var face = anim.Target.SceneObject.GetComponent<SpriteRenderer>()!;
        var ahead = anim.Target.SceneObject.GetComponent<KeptAhead>()!;

        anim.Play(state);
        stage.Host.RunFrames(1);

        Assert.Contains(face.Picture!, ahead.Pictures);
        // The set of readied pictures carries one size, so it has to equal the face's own box as
        // well as contain the picture.
        Assert.Equal(face.Size, ahead.Size);
    }

    [Theory]
    [InlineData(-10f, true)]
    [InlineData(-10.01f, false)]
    public void ADogDiesOnlyBelowTheFallLimit(float y, bool lives)
    {
        // The limit itself still counts as alive: -10 lives and -10.01 dies. The dog hangs still
        // before play, so its height stays exact over the two frames.
        var dog = stage.Dog(0, y);
        stage.Host.RunFrames(2);

        Assert.Equal(lives, dog.alive);
        Assert.Equal(lives ? 0 : 1, stage.LogCount("Hit"));
        Assert.Equal(lives ? 0 : 1, stage.LogCountStartingWith("Level fail"));
    }

    [Fact]
    public void ADogHangsStillWhileDrawingAndFallsAtPlay()
    {
        var dog = stage.Dog(0, 2);
        stage.Seconds(0.5f);
        Assert.Equal(2, dog.Transform.Position.Y, 0.001f);

        stage.Play();
        stage.Seconds(0.5f);
        Assert.True(dog.Transform.Position.Y < 1, $"y {dog.Transform.Position.Y}");
    }

    [Fact]
    public void TwoBeeContactsFailOnceButMakeTheDogSadTwice()
    {
        var dog = stage.Dog(0, 0);
        stage.Host.RunFrame();
        var anim = Anim(dog);

        // At 0.6 from the centre the bee touches the dog without needing a target to fly to.
        stage.Bee(new Vector2(0.6f, 0), 0, null);
        stage.Seconds(0.1f);
        Assert.Equal(DogAnimations.Hit, anim.CurrentState);
        stage.Seconds(0.5f);
        Assert.Equal(DogAnimations.Sad, anim.CurrentState);

        // Reset by hand, so that whatever face follows must come from the second bee.
        anim.Play(DogAnimations.Idle);
        stage.Bee(new Vector2(-0.6f, 0), 0, null);
        stage.Seconds(0.3f);
        // A dead dog doesn't play the hit again, so the idle face lasts until the second contact's
        // own delay ends, between 0.3 and 0.6 seconds.
        Assert.Equal(DogAnimations.Idle, anim.CurrentState);
        stage.Seconds(0.3f);

        Assert.Equal(DogAnimations.Sad, anim.CurrentState);
        Assert.Equal(1, stage.LogCount("Hit"));
        Assert.Equal(1, stage.LogCountStartingWith("Level fail"));
        Assert.False(dog.alive);
    }

    [Theory]
    [InlineData("Lava", true)]
    [InlineData("Spike", true)]
    [InlineData("Rock", true)]
    [InlineData("Toxin", false)]
    public void AHazardKillsTheDogAndAllButToxinLeaveOnlyAPuff(string kind, bool puffs)
    {
        var dog = stage.Dog(0, 0);
        stage.Hazard(kind, 0, -1.5f, 3, 0.8f, trigger: false);
        stage.Play();

        Assert.True(stage.Host.RunUntil(() => !dog.alive, 60));
        Assert.Equal(DogAnimations.Hit, Anim(dog).CurrentState);
        // The puff replaces the dog with a delay: it is not there a quarter of a second after
        // death but is by 0.55 seconds. For toxin the picture stays instead.
        stage.Seconds(0.25f);
        Assert.False(dog.puff!.ActiveSelf);
        stage.Seconds(0.3f);

        Assert.Equal(puffs, dog.puff.ActiveSelf);
        Assert.Equal(!puffs, dog.art!.ActiveSelf);
    }

    [Fact]
    public void AHazardOnADeadDogStillShowsThePuffWithoutFailingAgain()
    {
        var dog = stage.Dog(0, 0);
        stage.Hazard("Spike", 0, -1.5f, 3, 0.8f, trigger: false);
        stage.Host.RunFrame();
        // Toxin kills without a puff, so one seen later can only come from the spike.
        dog.HitBy(DamageType.Toxin);
        Assert.False(dog.alive);

        // The dog hangs still outside play, so the state is set to play by hand to drop the dead
        // dog on the spike. The 1.2 seconds cover the fall and the puff's delay.
        stage.States.ChangeState(GameState.Play);
        stage.Seconds(1.2f);

        Assert.True(dog.puff!.ActiveSelf);
        Assert.False(dog.art!.ActiveSelf);
        Assert.Equal(1, stage.LogCount("Hit"));
        Assert.Equal(1, stage.LogCountStartingWith("Level fail"));
    }

    /// <summary>
    /// Only play leaves the visual's isPlay flag set; a win or a fail clears it or leaves it clear,
    /// besides choosing the face.
    /// </summary>
    [Theory]
    [InlineData(GameState.Play, DogAnimations.Alarm, true)]
    [InlineData(GameState.Win, DogAnimations.Win, false)]
    [InlineData(GameState.Fail, DogAnimations.Idle, false)]
    public void TheDogAnswersTheGameState(GameState state, string animation, bool staysScared)
    {
        var dog = stage.Dog(0, 0);
        stage.Host.RunFrame();
        stage.States.ChangeState(state);

        var visual = dog.GetComponentInChildren<DogVisual>()!;
        Assert.Equal(animation, visual.anim.CurrentState);
        Assert.Equal(staysScared, visual.isPlay);
    }

    /// <summary>However many bees are near, the fear state starts over in every step, so its own clock never runs on.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EveryStepWithBeesNearStartsTheFearOver(int bees)
    {
        var dog = stage.Dog(0, 0);
        stage.Host.RunFrame();
        var anim = Anim(dog);
        for (var i = 0; i < bees; i++)
        {
            // One bee sits at x -1, three at -1, 0 and 1, all 1.5 above the dog: near enough to
            // scare but not to touch.
            stage.Bee(new Vector2(i - 1, 1.5f), 0, null);
        }

        for (var frame = 0; frame < 10; frame++)
        {
            stage.Host.RunFrame();
            Assert.Equal(DogAnimations.Fear, anim.CurrentState);
            // Left running, the state's clock would near 0.2 seconds by the tenth frame, so
            // staying within one step proves the restart.
            Assert.InRange(anim.StateTime, 0, GameClock.FixedStep + 1e-4f);
        }
    }

    [Fact]
    public void ABeeNearbyScaresTheDogUntilTheLevelIsWon()
    {
        var dog = stage.Dog(0, 0);
        stage.Host.RunFrame();
        var anim = Anim(dog);
        stage.Bee(new Vector2(0, 2), 0, null);
        stage.Host.RunFrames(3);
        Assert.Equal(DogAnimations.Fear, anim.CurrentState);

        stage.States.ChangeState(GameState.Win);
        // The bee is still near in these frames, so the win face holds only because fear no longer
        // overrides it.
        stage.Host.RunFrames(3);
        Assert.Equal(DogAnimations.Win, anim.CurrentState);
    }

    [Fact]
    public void EveryLookOfTheShopIsADirectChildOfSkins()
    {
        var dog = stage.Dog(0, 0);
        var skins = dog.art!.Transform.Children.Single(c => c.SceneObject.Name == DogTemplate.SkinsName);

        Assert.Equal(6, skins.ChildCount);
        // The order counts: the first child is the look shown by default and the rest start
        // hidden.
        Assert.Equal([true, false, false, false, false, false], skins.Children.Select(c => c.SceneObject.ActiveSelf));
        Assert.Equal("Dog", dog.SceneObject.Tag);
        Assert.Equal(Layers.Dog, dog.SceneObject.Layer);
    }

    [Fact]
    public void ABeeAfterAWinStillHurtsTheDogButTheLevelStaysWon()
    {
        var dog = stage.Dog(0, 0);
        stage.Host.RunFrame();
        stage.States.ChangeState(GameState.Win);

        stage.Bee(new Vector2(0.6f, 0), 0, null);
        stage.Host.RunFrames(2);

        Assert.Equal(DogAnimations.Hit, Anim(dog).CurrentState);
        Assert.Equal(1, stage.LogCount("Hit"));
        // The hit is played and logged as usual, but it must not turn a won level into a failed
        // one.
        Assert.Equal(GameState.Win, GameStateManager.State);
    }
}
