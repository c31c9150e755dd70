using Desktop;

return DesktopApp.Run(args, scene =>
{
    Launcher.StartDevice();
    Launcher.StartGame(scene);
});
