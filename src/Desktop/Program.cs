/*
 * Hands the command line to DesktopApp.Run and exits with its result.
 */
using SeafoodPlant.Desktop;

return DesktopApp.Run(args);
