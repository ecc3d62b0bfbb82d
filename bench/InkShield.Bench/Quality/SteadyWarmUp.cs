using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace InkShield.Bench.Quality;

/// <summary>
/// Warm-up plays until the runtime has settled on its final code. It compiles each method at first use and, once it
/// has run a while, again with the profile it gathered (tiered compilation with dynamic PGO), one method after
/// another on a background thread. A bench play goes through the whole start-up, menu and level, so thousands of
/// methods queue up (Level_8: about 9,200 compilations, 3 s of compiler time, the last of them 6.5 s into the process
/// at a load of about 8), and the hot ones may come late in that queue: measured after a fixed 3 s, some processes caught the
/// bees' steering and the path finder still in their first, instrumented code and showed the game 1.5–2× slower than
/// others. So the warm-up lasts at least <see cref="MinimumPlays"/> plays and the given time, and then goes on until
/// a whole <see cref="QuietTime"/> has passed without a compilation, for at most <see cref="MaxTime"/>.
/// </summary>
public static class SteadyWarmUp
{
    public const int MinimumPlays = 3;

    private static readonly TimeSpan QuietTime = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan MaxTime = TimeSpan.FromSeconds(30);

    /// <summary>Plays <paramref name="play"/> (given 0, −1, −2 ... as seeds) until settled; what the warm-up took, for the bench's output.</summary>
    public static string Run(Action<int> play, TimeSpan minimum)
    {
        var watch = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        var plays = 0;
        while (plays < MinimumPlays || watch.Elapsed < minimum || (quiet.Elapsed < QuietTime && watch.Elapsed < MaxTime))
        {
            play(-plays);
            plays++;
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                quiet.Restart();
            }
        }

        var settled = quiet.Elapsed >= QuietTime ? "code settled" : "code still compiling";
        return string.Create(CultureInfo.InvariantCulture, $"warm-up {watch.Elapsed.TotalSeconds:F1} s, {plays} plays, {settled}");
    }
}
