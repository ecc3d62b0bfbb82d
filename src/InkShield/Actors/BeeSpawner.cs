using InkShield.Frame;
using InkShield.Platform.Core;
using Timer = InkShield.Frame.Timer;

namespace InkShield.Actors;

/// <summary>A hive: idle while the player draws, then releases its bees one after another, each chasing a dog.</summary>
public sealed class BeeSpawner : WaitPlayObject
{
    /// <summary>A bee's start angle is drawn from [MinStartAngle, MaxStartAngle), in degrees from straight up.</summary>
    public const int MinStartAngle = 140;
    public const int MaxStartAngle = 240;

    /// <summary>Seconds between two bees of a hive.</summary>
    public const float SpawnInterval = 0.15f;

    /// <summary>Seconds between two path requests of a bee.</summary>
    public const float PathUpdateRate = 0.4f;

    public int beesCount = 5;
    public float beeSpeed = 250;
    public float beeBump = 50;
    public Template<BeeLogic>? beePrefab;
    internal SceneObject[] targets = [];

    protected override void Start() =>
        targets = [.. SceneObject.Engine.Lifecycle.Objects.Where(o => o.Alive && o.ActiveInHierarchy && o.Tag == DogLogic.Tag)];

    protected override void OnPlay() => SpawnBees();

    private async void SpawnBees()
    {
        var count = 0;
        while (count < beesCount)
        {
            var bee = beePrefab!.Clone(Transform.Position);
            bee.angle = Engine.Current.Random.Range(MinStartAngle, MaxStartAngle);
            bee.SetUpBee(RandomTarget(), beeSpeed, beeBump, PathUpdateRate);
            await Timer.Wait(SpawnInterval);
            count += 1;
        }
    }

    /// <summary>One of the dogs; a lone dog is taken without a draw, and with no dog the bees have nothing to chase.</summary>
    public SceneObject? RandomTarget() => targets.Length switch
    {
        0 => null,
        1 => targets[0],
        _ => targets[Engine.Current.Random.Range(0, targets.Length)],
    };
}
