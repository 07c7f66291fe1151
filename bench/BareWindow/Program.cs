using Raylib_cs;
using static Raylib_cs.Raylib;

// The reference for the game's start-up and processor time: a bare Raylib-cs window of the game's size.
// "frame" draws one frame, reports it and closes; "idle" clears the window at 60 frames a second until closed.
var idle = args.Length > 0 && args[0] == "idle";
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.AlwaysRunWindow | ConfigFlags.ResizableWindow);
InitWindow(540, 960, "Bare window");
SetTargetFPS(60);
do
{
    BeginDrawing();
    ClearBackground(new Color(38, 122, 163, 255));
    EndDrawing();
    if (!idle)
    {
        Console.Error.WriteLine("Bare frame drawn");
        break;
    }
}
while (!WindowShouldClose());
CloseWindow();
