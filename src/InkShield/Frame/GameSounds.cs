using InkShield.Audio;
using InkShield.Platform.Audio;
using InkShield.Platform.Core;

namespace InkShield.Frame;

/// <summary>
/// The game's audio content: the music track and the named effects, with their flags. The clips are synthesised
/// once per run and shared by every audio manager built, so a newcomer that removes itself costs nothing.
/// </summary>
public static class GameSounds
{
    public const string Bee = "Bee";
    public const string Fail = "Fail";
    public const string Win = "Win";
    public const string Click = "Click";
    public const string Coin = "Coin";
    public const string Music = "Music";

    /// <summary>The music sits under the effects.</summary>
    private const float MusicVolume = 0.5f;

    private static readonly Lazy<Clips> Synthesised = new(() => new Clips(GameClips.Bee(), GameClips.Fail(), GameClips.Win(), GameClips.Click(), GameClips.Coin(), GameClips.Music()));

    /// <summary>An audio manager with the whole sound list, on its own root object (only roots survive scene loads).</summary>
    public static AudioManager Build()
    {
        var clips = Synthesised.Value;
        return new SceneObject("AudioManager").AddComponent(new AudioManager
        {
            settings = new MusicSettings(true, true, MusicVolume),
            main = new Sound { name = Music, clip = clips.Music, volume = MusicVolume, loop = true },
            sounds =
            [
                // The buzz runs for the whole flight of the bees.
                new Sound { name = Bee, clip = clips.Bee, volume = 0.55f, loop = true },
                new Sound { name = Fail, clip = clips.Fail },
                new Sound { name = Win, clip = clips.Win, fullPlay = true },
                // A restart or a trip to the menu stops everything at the press; the click that asked for it plays on.
                new Sound { name = Click, clip = clips.Click, unstop = true },
                // Coins land several per frame; one chime plays to its end rather than stuttering.
                new Sound { name = Coin, clip = clips.Coin, fullPlay = true },
            ],
        });
    }

    private sealed record Clips(AudioClip Bee, AudioClip Fail, AudioClip Win, AudioClip Click, AudioClip Coin, AudioClip Music);
}
