namespace InkShield.Actors;

/// <summary>The names of the dog's animation states, shared by its logic and its template.</summary>
public static class DogAnimations
{
    public const string Idle = "idle";
    public const string Alarm = "alarm";
    public const string Fear = "fear";
    public const string Hit = "hit";
    public const string Sad = "sad";
    public const string Win = "win";
}
