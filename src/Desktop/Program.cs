/*
 * Passes the arguments on and exits with the code returned.
 */
using Desktop;

// Launcher.Start runs only once the window shows, so not for --help.
return DesktopApp.Run(args, Launcher.Start);
