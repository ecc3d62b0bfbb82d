/*
 * Checks that the lose page names what ended the dog. The constructor opens a level and adds a dog
 * to it; each test starts play, harms the dog in one way, waits for the page and reads its text
 * lines.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Templates;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Tests.Panels;

public sealed class LoseCauseTests : IDisposable
{
    private readonly PanelLevel level = new();

    private readonly DogLogic dog;

    public LoseCauseTests()
    {
        level.Open();
        // PanelLevel builds only the level core and the HUD, so the dog is added by hand; the
        // frame that follows lets it start before play.
        dog = DogTemplate.Build(new SceneObject("World").Transform, Vector2.Zero);
        level.Host.RunFrame();
    }

    public void Dispose() => level.Dispose();

    private string Line(string name) => level.Find(name).GetComponent<TextLabel>()!.Text;

    [Theory]
    [InlineData(DamageType.Lava, "The pup got burnt!")]
    [InlineData(DamageType.Toxin, "The pup got poisoned!")]
    [InlineData(DamageType.Spike, "The pup got spiked!")]
    [InlineData(DamageType.Rock, "The pup got crushed!")]
    public void TheLosePanelSaysWhichHazardEndedThePupAndKeepsTheGoal(DamageType hazard, string expected)
    {
        level.Play();

        level.Call(() => dog.HitBy(hazard));
        level.TimeUntil(() => level.Panel.lose.ActiveSelf);

        Assert.Equal(expected, Line("Cause"));
        // The goal line must stay the same for every hazard; only the cause line changes.
        Assert.Equal("Shield the pup for 7 seconds!", Line("Reason"));
    }

    [Fact]
    public void ADogFallenBelowTheSceneIsToldAsAFall()
    {
        level.Play();

        // No hazard touches the dog here: its position alone, 12 below the origin, must be taken
        // as a fall.
        level.Call(() => dog.Transform.Position = new Vector2(0, -12));
        level.TimeUntil(() => level.Panel.lose.ActiveSelf);

        Assert.Equal(DeathCause.Fell, dog.Cause);
        Assert.Equal("The pup fell!", Line("Cause"));
    }
}
