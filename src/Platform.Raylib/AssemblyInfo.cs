namespace Driftholm.Platform.Raylib;
