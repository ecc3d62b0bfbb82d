using InkShield.Frame;
using InkShield.Platform.Audio;

namespace InkShield.Audio;

/// <summary>The game's sounds, synthesised in memory from soft sine-based notes and a buzzing tone.</summary>
public static class GameClips
{
    private const float Eighth = 0.25f;

    // A bright, simple tune in C major (MIDI note numbers, one per eighth; 0 rests), over a I–vi–IV–V bass.
    private static readonly int[] Melody =
    [
        72, 0, 76, 79, 76, 0, 74, 72,
        69, 0, 72, 76, 74, 0, 72, 69,
        65, 0, 69, 72, 74, 72, 69, 67,
        67, 0, 71, 74, 72, 0, 0, 0,
    ];

    private static readonly int[] Bass = [48, 55, 45, 52, 41, 48, 43, 50];

    /// <summary>All six clips, named as the game's sound list names them.</summary>
    public static IReadOnlyList<AudioClip> All() => [Bee(), Fail(), Win(), Click(), Coin(), Music()];

    /// <summary>One second of buzzing that loops seamlessly: every partial and the wobble fit whole cycles into it.</summary>
    public static AudioClip Bee() =>
        ClipSynth.Clip(GameSounds.Bee, ClipSynth.Wave(1, t => ClipSynth.Tremolo(6, 0.25f, t) * ClipSynth.Harmonics(180, 5, t)), 0.3f);

    /// <summary>Three falling notes.</summary>
    public static AudioClip Fail() => ClipSynth.Notes(GameSounds.Fail, [(0, 67), (0.25f, 64), (0.5f, 60)], 0.4f, 0.9f, 0.45f);

    /// <summary>A rising arpeggio to the octave.</summary>
    public static AudioClip Win() => ClipSynth.Notes(GameSounds.Win, [(0, 72), (0.15f, 76), (0.3f, 79), (0.45f, 84)], 0.55f, 1.0f, 0.45f);

    /// <summary>A short soft tick.</summary>
    public static AudioClip Click() => ClipSynth.Notes(GameSounds.Click, [(0, 91)], 0.06f, 0.06f, 0.3f);

    /// <summary>The classic two-note coin chime.</summary>
    public static AudioClip Coin() => ClipSynth.Notes(GameSounds.Coin, [(0, 83), (0.08f, 88)], 0.27f, 0.35f, 0.35f);

    /// <summary>Eight seconds of melody over a bass line; it loops seamlessly because every note ends inside the clip.</summary>
    public static AudioClip Music()
    {
        var samples = ClipSynth.Silence(Melody.Length * Eighth);
        for (var i = 0; i < Melody.Length; i++)
        {
            if (Melody[i] != 0)
            {
                ClipSynth.AddNote(samples, i * Eighth, Eighth * 1.6f, ClipSynth.Frequency(Melody[i]), 1f);
            }
        }

        for (var i = 0; i < Bass.Length; i++)
        {
            ClipSynth.AddNote(samples, i * 4 * Eighth, 4 * Eighth, ClipSynth.Frequency(Bass[i]), 0.6f);
        }

        return ClipSynth.Clip(GameSounds.Music, samples, 0.3f);
    }
}
