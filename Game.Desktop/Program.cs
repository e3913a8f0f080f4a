/*
 * Runs the desktop app; what DesktopApp.Run returns becomes the process's exit code.
 */
using Game.Desktop;

return DesktopApp.Run(args, Console.Error);
