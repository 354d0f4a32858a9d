using Desktop;
using Velmora;

return new DesktopApp("Velmora", options => GameApp.Launch(options)).Run(args);
