using Desktop;
using Velmora;

// Loading the game's types takes a good part of the start, and can go on while the window opens.
_ = Task.Run(() => (typeof(GameApp).Assembly.GetTypes(), typeof(Halvex.FrameworkHooks).Assembly.GetTypes()));
return new DesktopApp("Velmora", options => GameApp.Launch(options)).Run(args);
