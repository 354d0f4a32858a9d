using Desktop;
using Velmora;

// Loading the game's types takes a good part of the start, and can begin at once.
_ = Task.Run(() => (typeof(GameApp).Assembly.GetTypes(), typeof(Halvex.FrameworkHooks).Assembly.GetTypes()));
var app = new DesktopApp("Velmora", GameApp.Launch)
{
    FirstSprites = ["Art/TitleNight", "Art/Logo", "Art/Kit/BarTrack", "Art/Characters/Van/Body"],
};
return app.Run(args);
