namespace Platform.Raylib;
