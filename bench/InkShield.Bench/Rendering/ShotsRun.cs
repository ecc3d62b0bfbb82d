using InkShield.Bench.Levels;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Hosting;
using InkShield.Platform.Input;
using InkShield.Platform.UI;
using InkShield.Profile;
using InkShield.Proving;

namespace InkShield.Bench.Rendering;

/// <summary>
/// The same screens, frame for frame, as PNGs to compare one build's drawing with another's:
/// xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run -c Release --project bench/InkShield.Bench -- shots DIR.
/// Game time steps 1/60 s a frame and the seed is fixed, so two runs of one build differ only where threads race
/// (paths found in the background). The menu, the level select, the shop, four levels (Level_100 two seconds after its
/// solution falls) and the win panel of Level_1.
/// </summary>
public static class ShotsRun
{
    private const float Frame = 1f / 60;
    private static readonly string[] Levels = ["Level_1", "Level_41", "Level_66", "Level_100"];

    public static void Run(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : "shots";
        Directory.CreateDirectory(folder);
        using var levels = new BenchLevels();
        var data = Directory.CreateTempSubdirectory("inkshield-shots-").FullName;
        try
        {
            using var host = new WindowHost(BenchLevels.BuildList(), GameWindow.Options with { Seed = 1, Audio = false, DataFolder = data, FixedFrameTime = Frame, TargetFps = 0 });
            var pointer = new ScriptedPointer(host.Engine.Camera);
            host.Pointer = pointer;
            var shots = new Shooter(host, pointer, folder);
            shots.RunUntil(() => host.Engine.Scenes.ActiveName == GameScenes.Menu);

            // A second launch with coins and a few stars, so the shop and the event show.
            Player.Set(PreferenceKeys.Starts, 2);
            Player.ChangeCoins(1300);
            Player.SaveLevel(1, 3);
            Player.SaveLevel(2, 2);
            host.Engine.Scenes.LoadNow(host.Engine.Scenes.IndexOf(GameScenes.Menu));
            shots.Frames(60);
            shots.Shoot("menu");
            shots.Press<Button>("LevelsButton");
            shots.Frames(30);
            shots.Shoot("levels");
            host.Engine.Scenes.LoadNow(host.Engine.Scenes.IndexOf(GameScenes.Menu));
            shots.Frames(60);
            shots.Press<Button>("ShopButton");
            shots.Frames(30);
            shots.Shoot("shop");

            foreach (var scene in Levels)
            {
                LevelSession.Enter(scene);
                shots.RunUntil(() => host.Engine.Scenes.ActiveName == scene);
                host.RunFrame();
                shots.RunUntil(() => GameStateManager.State == GameState.Draw);
                shots.Frames(30);
                if (scene == "Level_100")
                {
                    Stroke.Drag(pointer, StrokePath.FromLayout(BenchLevels.Layout(scene).Solution), shots.Seconds);
                    shots.Seconds(2);
                }

                shots.Shoot(scene);
            }

            LevelSession.Enter("Level_1");
            shots.RunUntil(() => host.Engine.Scenes.ActiveName == "Level_1");
            host.RunFrame();
            shots.RunUntil(() => GameStateManager.State == GameState.Draw);
            Stroke.Drag(pointer, StrokePath.FromLayout(BenchLevels.Layout("Level_1").Solution), shots.Seconds);
            shots.RunUntil(() => GameStateManager.State is GameState.Win or GameState.Fail);
            shots.Seconds(2);
            shots.Shoot("end-panel");
            Console.WriteLine($"shots: {Levels.Length + 4} pictures in {Path.GetFullPath(folder)}");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private sealed class Shooter(WindowHost host, ScriptedPointer pointer, string folder)
    {
        private const int MaxFrames = 60 * 30;

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                host.RunFrame();
            }
        }

        public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

        public void RunUntil(Func<bool> condition)
        {
            for (var i = 0; i < MaxFrames && !condition(); i++)
            {
                host.RunFrame();
            }

            if (!condition())
            {
                throw new InvalidOperationException("the game did not get where the pictures are taken");
            }
        }

        public void Shoot(string name)
        {
            host.CaptureNextFrame(Path.Combine(folder, name + ".png"));
            host.RunFrame();
        }

        /// <summary>A press and release on the middle of the shown widget of that name.</summary>
        public void Press<T>(string name) where T : Widget
        {
            var widget = host.Engine.Lifecycle.Objects
                .Where(o => o.Alive && o.ActiveInHierarchy && o.Name == name)
                .Select(o => o.GetComponent<T>())
                .First(w => w is not null)!;
            pointer.PressScreen(widget.Layout.ScreenRect.Center);
            Frames(3);
            pointer.Release();
            Frames(3);
        }
    }
}
