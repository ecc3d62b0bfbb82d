using InkShield.Platform.Audio;
using Raylib_cs;

namespace InkShield.Platform.Raylib;

/// <summary>Turns a clip into a device sound: 16-bit mono samples handed over as a wave, which the sound copies.</summary>
internal static class RaylibAudioWave
{
    public static unsafe Sound ToSound(AudioClip clip)
    {
        var pcm = new short[clip.SampleCount];
        var samples = clip.Samples;
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
        }

        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }
    }
}
