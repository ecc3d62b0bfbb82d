using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace InkShield.Platform.Raylib;

/// <summary>
/// The launch bench's anchor, nothing but Raylib-cs: opens a window as the game does (720×1280, resizable, 4× multisampling, Raylib's log at errors only), draws one
/// frame, saves it as a PNG the way the game saves its --screenshot, and exits: the write time of the picture marks
/// the first frame, as it does for the game. Usage: BareRaylib FILE.png
/// </summary>
public static class BareWindow
{
    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: BareRaylib FILE.png");
            return 2;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        RL.InitWindow(720, 1280, "BareRaylib");
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("BareRaylib: the window could not be opened");
            return 3;
        }

        RL.BeginDrawing();
        RL.ClearBackground(new Color(190, 226, 246, 255));
        RL.DrawCircle(360, 640, 120, new Color(70, 60, 80, 255));

        // Drawn before the picture is read, as the game's frame is (Raylib would otherwise draw the batch at the frame's end).
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        var written = RL.ExportImage(image, args[0]);
        RL.UnloadImage(image);
        RL.EndDrawing();
        RL.CloseWindow();
        return written ? 0 : 1;
    }
}
